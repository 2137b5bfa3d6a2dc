namespace GameLogic;

/// <summary>Finds the name, the banner and the repository of a kind of battle.</summary>
public static class BattleCatalog
{
    private static GameSaveData Save => GameSaveMgr.Instance.Data;

    public static string GetLocalizedBattleTypeName(BattleType battleType) => battleType switch
    {
        BattleType.MainLine => Save.MainLine.GameplayName,
        BattleType.RivalTower => Save.RivalTower.GameplayName,
        _ => DailyBattleOf(battleType)?.GameplayName ?? "未知类型",
    };

    /// <summary>Only the four battles of the adventure hub have one.</summary>
    public static string BannerOf(BattleType battleType) => $"Adventure_Gameplay_{battleType}";

    /// <summary>Null for a battle that needs no key.</summary>
    public static DailyBattleRep? DailyBattleOf(BattleType battleType) => battleType switch
    {
        BattleType.MysticRealm => Save.MysticRealm,
        BattleType.DarkPortal => Save.DarkPortal,
        BattleType.BossChallenge => Save.BossChallenge,
        _ => null,
    };
}
