namespace GameLogic;

/// <summary>The kinds of battle; the numbers are in the players' archives.</summary>
public enum BattleType
{
    None = 0,
    Showcase = 1,
    MainLine = 2,
    RivalTower = 3,
    MysticRealm = 4,
    DarkPortal = 5,
    BossChallenge = 6,
}
