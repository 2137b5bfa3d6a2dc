namespace Quorvane.Tests;

/// <summary>The ways into and out of a battle, as a player taps them.</summary>
internal static class BattleTaps
{
    public const string Main = nameof(MainWindow);
    public const string Display = nameof(HeroBattleWindow);
    public const string Result = nameof(HeroBattleResultWindow);
    public const string Pause = nameof(HeroBattlePauseWindow);
    public const string Hub = nameof(AdventureWindow);
    public const string Dungeon = nameof(AdventureInfoWindow);
    public const string Boss = nameof(BossChallengeWindow);
    public const string Tower = nameof(RivalTowerWindow);
    public const string Editor = nameof(HeroFormationWindow);

    public static string Entry(BattleType type) => $"_itemAdventureItemWidget{AdventureWindow.Battles.ToList().IndexOf(type) + 1}";

    /// <summary>From the main screen through the hub to the window of a side battle, whose name it returns.</summary>
    public static string OpenBattleWindow(this Driver game, BattleType type)
    {
        if (!game.IsShown(Hub))
            game.Tap(Main, $"_itemMainTabBarItemWidget{(int)MainTabBarItemType.Adventure + 1}");
        game.Tap(Hub, Entry(type));
        return type switch { BattleType.RivalTower => Tower, BattleType.BossChallenge => Boss, _ => Dungeon };
    }

    public static void EnterBattle(this Driver game, BattleType type)
    {
        if (type == BattleType.MainLine)
            game.Tap(Main, "_btnStartMainLineBattle");
        else
            game.Tap(game.OpenBattleWindow(type), "_btnStartBattle");
        game.WaitFor(Display);
        Assert.Equal(type, BattleMgr.Instance.BattleType);
    }

    /// <summary>Strikes down one side, as it comes, until the result is shown.</summary>
    public static void Defeat(this Driver game, Func<BattleMgr, List<BattleUnit>> side) => game.WaitUntil(() =>
    {
        Arena.Kill(side(BattleMgr.Instance).Where(unit => unit.IsAlive));
        return game.IsShown(Result);
    }, seconds: 300);

    public static void AssertBackOnMainScreen(this Driver game)
    {
        Assert.Equal(BattleType.Showcase, BattleMgr.Instance.BattleType);
        Assert.Equal(1, GameModule.Base.GameSpeed);
        Assert.True(game.IsShown(Main));
        Assert.DoesNotContain(Controls.ShownWindows, window => window is Display or Result or Pause or Hub);
    }
}
