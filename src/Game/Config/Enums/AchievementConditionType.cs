/*
 * Gives names to the numbers that DrAchievement casts from its condition column, so renumbering a
 * member changes what existing table rows mean. QuestConditionType numbers the shared names
 * differently: WatchAd is 8 here and 1 there.
 */
namespace GameLogic;

/// <summary>What an achievement counts; 0 is a real condition.</summary>
public enum AchievementConditionType
{
    ResetHeroAddPoints = 0,
    CostVoucher = 1,
    DismantleEquipment = 2,
    EquipEquipment = 3,
    EpicEquipment = 4,
    LegendaryEquipment = 5,
    MythicEquipment = 6,
    HongmengEquipment = 7,
    WatchAd = 8,
    ClaimIdleReward = 9,
    ClaimQuickIdle = 10,
    ClaimRivalTower = 11,
    ClaimSignIn = 12,
    GainTurntable = 13,
    GainTreasureHunt = 14,
    GainHerb = 15,
    GainAlchemy = 16,
    GainRandomShop = 17,
    RecruitHero = 18,
    UpgradeHero = 19,
    UpgradeEquipment = 20,
    UpgradeGem = 21,
    MergeGlyph = 22,
    MysticRealmCount = 23,
    DarkPortalCount = 24,
    BossChallengeCount = 25,
}
