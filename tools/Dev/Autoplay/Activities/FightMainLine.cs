namespace Quorvane.Dev;

/// <summary>Pushes the main line until the second defeat, or for as many battles as a visit has time for.</summary>
public sealed class FightMainLine(int battlesPerVisit) : IActivity
{
    public int Defeats { get; private set; }

    public void Do(Player player)
    {
        // A new game holds the player for twice as long.
        var isFirstVisit = player is { Day: 1, IsMorning: true };
        player.OpenTab(MainTabBarItemType.Battle);
        player.Tap(Player.Main, "_btnStartMainLineBattle");
        Defeats += player.FightOn(isFirstVisit ? 2 * battlesPerVisit : battlesPerVisit, maxDefeats: 2);
    }
}
