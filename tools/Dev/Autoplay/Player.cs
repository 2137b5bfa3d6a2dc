namespace Quorvane.Dev;

/// <summary>The taps that every activity of the automatic player shares. It reads the game's state, never writes it.</summary>
public sealed class Player(Driver game)
{
    public const string Main = nameof(MainWindow);
    public const string Hall = nameof(HeroHallWindow);

    private const int TeamSize = 5;
    private const int MaxRepeats = 60;
    private const double MaxHoldSeconds = 120;

    /// <summary>What comes up over other windows, and the answer that the player always gives.</summary>
    private static readonly (string Window, string Answer)[] Popups =
    [
        (nameof(RewardWindow), "_btnMask"), (nameof(StoryDialogWindow), "_btnMask"),
        (nameof(WatchAdWindow), "_btnConfirm"), (nameof(WatchAdWindow), "_btnJump"), (nameof(AlertDialogWindow), "_btnConfirm"),
    ];

    public Driver Game => game;

    public GameSaveData Data => game.Data;

    /// <summary>The day of play, from 1.</summary>
    public int Day { get; set; }

    /// <summary>Set during the first visit of each day, which does the daily rounds.</summary>
    public bool IsMorning { get; set; }

    /// <summary>All owned heroes, the ones worth investing in first.</summary>
    public List<HeroData> Roster =>
        [.. Data.Hero.GetOwnedHeroes().OrderByDescending(hero => hero.HeroQuality).ThenByDescending(hero => hero.Level)];

    public List<HeroData> Team => [.. Roster.Take(TeamSize)];

    public long Count(ItemID item) => Data.Inventory.GetItemCount(item);

    /// <summary>Taps the controls in turn, and says yes to whatever each brings up.</summary>
    public void Tap(string window, params string[] controls)
    {
        foreach (var control in controls)
        {
            game.Tap(window, control);
            AnswerPopups();
        }
    }

    public void TapWhile(string window, string control, Func<bool> isWanted)
    {
        for (var taps = 0; taps < MaxRepeats && isWanted(); taps++)
            Tap(window, control);
    }

    public void TapWhileShown(string window, string control) => TapWhile(window, control, () => game.IsShown(window, control));

    /// <summary>Keeps a repeating button down for as long as its effect is wanted.</summary>
    public void HoldWhile(string window, string control, Func<bool> isWanted)
    {
        if (!isWanted())
            return;

        var point = game.Reach(window, control);
        game.Host.Send(InputEvent.Down(point));
        var isDone = game.TryWaitUntil(() => !isWanted(), MaxHoldSeconds);
        game.Send(InputEvent.Up(point));
        if (!isDone)
            throw new DriverException($"Holding {window}/{control} got nowhere. Last toast: {game.LastToast}.");
    }

    public void AnswerPopups()
    {
        for (var answers = 0; answers < MaxRepeats; answers++)
        {
            if (game.IsShown(nameof(IdleLockWindow)))
                game.WakeUp();
            else if (game.IsShown(nameof(Providers.PlaceholderAdWindow)))
                game.WatchAd();
            else if (!Popups.Any(popup => game.IsShown(popup.Window)))
                return;
            else if (!Popups.Any(popup => TryTap(popup.Window, popup.Answer)))
                game.Step();
        }
    }

    /// <summary>Taps a control if it can be reached at this moment.</summary>
    public bool TryTap(string window, string control)
    {
        if (game.TryFind(window, control) is not { } node || Controls.TapPoint(node) is not { } point)
            return false;

        game.TapAt(point);
        return true;
    }

    /// <summary>Taps an item in a window's list. Only the rows in sight exist, so the list is scrolled until it comes by.</summary>
    public void TapIcon(string window, ItemData item)
    {
        const float scrollStep = 600;
        var list = game.Find(window).GetComponentsInChildren<ScrollView>(includeInactive: false).First();
        for (var offset = 0f; Icon() == null && offset < list.Content.Size.Y; offset += scrollStep)
        {
            list.ScrollTo(offset);
            game.Step(2);
        }

        var icon = Icon()?.Node ?? throw new DriverException($"{window} does not show item {item.Id}.");
        Controls.ScrollIntoView(icon);
        game.Step();
        game.TapAt(icon.RectTransform.ScreenRect.Center);
        AnswerPopups();

        Image? Icon() => list.Node.GetComponentsInChildren<Image>(includeInactive: false)
            .FirstOrDefault(image => image.IsShown && image.Sprite?.Name == item.SpriteLocation);
    }

    public void OpenTab(MainTabBarItemType tab) => Tap(Main, $"_itemMainTabBarItemWidget{(int)tab + 1}");

    /// <summary>Pans the camp to a building and taps it; false while it is locked.</summary>
    public bool TryEnter(BuildingID building)
    {
        if (!FeatureUtility.IsBuildingUnlock((int)building))
            return false;

        const float longestDrag = 600;
        var middle = Screen.Size / 2;
        OpenTab(MainTabBarItemType.Camp);
        for (var drags = 0; drags < 4 && MathF.Abs(middle.Y - Plate().Y) > longestDrag / 3; drags++)
            game.Drag(middle, middle + new Vector2(0, Math.Clamp(middle.Y - Plate().Y, -longestDrag, longestDrag)));

        game.TapAt(Plate());
        return true;

        Vector2 Plate() => Camera.Main!.WorldToScreenPoint(Data.Building.GetBuilding((int)building)!.TabletUIPosition);
    }

    /// <summary>Opens the hall and does something with each hero who needs it.</summary>
    public void InHall(IEnumerable<HeroData> heroes, Func<HeroData, bool> needsIt, Action<HeroData> work)
    {
        List<HeroData>? cards = null;
        foreach (var hero in heroes.Where(needsIt))
        {
            if (cards == null)
            {
                cards = Data.Hero.GetOwnedAndMergeableHeroes();
                OpenTab(MainTabBarItemType.HeroHall);
            }

            game.Tap(game.Find(Hall, "_scrollRectHeroListHorizontal/Content").Children[cards.IndexOf(hero)].Find("_btnContent")!);
            AnswerPopups();
            work(hero);
        }

        if (cards != null)
            Tap(Hall, "_btnBack");
    }
}
