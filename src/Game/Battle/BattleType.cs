namespace GameLogic;

/// <summary>The kinds of battle.</summary>
public enum BattleType { None, Showcase, MainLine, RivalTower, MysticRealm, DarkPortal, BossChallenge }
