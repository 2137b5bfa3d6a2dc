namespace Quorvane.Tests;

/// <summary>The ways round the hero hall, and what its tests put into a game first.</summary>
internal static class HallTaps
{
    public const string Hall = nameof(HeroHallWindow);
    public const string Alert = nameof(AlertDialogWindow);

    /// <summary>The first hero, who leads the hall's list as long as nobody outgrows him.</summary>
    public static HeroData Spartan(this Driver game) => game.Data.Hero.Heroes[Arena.Spartan];

    public static long Count(this Driver game, int itemId) => game.Data.Inventory.GetItemCount(itemId);

    public static long Count(this Driver game, ItemID item) => game.Count((int)item);

    public static void Give(this Driver game, int itemId, long count) =>
        game.Data.Inventory.AddItem(ItemUtility.CreateItem(itemId, count));

    public static void Give(this Driver game, ItemID item, long count) => game.Give((int)item, count);

    public static int Progress(this Driver game, AchievementConditionType deed) =>
        game.Data.Achievement.Achievements.Where(entry => entry.ConditionType == deed).Max(entry => entry.CurrentConditionValue);

    /// <summary>Opens the hall, then taps those of its controls.</summary>
    public static void OpenHall(this Driver game, params string[] taps)
    {
        game.Show<HeroHallWindow>();
        foreach (var control in taps)
            game.Tap(Hall, control);
    }

    /// <summary>Counts the toasts that are raised from now on.</summary>
    public static Func<int> CountToasts(this Driver game)
    {
        var count = 0;
        GameModule.UI.ShowRequested += (window, _) => count += window == typeof(FlashTextWindow) ? 1 : 0;
        return () => count;
    }
}
