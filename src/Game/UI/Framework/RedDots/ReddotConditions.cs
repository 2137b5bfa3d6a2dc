using Leaf = (string Path, System.Func<bool> IsLit);

namespace GameLogic;

/// <summary>The leaves of the red-dot tree, and when each is lit.</summary>
internal static class ReddotConditions
{
    private const string StoreTab = "MainWindow/TabBarItemStore";
    private const int FormationSize = 5;
    private const double NearlyFullIdleProgress = 0.99;
    private const int PlentyOfHammers = 250;
    private const int AdCardCount = 3;
    private const int BankPlanCount = 6;

    public static IEnumerable<Leaf> All => [.. MainScreen, .. Camp, .. Adventure, .. BattleAndHeroTabs, .. Store];

    private static GameSaveData Save => GameSaveMgr.Instance.Data;

    private static Leaf[] MainScreen =>
    [
        ("MainWindow/OnlineTimeReward", () => Save.OnlineTime.CanClaimOnlineTimeReward()),
        ("MainWindow/HeroFormation", HasFreeFormationPlace),
        ("MainWindow/Quest", () => HasDailyQuestReward() || HasWeeklyQuestReward()),
        ("MainWindow/Mail", () => FeatureUtility.IsGiftCodeUnlock() && Save.Mail.HasUnreadMails()),
        ("MainWindow/Achievement/ClaimReward", () => Save.Achievement.HasCompletedAchievementToClaim()),
        ("MainWindow/Welfare/SignIn", () => Save.SignIn.CanSignIn()),
        ("MainWindow/Welfare/Turntable", () => Save.Turntable.CanDraw()),
        ("MainWindow/Welfare/SevenDay", HasSevenDayReward),
        ("MainWindow/Welfare/Recruit", () => Save.Quest.HasCompletedRecruitQuestToClaim()),
        ("MainWindow/Welfare/LevelChallenge", () => Save.Quest.HasCompletedLevelChallengeQuestToClaim()),
        ("MainWindow/Welfare/TapTap", () => Save.Quest.HasCompletedFollowTapTapQuestToClaim()),
        ("MainWindow/PrivilegeCard/WatchAd", () => !Save.PrivilegeCard.IsPrivilegeActive()),
        ("MainWindow/ClaimIdleReward/QuickIdle", CanQuickIdle),
        ("MainWindow/ClaimIdleReward/ClaimReward", IsIdleRewardFull),
    ];

    private static Leaf[] Camp =>
    [
        Tablet(BuildingID.HerbWorkshop, "", () => Save.Herb.HasAvailableSoilBin() || Save.Herb.HasMatureHerb()),
        Tablet(BuildingID.AlchemyWorkshop, "", Never),
        Tablet(BuildingID.Research, "", () => Save.Research.RemainingResearchPoint > 0),
        Tablet(BuildingID.Tavern, "/ClaimReward", () => Save.Recruit.IsCanExchangeScoreReward),
        Tablet(BuildingID.Tavern, "/WatchAd", () => Save.Recruit.RemainingRegularCount > 0),
        Tablet(BuildingID.CampInventory, "", () => Save.Inventory.HasAnyReddotItem()),
        Tablet(BuildingID.TradeDepot, "/ManualRefresh", () => Save.RandomShop.CanManualRefresh),
        Tablet(BuildingID.TreasurePavilion, "", () => Save.TreasurePavilion.HasUnactivatedTreasures()),
        Tablet(BuildingID.FishingHut, "", Never),
        Tablet(BuildingID.TreasureCave, "", () => Save.TreasureHunt.HammerCount > PlentyOfHammers),
        Tablet(BuildingID.EnergyTower, "/Confirm", () => Save.Inventory.GetItemCount(ItemID.EnergyCrystal) > 0),
    ];

    private static Leaf[] Adventure =>
    [
        Battle(BattleType.RivalTower, () => !Save.RivalTower.IsDailyRewardClaimed),
        Battle(BattleType.MysticRealm, () => HasAttemptLeft(Save.MysticRealm)),
        Battle(BattleType.DarkPortal, () => HasAttemptLeft(Save.DarkPortal)),
        Battle(BattleType.BossChallenge, () => HasAttemptLeft(Save.BossChallenge)),
    ];

    private static Leaf[] BattleAndHeroTabs =>
    [
        ("MainWindow/TabBarItemBattle", () => CanQuickIdle() || IsIdleRewardFull()),
        ("MainWindow/TabBarItemHeroHall", CanImproveHero),
    ];

    private static Leaf[] Store =>
    [
        .. Enumerable.Range(0, AdCardCount).Select(AdCard),
        ($"{StoreTab}/TabBarItemDailyVoucherUsage", () => Save.Store.HasAnyDailyVoucherUsageRewardAvailable()),
        ($"{StoreTab}/TabBarItemVipPrivilege/ClaimReward", () => Save.Store.CanClaimVipDailyReward()),
        .. Enumerable.Range(0, BankPlanCount).Select(BankCard),
    ];

    public static bool HasDailyQuestReward() =>
        Save.Quest.HasCompletedDailyQuestToClaim() || Save.Quest.HasUnclaimedDailyThreshold();

    public static bool HasWeeklyQuestReward() =>
        Save.Quest.HasCompletedWeeklyQuestToClaim() || Save.Quest.HasUnclaimedWeeklyThreshold();

    private static bool HasSevenDayReward() =>
        Save.Quest.HasCompletedSevenDayQuestToClaim() || Save.Quest.HasUnclaimedSevenDayThreshold();

    private static bool HasFreeFormationPlace() =>
        Save.HeroFormation.GetFormation(BattleType.MainLine).Count < Math.Min(FormationSize, Save.Hero.GetOwnedHeroCount());

    private static bool CanQuickIdle() => FeatureUtility.IsQuickIdleUnlock() && Save.IdleTime.CanQuickIdle();

    private static bool IsIdleRewardFull() => Save.IdleTime.GetIdleProgress() > NearlyFullIdleProgress;

    private static bool CanImproveHero() =>
        Save.Hero.HasMergeableHeroes() || Save.Hero.HasRemainingAttrPoints() || Save.Hero.HasCanUpgradeStarHeroes();

    private static bool HasAttemptLeft(DailyBattleRep battle) => battle.RemainingDailyAttempts > 0 || battle.CanWatchAd();

    private static bool Never() => false;

    private static Leaf Tablet(BuildingID building, string suffix, Func<bool> isLit) =>
        (ReddotPaths.BuildingTablet(building) + suffix, () => FeatureUtility.IsBuildingUnlock((int)building) && isLit());

    private static Leaf Battle(BattleType battle, Func<bool> isLit) =>
        (ReddotPaths.AdventureItem(battle), () => FeatureUtility.IsBattleUnlock(battle) && isLit());

    private static Leaf AdCard(int index) => (
        $"{StoreTab}/TabBarItemCurrencyExchange/AdToDiamond_{index + 1}",
        () => FeatureUtility.IsGiftCodeUnlock() && Save.Store.IsAdToDiamondAvailable(StoreRep.AdToDiamondConfigs[index].Amount));

    private static Leaf BankCard(int index) =>
        ($"{StoreTab}/TabBarItemBank/Card_{index + 1}", () => Save.Store.IsExpiredPlan(Save.Store.DiamondStoragePlans[index]));
}
