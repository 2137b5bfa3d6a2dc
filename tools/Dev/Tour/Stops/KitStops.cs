/*
 * Shows the kit's building blocks in four galleries, all hosted by the same empty GalleryWindow.
 * For each stop, Gallery registers a function that builds the node tree, shows the window, and
 * then runs a fill method that puts in sprites, items, values and open states. Build and fill are
 * tied together by node names and paths, so a node renamed in one has to be renamed in the other.
 * FillBarsAndDots is the step shared by the popup, controls and screen galleries.
 */
namespace Quorvane.Dev;

/// <summary>A gallery of the kit's pieces.</summary>
public sealed class KitStops : ITourArea
{
    public IEnumerable<TourStop> Stops =>
    [
        Gallery("kit_popup", Popup, FillPopup),
        Gallery("kit_controls", Controls, FillControls),
        Gallery("kit_screen", Screen, FillScreen),
        Gallery("kit_heroes", () => Kit.FullScreen("勇者", scene: null), FillHeroes) with { SettleSeconds = 0.1 },
    ];

    /// <summary>
    /// Registration has to come before Show, because the window's tree is built from what is
    /// registered under its name. The stops share that name, so each registers its own builder
    /// again when it runs. The fill step comes last since it needs the live window.
    /// </summary>
    private static TourStop Gallery(string name, Func<Node> build, Action<Driver, UIWindow> fill) => new(name, Saves.Middle, game =>
    {
        Templates.Register(nameof(GalleryWindow), build);
        game.Show<GalleryWindow>();
        fill(game, GameModule.UI.GetWindow<GalleryWindow>()!);
    });

    /// <summary>
    /// FillPopup finds the children of "Cards" and "Slots" by path, and FillBarsAndDots looks for
    /// "Text" under each bar, so those names are part of the contract. There are ten slots for a
    /// request of eight items, which leaves room to show empty ones.
    /// </summary>
    private static Node Popup() => Kit.Popup("勇者突破", height: 1560,
        Kit.Row("Cards", gap: 16, Kit.Repeat(3, _ => Kit.HeroCard("Card"))).TopLeft(60, Kit.PopupTop),
        Kit.Label("Caption", "战力", TextStyle.Muted).TopLeft(680, 120),
        Kit.Label("Power", "5.68万", TextStyle.Gold.Sized(60)).TopLeft(680, 164),
        Kit.ProgressBar("Bar", label: "Text").Width(240).TopLeft(680, 272),
        Kit.Stack("Rows", gap: 10,
            Kit.Heading("属性提升"),
            Kit.AttributeRow("Attack", "攻击", "1286", "1354"),
            Kit.AttributeRow("Health", "生命", "1.52万", "1.61万"),
            Kit.ValueRow("Rate", "成功率", value: "85%")).FillX(Kit.PopupMargin).Top(360),
        Kit.Grid("Slots", columns: 5, Kit.SlotSize, Kit.SlotSize, gap: 12, Kit.Repeat(10, _ => Kit.ItemSlot("Slot")))
            .On(Surface.Well).Pad(16, 22).Top(670),
        Kit.Panel("Quest", Surface.Card,
            Kit.ItemFrame(size: 130).Left(24).Add(Kit.Cover("Claimed", Kit.Tick("Tick"))),
            Kit.Label("Name", "招募3次勇者").TopLeft(176, 30),
            Kit.ProgressBar("Bar", BarColor.Blue, "Text").BottomLeft(176, 40),
            Kit.SmallButton("_btnClaim", "领取", Tone.Claim).Right(24).Add(Kit.RedDot())).FillX(Kit.PopupMargin).Height(180).Top(1070),
        Kit.Label("Note", "突破后等级上限提高", TextStyle.Small).Bottom(230),
        Kit.Row("Group", gap: 56,
            Kit.Button("_btnCancel", "取消", Tone.Secondary).Height(136),
            Kit.HoldButton("_exBtnConfirm", "升级").WithCost(Kit.IconOf(ItemID.Gold), "_tmpCount", "1.2万")).Bottom(64));

    /// <summary>
    /// "Auto", "Sound" and "Quality" are tapped by name in FillControls. The rows of buttons and
    /// bars go through every Tone and BarColor, so a new enum value appears by itself, but the
    /// fixed widths may then need to shrink to keep the row within the popup.
    /// </summary>
    private static Node Controls() => Kit.Popup("设置", height: 1560,
        Kit.Column("Rows", gap: 22,
            Kit.Row("Tabs", gap: 12,
                Kit.PillTab("Daily", "每日").Switching(1), Kit.PillTab("Weekly", "每周"), Kit.PillTab("Other", "成就")),
            Kit.QuantityRow("Quantity", "_btnSub", "_sliderCount", "_btnAdd"),
            Kit.Row("Toggles", gap: 40,
                Kit.Checkbox("Auto", "自动分解"), Kit.Checkbox("Sets", "包含套装"), Kit.Switch("Sound"), Kit.Switch("Shake")),
            Kit.Input("Code", "请输入您的礼包码"),
            Kit.Row("Fields", gap: 30, Kit.Dropdown("Quality"), Kit.Button("_btnAd", "免费刷新").Width(400).WithAdMark()),
            Kit.Panel("Empty", Surface.Well, Kit.EmptyNote("Note", "暂无邮件")).Size(560, 300).Add(
                Kit.HelpButton().TopRight(-110, 0), Kit.Lock("Lock").Right(-100), Kit.Tick("Tick").BottomRight(-104, 10)),
            Kit.Row("Tones", gap: 8, Enum.GetValues<Tone>().Select(tone => Kit.SmallButton("Button", "前往", tone).Width(166))),
            Kit.Row("Bars", gap: 10, Enum.GetValues<BarColor>().Select(color => Kit.ProgressBar("Bar", color).Size(164, 30))),
            Kit.Scroll("Scroll", Kit.Stack("Content", gap: 0,
                Kit.Paragraph("Text", "浅色的文字放在深色的底上：<color=#A6F254>攻击 +12%</color>，持续 <color=#FFE17A>8</color> 秒。", TextStyle.Pale))
                .Pad(30, 24)).On(Surface.DarkWell).Size(860, 170)).Top(Kit.PopupTop));

    /// <summary>
    /// FillScreen looks for the gold and diamond bars under "Bars", so the title row must keep that
    /// name. The frame rows take their sprites from the game's own quality functions, which means a
    /// change there shows up here.
    /// </summary>
    private static Node Screen() => Kit.FullScreen("珍宝阁", scene: null,
        Kit.TitleRow("Bars", Kit.GoldBar(), Kit.DiamondBar(), Kit.HelpButton()),
        Kit.Column("Rows", gap: 26,
            Kit.Row("Buttons", gap: 40,
                Kit.RoundButton("Round", "ui_power", "阵容"),
                Kit.IconButton("Plain", "ui_clock", "04:32"),
                Kit.Panel("Glass", Surface.Glass, Kit.IconLabel("Rate", Kit.IconOf(ItemID.Gold), "Text", "1.26万/时")).Size(340, 90),
                Kit.Row("Stars", gap: 0, Kit.Repeat(5, number => Kit.Icon("Star", $"heroHall_starPanel_star_{5 - number}", 64)))),
            Frames(QualityUtility.GetItemQualitySprite, 136),
            Frames(QualityUtility.GetEquipmentQualitySprite, 136),
            Frames(GlyphUtility.GetGlyphSlotQualitySprite, 136),
            Kit.Row("Treasures", gap: 12,
                Frames(QualityUtility.GetTreasureQualitySectionSprite, 200), Frames(QualityUtility.GetTreasureQualitySlotSprite, 120)),
            Kit.Row("Tags", gap: 20, QualityUtility.AllQualities.Select(QualityUtility.GetHeroQualityTagSprite)
                .Where(sprite => sprite != "").Select(sprite => Kit.Image("Tag", sprite))),
            Kit.Heading("套装共鸣", TextStyle.Gold),
            Kit.Row("Cards", gap: 20,
                Kit.Panel("Night", Surface.NightCard, Kit.Rays("Rays", 260), Kit.Sparkles("Sparkles", 240, 240)).Size(300),
                Kit.Panel("Gold", Surface.GoldCard, Kit.Label("Text", "第7天", TextStyle.Heading), Kit.Selection()).Size(300),
                Kit.Panel("Grey", Surface.Card, Kit.Icon("Icon", "ui_narrator", 240)).Size(300).Greyable(isOn: true)),
            Kit.Rules("1. 集齐同一套宝藏即可激活共鸣。\n2. 共鸣的属性对所有勇者生效。", width: 940).Scaled(1)).Top(Kit.TitleBarHeight + 30),
        Kit.TabStrip("Tabs",
            Kit.Tab("First", "战力", "ui_power").Switching(1),
            Kit.Tab("Second", "限时", "ui_clock").Add(Kit.RedDot().TopRight(40, 10)),
            Kit.Tab("Third", "广告", "ui_ad"),
            Kit.Tab("Fourth", "宝库", "ui_lock")));

    /// <summary>
    /// Draws one icon for each quality that has a sprite; a quality whose function returns an empty
    /// name is left out, so rows can differ in length.
    /// </summary>
    private static Node Frames(Func<Quality, string> spriteOf, float size) => Kit.Row("Frames", gap: 10,
        QualityUtility.AllQualities.Select(spriteOf).Where(sprite => sprite != "").Select(sprite => Kit.Icon("Frame", sprite, size)));

    private static void FillPopup(Driver game, UIWindow window)
    {
        // Keeps the first hero of each quality. Zip then stops at the shorter side, so three cards
        // show at most three heroes, each of a different quality.
        var heroes = ConfigSystem.Instance.Tables.TbHero.DataList.DistinctBy(hero => hero.HeroQuality);
        foreach (var (card, hero) in window.FindChild("Panel/Cards")!.Children.Zip(heroes))
        {
            card.Find("_imgQualityImage")!.GetComponent<Image>()!.SetSprite(QualityUtility.GetHeroQualitySprite(hero.HeroQuality));
            card.Find("_imgHeroFull")!.GetComponent<Image>()!.SetSprite(hero.FullSpriteLocation);
            card.Find("_tmpHeroLevel")!.GetComponent<Text>()!.Content = "Lv.35";
        }

        var items = CommonStops.Items(8);
        // Slots past the end of the items get null and are drawn without an item: with eight
        // items, that is indexes 8 and 9. Equipment is locked and given an up arrow so those marks
        // show, and the slot at index 5 alone gets a temporary count of 3.
        foreach (var (index, slot) in window.FindChild("Panel/Slots")!.Children.Index())
        {
            var item = items.ElementAtOrDefault(index);
            (item as EquipmentData)?.IsLocked = true;
            window.CreateWidget<ItemSlotWidget>(slot).SetItemData(new ItemSlotData
            {
                ItemData = item,
                SourceType = ItemInfoSourceType.Bag,
                IsShowUpArrow = item is EquipmentData,
                TempItemCount = index == 5 ? 3 : 0,
            });
        }
        // Runs after the slot widgets are set up, so it has the last word on which dots are on.
        FillBarsAndDots(window);
    }

    private static void FillControls(Driver game, UIWindow window)
    {
        FillBarsAndDots(window);
        // The options go in before the taps below, so the dropdown has entries when "Quality" is
        // tapped.
        window.Node.GetComponentInChildren<Dropdown>()!.AddOptions("普通及以下", "优秀及以下", "精良及以下");
        // The taps change each control from its starting state, so the gallery shows "Auto" and
        // "Sound" beside the untouched "Sets" and "Shake". The dropdown is tapped last, after the
        // toggles have been reached.
        foreach (var control in (string[])["Auto", "Sound", "Quality"])
            game.Tap(nameof(GalleryWindow), control);
    }

    private static void FillScreen(Driver game, UIWindow window)
    {
        // The bars in the tree are bare nodes until a widget is created on them, and these paths
        // must match the title row built in Screen.
        window.CreateWidget<GoldBarWidget>("SafeAreaPanel/Bars/_itemGoldBarWidget");
        window.CreateWidget<DiamondBarWidget>("SafeAreaPanel/Bars/_itemDiamondBarWidget");
        FillBarsAndDots(window);
    }

    private static void FillHeroes(Driver game, UIWindow window)
    {
        // The first hero is the lead at (0, 100), with the larger figure settings. The other five
        // stand in a row at height -400, where (index - 3) * 200 gives -400, -200, 0, 200 and 400
        // for indexes 1 to 5.
        foreach (var (index, hero) in ConfigSystem.Instance.Tables.TbHero.DataList.Take(6).Index())
        {
            var isLead = index == 0;
            var figure = GameModule.Resource.LoadSceneObject(hero.UiLocation, window.Node);
            figure.At(isLead ? 0 : (index - 3) * 200, isLead ? 100 : -400).GetComponent<UIHero>()!.Init(
                new HeroData(hero.Id, !isLead), !isLead, isLead ? CharacterShadowType.Big : CharacterShadowType.Small,
                isLead ? 0.5f : 0.25f);
        }
        // Taps a bare screen point instead of a named control, so moving the figures can change
        // what it hits.
        game.TapAt(new Vector2(880, 1400));
    }

    private static void FillBarsAndDots(UIWindow window)
    {
        foreach (var slider in window.Node.GetComponentsInChildren<Slider>())
        {
            // The range is set first so that 14 is a value within 0 to 20, a bar 70 percent full
            // that agrees with its "14/20" label.
            slider.SetRange(0, 20);
            slider.Value = 14;
            // Bars without a "Text" child are skipped, but a child of that name must carry a Text
            // component.
            slider.Node.Find("Text")?.GetComponent<Text>()!.Content = "14/20";
        }
        var nodes = window.Node.SelfAndDescendants();
        // Turns on the red dots except those directly under a quality image. The pattern also
        // needs a parent, so a node without one does not match.
        foreach (var dot in nodes.Where(node => node is { Name: "_goReddot", Parent.Name: not "_imgQualityImage" }))
            dot.SetActive(true);
    }

    /// <summary>
    /// Adds nothing of its own: its name is the key under which the builders are registered and the
    /// address for taps.
    /// </summary>
    private sealed class GalleryWindow : UIMaskWindow;
}
