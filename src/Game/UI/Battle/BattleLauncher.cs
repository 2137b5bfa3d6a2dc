namespace GameLogic;

/// <summary>Takes the player from the menus into a battle. Keys and unlock levels are the caller's to check.</summary>
public static class BattleLauncher
{
    /// <summary>Starts the battle, or opens the formation editor, which then starts it, when nobody is deployed for it.</summary>
    public static void CheckStartBattle(BattleType battleType)
    {
        if (GameSaveMgr.Instance.Data.HeroFormation.GetFormation(battleType).Count > 0)
            StartBattle(battleType);
        else
            GameModule.UI.ShowUIAsync<HeroFormationWindow>(new HeroFormationParams { BattleType = battleType });
    }

    public static void StartBattle(BattleType battleType)
    {
        GameModule.UI.HideUI<MainWindow>();
        BattleMgr.Instance.EndBattle();
        BattleMgr.Instance.StartBattle(battleType);
        GameMgr.Instance.MainCameraControl.AlignToArea(MainCameraControl.AreaType.BattleMap);
    }
}
