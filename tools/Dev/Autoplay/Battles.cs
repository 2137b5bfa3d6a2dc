namespace Quorvane.Dev;

/// <summary>The automatic player's ways into and out of a battle.</summary>
public static class Battles
{
    public const string Hub = nameof(AdventureWindow);

    private const string Result = nameof(HeroBattleResultWindow);
    private const double LongestBattleSeconds = 1200;

    /// <summary>Opens a side battle's window by way of the hub.</summary>
    public static void OpenAdventure(this Player player, BattleType battle)
    {
        player.OpenTab(MainTabBarItemType.Adventure);
        player.Tap(Hub, $"_itemAdventureItemWidget{AdventureWindow.Battles.ToList().IndexOf(battle) + 1}");
    }

    /// <summary>Sees the running battle out, fights on up to either limit, and returns the number of defeats.</summary>
    public static int FightOn(this Player player, int maxBattles, int maxDefeats = 1)
    {
        var defeats = 0;
        for (var battle = 1; ; battle++)
        {
            player.Game.WaitUntil(() => GameModule.UI.HasWindow<HeroBattleResultWindow>(), LongestBattleSeconds);
            player.Game.WaitFor(Result);
            player.AnswerPopups();
            var isWin = ((HeroBattleResultParams)GameModule.UI.GetWindow<HeroBattleResultWindow>()!.UserData!).IsWin;
            defeats += isWin ? 0 : 1;
            var onward = isWin ? "_btnContinue" : "_btnRestart";
            var goesOn = battle < maxBattles && defeats < maxDefeats && player.Game.IsShown(Result, onward);
            player.Tap(Result, goesOn ? onward : "_btnExit");
            if (!goesOn)
                return defeats;
        }
    }
}
