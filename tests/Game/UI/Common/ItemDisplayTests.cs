/*
 * Checks the display parts that show items and heroes by running a real game through Driver,
 * giving a window or widget its data, then reading back the nodes. Each test starts its own game
 * from a save at camp level 1 and disposes it at the end, while windows and events are reached
 * through the static GameModule. Gold supplies stacks of items for the two reward windows.
 * ShowSlot puts a lone slot widget into the empty SlotWindow, so that slot tests see no other
 * controls.
 */
namespace Quorvane.Tests;

/// <summary>The item slot, the two reward windows and the hero figure.</summary>
public sealed class ItemDisplayTests
{
    private const string Reward = nameof(RewardWindow);
    private const string Preview = nameof(RewardItemsWindow);
    private const int SetSword = 15100;
    private const int Glyph = 18000;

    [Fact]
    public void RewardsPopInOneAfterAnotherAndTheNextRewardReusesTheirSlots()
    {
        using var game = Driver.Start(Saves.AtCampLevel(1));
        game.Show<RewardWindow>(new RewardParams { Items = Gold(25), IsShowAnimation = true });
        // This node is found during the first reward and read again after the second, so the test
        // relies on the window keeping its content node between showings.
        var content = game.Find(Reward, "_rectContent");
        game.Wait(0.75);
        // 0.75 seconds is too short for all 25 slots to appear. The range leaves room for a frame
        // more or less, but fails if they all come at once or none do.
        Assert.InRange(ShownFrames(), 10, 12);
        Assert.Equal(970, content.RectTransform.Size.Y);

        game.Tap(Reward, "_btnMask");
        game.Show<RewardWindow>(new RewardParams { Items = Gold(7) });
        game.Wait(2);
        // Seven slots are shown while 26 children remain: the slots made for the 25 stacks stay in
        // the content, hidden, and the smaller reward takes its seven from them. The height must
        // shrink as well, from 970 to 815.
        Assert.Equal((7, 815f, 26), (ShownFrames(), content.RectTransform.Size.Y, content.ChildCount));
        // Inactive effects are left out of the search, so a hidden slot may keep its particles as
        // long as they are switched off.
        Assert.Empty(content.GetComponentsInChildren<ParticleSystem>(includeInactive: false));

        // Looks at direct children and counts those whose quality image is visible, so each child
        // must contain that node.
        int ShownFrames() => content.Children.Count(slot => Controls.IsShown(slot.Find("_imgQualityImage")!));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(500)]
    [InlineData(1080)]
    public void ThePreviewStaysOnScreenAndPointsAtItsTarget(float x)
    {
        using var game = Driver.Start(Saves.AtCampLevel(1));
        game.Show<RewardItemsWindow>(new RewardItemsParams { RewardItems = Gold(6), TargetScreenPoint = new(x, 1200, 0) });

        var row = game.Find(Preview, "_rectItems").RectTransform.ScreenRect;
        var arrow = game.Find(Preview, "_rectArrow").RectTransform.ScreenRect;
        // The arrow's centre must keep half its own width plus 10 from either end of the row.
        var reach = arrow.Width / 2 + 10;
        // The row is centred on the target unless that would take it past 25 on the left or 1055
        // on the right. For x = 0 the clamp gives 25; for x = 1080 it gives 1055 minus the width.
        // Math.Clamp throws if its bounds cross, so a row wider than 1030 fails here too.
        Assert.Equal(Math.Clamp(x - row.Width / 2, 25, 1055 - row.Width), row.X, 0.1);
        Assert.Equal(1125, row.YMax, 0.1);
        // The arrow follows the target as far as the row allows: at x = 0 the row begins at 25, so
        // the arrow stops at 25 + reach.
        Assert.Equal(Math.Clamp(x, row.X + reach, row.XMax - reach), arrow.Center.X, 0.1);
    }

    [Fact]
    public void ARefilledSlotShowsNothingOfWhatItHeldBefore()
    {
        using var game = Driver.Start(Saves.AtCampLevel(1));
        var slot = ShowSlot(game);
        var sword = ItemUtility.CreateItem<EquipmentData>(SetSword);
        (sword.IsLocked, sword.Level, sword.ItemQuality) = (true, 12, Quality.Hongmeng);
        // Used for two fillings, the second time straight after the sword, whose level, lock and
        // glow would show up if the slot did not clear them.
        var chosen = new ItemSlotData { ItemData = ItemUtility.CreateItem(ItemID.Gold, 1200), TempItemCount = 30 };
        (ItemSlotData Data, string Text, string Badges)[] fillings =
        [
            (chosen, "30/1200", "_btnSubCount"),
            (new() { ItemData = sword, SourceType = ItemInfoSourceType.Bag }, $"Lv.12 {sword.SetNamePrefix}", "_goLockedIcon _goItemSlotGlow"),
            (ItemSlotData.Reward(sword), "Lv.12", "_goLockedIcon _goItemSlotGlow _btnContent"),
            (chosen, "30/1200", "_btnSubCount"),
            (new(), "", "_imgEmptySlot"),
        ];

        // The names must stand in the same order as in the expected strings above, because the
        // filter below keeps this order when it joins the visible ones.
        string[] badges = ["_imgEmptySlot", "_goLockedIcon", "_goItemSlotGlow", "_btnContent", "_btnSubCount"];
        foreach (var (data, text, shown) in fillings)
        {
            // All fillings go into the same widget in turn, so each one is also a test of what the
            // one before left behind.
            slot.SetItemData(data);
            Assert.Equal(text, game.TextOf(nameof(SlotWindow)));
            Assert.Equal(shown, string.Join(' ', badges.Where(badge => game.IsShown(nameof(SlotWindow), badge))));
        }
    }

    [Theory]
    [InlineData(Glyph, typeof(GlyphInfoWindow))]
    [InlineData(SetSword, typeof(EquipInfoWindow))]
    [InlineData((int)ItemID.Gold, typeof(ItemInfoWindow))]
    public void ATapRunsTheCallbackAndThenOpensTheInfoOfTheItemThatWasTapped(int itemId, Type info)
    {
        using var game = Driver.Start(Saves.AtCampLevel(1));
        var slot = ShowSlot(game);
        var opened = new List<Type>();
        var data = ItemSlotData.Reward(ItemUtility.CreateItem(itemId, 1));
        // The callback empties the slot in the middle of the tap. The info window can then open
        // for the right item only if the slot took hold of its data before calling back.
        data.OnClickContent = _ => slot.SetItemData(new ItemSlotData());
        slot.SetItemData(data);
        // Subscribed after ShowSlot, so that the opening of SlotWindow itself is not in the list.
        GameModule.UI.ShowRequested += (type, _) => opened.Add(type);

        game.Tap(nameof(SlotWindow), "_btnContent");

        Assert.True(game.IsShown(nameof(SlotWindow), "_imgEmptySlot"));
        Assert.Equal([info], opened);
    }

    [Fact]
    public void AHeroFigureWearsTheSkinOfItsSide()
    {
        using var game = Driver.Start(Saves.AtCampLevel(1));
        var hero = new HeroData(10000, isHostile: true);
        var figure = GameModule.Resource.LoadSceneObject(hero.UiLocation, UIModule.UIRoot);

        figure.GetComponent<UIHero>()!.Init(hero, isHostile: true, CharacterShadowType.Small, 0.25f);

        Assert.Equal("e1", figure.GetComponentInChildren<Skeleton>()!.Skin);
        // Both shadows are child nodes of the figure, and Init has to leave just the requested one
        // active.
        Assert.Equal((true, false), (figure.Find("ShadowSmall")!.ActiveSelf, figure.Find("ShadowBig")!.ActiveSelf));
    }

    /// <summary>
    /// Stack sizes count up from one, so Gold(3) gives stacks of 1, 2 and 3.
    /// </summary>
    private static List<ItemData> Gold(int stacks) =>
        [.. Enumerable.Range(1, stacks).Select(count => ItemUtility.CreateItem(ItemID.Gold, count)!)];

    private static ItemSlotWidget ShowSlot(Driver game)
    {
        // The template has to be registered under the window's name before Show asks for that
        // window.
        Templates.Register(nameof(SlotWindow), () => Kit.Window());
        game.Show<SlotWindow>();
        var window = GameModule.UI.GetWindow<SlotWindow>()!;
        return window.CreateWidgetByType<ItemSlotWidget>(window.Node);
    }

    /// <summary>
    /// Has no behaviour of its own; its type name is the key for the template and for the lookups
    /// in the tests.
    /// </summary>
    private sealed class SlotWindow : UIWindow;
}
