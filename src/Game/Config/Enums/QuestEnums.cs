namespace GameLogic;

/// <summary>The list a quest belongs to.</summary>
public enum QuestGroupType
{
    None = 0,
    Daily = 1,
    Weekly = 2,
    SevenDay = 3,
    Recruit = 4,
    LevelChallenge = 5,
    FollowTapTap = 6,
}

/// <summary>Whether a quest stands alone or is one rung of a ladder that is shown a rung at a time.</summary>
public enum QuestConditionMode
{
    None = 0,
    Normal = 1,
    Accumulative = 2,
}

/// <summary>Whether a reported amount is added to a quest's progress or replaces it.</summary>
public enum QuestConditionUpdateMode
{
    None = 0,
    Add = 1,
    Set = 2,
}

/// <summary>What a quest counts.</summary>
public enum QuestConditionType
{
    None = 0,
    WatchAd = 1,
    ClaimIdleReward = 2,
    ClaimQuickIdle = 3,
    ClaimRivalTower = 4,
    ClaimSignIn = 5,
    GainTurntable = 6,
    GainTreasureHunt = 7,
    GainHerb = 8,
    GainAlchemy = 9,
    GainRandomShop = 10,
    RecruitHero = 11,
    UpgradeHero = 12,
    UpgradeEquipment = 13,
    UpgradeGem = 14,
    MergeGlyph = 15,
    MysticRealmCount = 16,
    DarkPortalCount = 17,
    BossChallengeCount = 18,
    MainLineLevel = 19,
    RivalTowerLevel = 20,
    MysticRealmLevel = 21,
    DarkPortalLevel = 22,
    SetHeroFormation = 23,
    SetHeroPotion = 24,
    SetAutoEquipDismantle = 25,
    HeroAddPoints = 26,
    EnergyTowerLevel = 27,
    RecruitHeroScore = 28,
    MainLineChapter = 29,
    FollowTapTap = 30,
}
