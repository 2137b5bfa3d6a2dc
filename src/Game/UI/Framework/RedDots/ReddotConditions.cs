/*
 * Pairs the path of each leaf in the red-dot tree with a test of the current save. ReddotMgr
 * registers the pairs when it starts and runs the tests in list order on each refresh pass,
 * storing every answer in its node, from which the parent nodes derive theirs. The tests keep no
 * state: they read the save through GameSaveData, and many first ask FeatureUtility whether the
 * feature is unlocked. Passes follow game events and a one-second poll, so a test should stay
 * cheap and change nothing. A test that throws ends the pass, and the leaves after it keep their
 * old state.
 */
using static GameLogic.ReddotPaths;

namespace GameLogic;

/// <summary>The leaves of the red-dot tree, and when each is lit.</summary>
internal static class ReddotConditions
{
    /// <summary>
    /// The tree splits paths at slashes, so this is a parent node, lit by whatever is lit below it.
    /// It must not be listed as a leaf itself, because ReddotData ignores a manual set on a node
    /// that has children.
    /// </summary>
    private const string StoreTab = "MainWindow/TabBarItemStore";
    /// <summary>
    /// Ends in an underscore and not a slash, so the card number completes the last segment: card 2
    /// becomes the node AdToDiamond_2 under TabBarItemCurrencyExchange. Badges are looked up by the
    /// exact path, so a change here must also be made wherever a badge follows one of these paths.
    /// </summary>
    private const string AdCards = StoreTab + "/TabBarItemCurrencyExchange/AdToDiamond_";
    private const string BankCards = StoreTab + "/TabBarItemBank/Card_";
    private const int FormationSize = 5;
    /// <summary>
    /// The comparison is strict, so a progress of exactly this value leaves the dot dark.
    /// </summary>
    private const float NearlyFullIdleProgress = 0.99f;
    /// <summary>
    /// Also compared strictly: 250 hammers leave the dot dark and 251 light it.
    /// </summary>
    private const int PlentyOfHammers = 250;

    /// <summary>In the order they are evaluated.</summary>
    public static IEnumerable<(string Path, Func<bool> IsLit)> All =>
    [
        ("MainWindow/OnlineTimeReward", CheckMainWindowOnlineTimeRewardCondition),
        ("MainWindow/HeroFormation", CheckMainWindowHeroFormationCondition),
        ("MainWindow/Quest", CheckMainWindowQuestCondition),
        ("MainWindow/Mail", CheckMainWindowMailCondition),
        ("MainWindow/Achievement/ClaimReward", CheckMainWindowAchievementClaimRewardCondition),
        ("MainWindow/Welfare/SignIn", CheckMainWindowWelfareSignInCondition),
        ("MainWindow/Welfare/Turntable", CheckMainWindowWelfareTurntableCondition),
        ("MainWindow/Welfare/SevenDay", CheckMainWindowWelfareSevenDayCondition),
        ("MainWindow/Welfare/Recruit", CheckMainWindowWelfareRecruitCondition),
        ("MainWindow/Welfare/LevelChallenge", CheckMainWindowWelfareLevelChallengeCondition),
        ("MainWindow/Welfare/TapTap", CheckMainWindowWelfareTapTapCondition),
        ("MainWindow/PrivilegeCard/WatchAd", CheckMainWindowPrivilegeCardWatchAdCondition),
        ("MainWindow/ClaimIdleReward/QuickIdle", CheckMainWindowClaimIdleRewardQuickIdleCondition),
        ("MainWindow/ClaimIdleReward/ClaimReward", CheckMainWindowClaimIdleRewardClaimRewardCondition),
        (BuildingTablet(BuildingID.HerbWorkshop), CheckMainWindowBuildingTabletHerbWorkshopCondition),
        (BuildingTablet(BuildingID.AlchemyWorkshop), CheckMainWindowBuildingTabletAlchemyWorkshopCondition),
        (BuildingTablet(BuildingID.Research), CheckMainWindowBuildingTabletResearchCondition),
        (BuildingTablet(BuildingID.Tavern) + "/ClaimReward", CheckMainWindowBuildingTabletTavernClaimRewardCondition),
        (BuildingTablet(BuildingID.Tavern) + "/WatchAd", CheckMainWindowBuildingTabletTavernWatchAdCondition),
        (BuildingTablet(BuildingID.CampInventory), CheckMainWindowBuildingTabletCampInventoryCondition),
        (BuildingTablet(BuildingID.TradeDepot) + "/ManualRefresh", CheckMainWindowBuildingTabletTradeDepotManualRefreshCondition),
        (BuildingTablet(BuildingID.TreasurePavilion), CheckMainWindowBuildingTabletTreasurePavilionCondition),
        (BuildingTablet(BuildingID.FishingHut), CheckMainWindowBuildingTabletFishingHutCondition),
        (BuildingTablet(BuildingID.TreasureCave), CheckMainWindowBuildingTabletTreasureCaveCondition),
        (BuildingTablet(BuildingID.EnergyTower) + "/Confirm", CheckMainWindowBuildingTabletEnergyTowerCondition),
        (AdventureItem(BattleType.RivalTower), CheckMainWindowTabBarItemAdventureRivalTowerCondition),
        (AdventureItem(BattleType.MysticRealm), CheckMainWindowTabBarItemAdventureMysticRealmCondition),
        (AdventureItem(BattleType.DarkPortal), CheckMainWindowTabBarItemAdventureDarkPortalCondition),
        (AdventureItem(BattleType.BossChallenge), CheckMainWindowTabBarItemAdventureBossChallengeCondition),
        ("MainWindow/TabBarItemBattle", CheckMainWindowTabBarItemBattleCondition),
        ("MainWindow/TabBarItemHeroHall", CheckMainWindowTabBarItemHeroHallCondition),
        ($"{AdCards}1", CheckMainWindowTabBarItemStoreAdToDiamond1Condition),
        ($"{AdCards}2", CheckMainWindowTabBarItemStoreAdToDiamond2Condition),
        ($"{AdCards}3", CheckMainWindowTabBarItemStoreAdToDiamond3Condition),
        ($"{StoreTab}/TabBarItemDailyVoucherUsage", CheckMainWindowTabBarItemStoreDailyVoucherUsageCondition),
        ($"{StoreTab}/TabBarItemVipPrivilege/ClaimReward", CheckMainWindowTabBarItemStoreVipPrivilegeClaimRewardCondition),
        ($"{BankCards}1", CheckMainWindowTabBarItemStoreTabBarItemBankCard1Condition),
        ($"{BankCards}2", CheckMainWindowTabBarItemStoreTabBarItemBankCard2Condition),
        ($"{BankCards}3", CheckMainWindowTabBarItemStoreTabBarItemBankCard3Condition),
        ($"{BankCards}4", CheckMainWindowTabBarItemStoreTabBarItemBankCard4Condition),
        ($"{BankCards}5", CheckMainWindowTabBarItemStoreTabBarItemBankCard5Condition),
        ($"{BankCards}6", CheckMainWindowTabBarItemStoreTabBarItemBankCard6Condition),
    ];

    /// <summary>
    /// Fetched on each read and not kept in a field, so a test sees the save that GameSaveMgr holds
    /// at that moment.
    /// </summary>
    private static GameSaveData GameSaveData => GameSaveMgr.Instance.Data;

    /// <summary>
    /// Has no leaf of its own: the Quest leaf joins it with the weekly test, and ReddotMgr exposes
    /// the two separately. A completed quest or an unclaimed threshold is enough.
    /// </summary>
    public static bool CheckMainWindowDailyQuestCondition() =>
        GameSaveData.Quest.HasCompletedDailyQuestToClaim() || GameSaveData.Quest.HasUnclaimedDailyThreshold();

    public static bool CheckMainWindowWeeklyQuestCondition() =>
        GameSaveData.Quest.HasCompletedWeeklyQuestToClaim() || GameSaveData.Quest.HasUnclaimedWeeklyThreshold();

    private static bool CheckMainWindowOnlineTimeRewardCondition() => GameSaveData.OnlineTime.CanClaimOnlineTimeReward();

    /// <summary>
    /// Lit while the main-line formation could take another owned hero. With 3 heroes owned and 2
    /// placed, 2 is below min(5, 3) and the dot is lit; with 8 owned and 5 placed, 5 is not below
    /// min(5, 8) and it is dark. With no heroes owned it stays dark.
    /// </summary>
    private static bool CheckMainWindowHeroFormationCondition() =>
        GameSaveData.HeroFormation.GetFormation(BattleType.MainLine).Count
            < Math.Min(FormationSize, GameSaveData.Hero.GetOwnedHeroCount());

    private static bool CheckMainWindowQuestCondition() =>
        CheckMainWindowDailyQuestCondition() || CheckMainWindowWeeklyQuestCondition();

    /// <summary>
    /// Unread mail counts only once the gift-code feature is unlocked, the same gate that
    /// IsAdCardReady uses.
    /// </summary>
    private static bool CheckMainWindowMailCondition() =>
        FeatureUtility.IsGiftCodeUnlock() && GameSaveData.Mail.HasUnreadMails();

    private static bool CheckMainWindowAchievementClaimRewardCondition() =>
        GameSaveData.Achievement.HasCompletedAchievementToClaim();

    private static bool CheckMainWindowWelfareSignInCondition() => GameSaveData.SignIn.CanSignIn();

    private static bool CheckMainWindowWelfareTurntableCondition() => GameSaveData.Turntable.CanDraw();

    private static bool CheckMainWindowWelfareSevenDayCondition() =>
        GameSaveData.Quest.HasCompletedSevenDayQuestToClaim() || GameSaveData.Quest.HasUnclaimedSevenDayThreshold();

    private static bool CheckMainWindowWelfareRecruitCondition() => GameSaveData.Quest.HasCompletedRecruitQuestToClaim();

    private static bool CheckMainWindowWelfareLevelChallengeCondition() =>
        GameSaveData.Quest.HasCompletedLevelChallengeQuestToClaim();

    private static bool CheckMainWindowWelfareTapTapCondition() => GameSaveData.Quest.HasCompletedFollowTapTapQuestToClaim();

    /// <summary>
    /// Lit by an absence: the dot stays on for as long as the privilege is not active.
    /// </summary>
    private static bool CheckMainWindowPrivilegeCardWatchAdCondition() => !GameSaveData.PrivilegeCard.IsPrivilegeActive();

    /// <summary>
    /// Serves two leaves, QuickIdle and the battle tab, so a change here moves both dots.
    /// </summary>
    private static bool CheckMainWindowClaimIdleRewardQuickIdleCondition() =>
        FeatureUtility.IsQuickIdleUnlock() && GameSaveData.IdleTime.CanQuickIdle();

    private static bool CheckMainWindowClaimIdleRewardClaimRewardCondition() =>
        GameSaveData.IdleTime.GetIdleProgress() > NearlyFullIdleProgress;

    /// <summary>
    /// Either an available soil bin or a mature herb lights it, so the dot can call for planting as
    /// well as for harvesting.
    /// </summary>
    private static bool CheckMainWindowBuildingTabletHerbWorkshopCondition() =>
        IsBuilt(BuildingID.HerbWorkshop) && (GameSaveData.Herb.HasAvailableSoilBin() || GameSaveData.Herb.HasMatureHerb());

    private static bool CheckMainWindowBuildingTabletAlchemyWorkshopCondition() => false;

    private static bool CheckMainWindowBuildingTabletResearchCondition() =>
        IsBuilt(BuildingID.Research) && GameSaveData.Research.RemainingResearchPoint > 0;

    /// <summary>
    /// One of two leaves below the Tavern node. Either of them lights the tablet, which therefore
    /// has no test of its own.
    /// </summary>
    private static bool CheckMainWindowBuildingTabletTavernClaimRewardCondition() =>
        IsBuilt(BuildingID.Tavern) && GameSaveData.Recruit.IsCanExchangeScoreReward;

    private static bool CheckMainWindowBuildingTabletTavernWatchAdCondition() =>
        IsBuilt(BuildingID.Tavern) && GameSaveData.Recruit.RemainingRegularCount > 0;

    private static bool CheckMainWindowBuildingTabletCampInventoryCondition() =>
        IsBuilt(BuildingID.CampInventory) && GameSaveData.Inventory.HasAnyReddotItem();

    private static bool CheckMainWindowBuildingTabletTradeDepotManualRefreshCondition() =>
        IsBuilt(BuildingID.TradeDepot) && GameSaveData.RandomShop.CanManualRefresh;

    private static bool CheckMainWindowBuildingTabletTreasurePavilionCondition() =>
        IsBuilt(BuildingID.TreasurePavilion) && GameSaveData.TreasurePavilion.HasUnactivatedTreasures();

    private static bool CheckMainWindowBuildingTabletFishingHutCondition() => false;

    private static bool CheckMainWindowBuildingTabletTreasureCaveCondition() =>
        IsBuilt(BuildingID.TreasureCave) && GameSaveData.TreasureHunt.HammerCount > PlentyOfHammers;

    private static bool CheckMainWindowBuildingTabletEnergyTowerCondition() =>
        IsBuilt(BuildingID.EnergyTower) && GameSaveData.Inventory.GetItemCount(ItemID.EnergyCrystal) > 0;

    /// <summary>
    /// Unlike the other adventure battles, this one follows the unclaimed daily reward and not the
    /// attempts left.
    /// </summary>
    private static bool CheckMainWindowTabBarItemAdventureRivalTowerCondition() =>
        FeatureUtility.IsBattleUnlock(BattleType.RivalTower) && !GameSaveData.RivalTower.IsDailyRewardClaimed;

    private static bool CheckMainWindowTabBarItemAdventureMysticRealmCondition() =>
        HasAttemptLeft(BattleType.MysticRealm, GameSaveData.MysticRealm);

    private static bool CheckMainWindowTabBarItemAdventureDarkPortalCondition() =>
        HasAttemptLeft(BattleType.DarkPortal, GameSaveData.DarkPortal);

    private static bool CheckMainWindowTabBarItemAdventureBossChallengeCondition() =>
        HasAttemptLeft(BattleType.BossChallenge, GameSaveData.BossChallenge);

    /// <summary>
    /// Repeats the two idle tests because the battle tab lies on another branch than
    /// ClaimIdleReward, and a node derives its state only from its own children.
    /// </summary>
    private static bool CheckMainWindowTabBarItemBattleCondition() =>
        CheckMainWindowClaimIdleRewardQuickIdleCondition() || CheckMainWindowClaimIdleRewardClaimRewardCondition();

    /// <summary>
    /// Any one of the three is enough, and the later ones are not evaluated once an earlier one is
    /// true.
    /// </summary>
    private static bool CheckMainWindowTabBarItemHeroHallCondition() =>
        GameSaveData.Hero.HasMergeableHeroes() || GameSaveData.Hero.HasRemainingAttrPoints()
            || GameSaveData.Hero.HasCanUpgradeStarHeroes();

    private static bool CheckMainWindowTabBarItemStoreAdToDiamond1Condition() => IsAdCardReady(1);

    private static bool CheckMainWindowTabBarItemStoreAdToDiamond2Condition() => IsAdCardReady(2);

    private static bool CheckMainWindowTabBarItemStoreAdToDiamond3Condition() => IsAdCardReady(3);

    private static bool CheckMainWindowTabBarItemStoreDailyVoucherUsageCondition() =>
        GameSaveData.Store.HasAnyDailyVoucherUsageRewardAvailable();

    private static bool CheckMainWindowTabBarItemStoreVipPrivilegeClaimRewardCondition() =>
        GameSaveData.Store.CanClaimVipDailyReward();

    private static bool CheckMainWindowTabBarItemStoreTabBarItemBankCard1Condition() => HasMatured(1);

    private static bool CheckMainWindowTabBarItemStoreTabBarItemBankCard2Condition() => HasMatured(2);

    private static bool CheckMainWindowTabBarItemStoreTabBarItemBankCard3Condition() => HasMatured(3);

    private static bool CheckMainWindowTabBarItemStoreTabBarItemBankCard4Condition() => HasMatured(4);

    private static bool CheckMainWindowTabBarItemStoreTabBarItemBankCard5Condition() => HasMatured(5);

    private static bool CheckMainWindowTabBarItemStoreTabBarItemBankCard6Condition() => HasMatured(6);

    /// <summary>
    /// Comes first in the building tests, so the save is not asked about a building that is still
    /// locked.
    /// </summary>
    private static bool IsBuilt(BuildingID building) => FeatureUtility.IsBuildingUnlock((int)building);

    /// <summary>
    /// An unlocked battle with 0 attempts left still lights the dot if an ad can be watched; a
    /// locked one is dark whatever its counts say.
    /// </summary>
    private static bool HasAttemptLeft(BattleType type, DailyBattleRep battle) =>
        FeatureUtility.IsBattleUnlock(type) && (battle.RemainingDailyAttempts > 0 || battle.CanWatchAd());

    /// <summary>
    /// Cards count from 1 and the configs from 0, so card 3 reads index 2 and the list needs at
    /// least three entries. The store is asked by the card's amount and not by its number. While
    /// the feature is locked, the configs are not read.
    /// </summary>
    private static bool IsAdCardReady(int card) =>
        FeatureUtility.IsGiftCodeUnlock() && GameSaveData.Store.IsAdToDiamondAvailable(StoreRep.AdToDiamondConfigs[card - 1].Amount);

    /// <summary>
    /// Plans count from 1 as the cards do: plan 6 reads index 5. No unlock check comes first, so
    /// all six plans must be in the list on every pass, or the index throws and the pass ends
    /// there.
    /// </summary>
    private static bool HasMatured(int plan) => GameSaveData.Store.IsExpiredPlan(GameSaveData.Store.DiamondStoragePlans[plan - 1]);
}
