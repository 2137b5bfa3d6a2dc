/*
 * Switches single facts in a save at camp level 60 on and off and compares the leaves of the
 * red-dot tree that light up. Reasons is the table: each entry names the leaves, a setter for both
 * states and the camp level that opens the feature. The test first sets all entries off and
 * expects a dark tree, then turns on one at a time, so an entry must undo itself fully or it
 * spoils the ones after it. At the end the leaves without an entry are compared with a fixed list,
 * so a new leaf needs an entry here or a place in that list.
 */
namespace Quorvane.Tests;

/// <summary>Each reason for a red dot lights its own leaves and no others, and only once its feature is open.</summary>
public sealed class ReddotConditionTests
{
    private const string Camp = "TabBarItemCamp/BuildingTablet_";
    private const string Adventure = "TabBarItemAdventure/AdventureItem_";
    private const string Store = "TabBarItemStore/TabBarItem";
    private const string BattleTab = "TabBarItemBattle";
    private const int OpenCampLevel = 60;
    private const int Day = 24 * 3600;

    private static GameSaveData Game => GameSaveMgr.Instance.Data;

    private static long Now => DateTimeUtility.NowTimeStamp;

    private static HeroData Hero => Game.Hero.Heroes[10000];

    /// <summary>
    /// Building the table reads the live save, for example its diamond plans and battle data, so it
    /// may be read only after the game has started. Several setters sit on both sides of a limit: a
    /// recruiting score of 500 lights the tavern and 499 does not, and 251 hammers light the cave
    /// where 250 do not. An entry that lights two leaves names them with a space between, in the
    /// order of the tree's LeafPaths, because the test compares whole strings.
    /// </summary>
    private static Reason[] Reasons =>
    [
        new("OnlineTimeReward", on => Game.OnlineTime.TodayPreviousSessionOnlineTime = on ? Day : -Day),
        new("HeroFormation", on => Game.HeroFormation.SetFormation(
            BattleType.MainLine, Game.Hero.GetOwnedHeroes().Skip(on ? 1 : 0).Select(hero => hero.Id))),
        new("Quest", on => Complete(Game.Quest.DailyQuests, on)),
        new("Quest", on => Complete(Game.Quest.WeeklyQuests, on)),
        new("Quest", on => FillChests(Game.Quest.DailyQuests, on)),
        new("Quest", on => FillChests(Game.Quest.WeeklyQuests, on)),
        new("Mail", on => Game.Mail.MailDatas.ForEach(mail => mail.IsRead = mail.IsClaimed = !on), Gate: 15),
        new("Achievement/ClaimReward", on => Complete(Game.Achievement.Achievements, on)),
        new("Welfare/SignIn", on => Game.Kv.Set(SignInRep.LastSignInDateKey, on ? Now - Day : Now)),
        new("Welfare/Turntable", on => Game.Turntable.LastFreeDrawTime = on ? 0 : Now + Day),
        new("Welfare/SevenDay", on => Complete(Game.Quest.SevenDayQuests[0], on)),
        new("Welfare/SevenDay", on => FillChests(Game.Quest.SevenDayQuests.SelectMany(day => day), on)),
        new("Welfare/Recruit", on => Complete(Game.Quest.RecruitQuests, on)),
        new("Welfare/LevelChallenge", on => Complete(Game.Quest.LevelChallengeQuests, on)),
        new("Welfare/TapTap", on => Complete([Game.Quest.FollowTapTapQuest!], on)),
        new("PrivilegeCard/WatchAd", on => (Game.PrivilegeCard.PrivilegeStartTimestamp, Game.PrivilegeCard.PrivilegeEndTimestamp) =
            (Now - Day, on ? Now - 1 : Now + Day)),
        new($"ClaimIdleReward/QuickIdle {BattleTab}", on => Game.IdleTime.TodayQuickIdleCount = on ? 0 : 99, Gate: 10),
        new($"ClaimIdleReward/ClaimReward {BattleTab}", on => Game.IdleTime.LastClaimTimestamp = on ? Now - Day : Now),
        new(Camp + "HerbWorkshop", on => Sow(on ? null : Now), Gate: 35),
        new(Camp + "HerbWorkshop", on => Sow(on ? Now - HerbRep.HerbMatureTime : Now), Gate: 35),
        new(Camp + "Research", on => Game.Research.ResearchDatas[0].ResearchPoint = on ? 0 : OpenCampLevel - 1, Gate: 10),
        new(Camp + "Tavern/ClaimReward", on => Game.Recruit.RemainingScore = on ? 500 : 499, Gate: 5),
        new(Camp + "Tavern/WatchAd", on => Game.Recruit.TodayRegularRecruitCount = on ? 24 : 25, Gate: 5),
        new(Camp + "CampInventory", on => Hold((int)ItemID.GoldPack2H, on ? 1 : 0)),
        new(Camp + "TradeDepot/ManualRefresh", on => Game.RandomShop.LastManualRefreshTime = on ? 0 : Now, Gate: 20),
        new(Camp + "TreasurePavilion", FindTreasure, Gate: 25),
        new(Camp + "TreasureCave", on => Game.TreasureHunt.HammerCount = on ? 251 : 250, Gate: 15),
        new(Camp + "EnergyTower/Confirm", on => Hold((int)ItemID.EnergyCrystal, on ? 1 : 0), Gate: 45),
        new(Adventure + "RivalTower", on => Game.RivalTower.IsDailyRewardClaimed = !on, Gate: 15),
        .. Attempts("MysticRealm", Game.MysticRealm, gate: 25),
        .. Attempts("DarkPortal", Game.DarkPortal, gate: 35),
        .. Attempts("BossChallenge", Game.BossChallenge, gate: 45),
        new("TabBarItemHeroHall", on => Hold(Game.Hero.Heroes.Values.First(hero => !hero.IsOwned).HeroShardItemId, on ? 20 : 0)),
        new("TabBarItemHeroHall", on => Hold(Hero.HeroShardItemId, on ? 999 : 0)),
        new("TabBarItemHeroHall", on => Hero.Level = on ? 100 : 1),
        .. StoreRep.AdToDiamondConfigs.Select((card, i) => new Reason(
            $"{Store}CurrencyExchange/AdToDiamond_{i + 1}",
            on => Game.Kv.Set(Game.Store.GetAdConfigKey(card.Amount), on ? 0 : Now), Gate: 15)),
        new(Store + "DailyVoucherUsage", on => Game.Store.DailyVoucher = on ? 128 : 127),
        new(Store + "VipPrivilege/ClaimReward",
            on => Game.Kv.Set(Game.Store.GetVipDailyRewardLastClaimTimeKey(), on ? Now - Day : Now)),
        .. Game.Store.DiamondStoragePlans.Select((plan, i) => new Reason(
            $"{Store}Bank/Card_{i + 1}", on => (plan.StoredDiamond, plan.StartTime) = (100, on ? Now - plan.PeriodDays * Day : Now))),
    ];

    [Fact]
    public void EachReasonLightsItsOwnLeavesFromItsCampLevelOn()
    {
        // The high camp level opens the gated features for the dark baseline, so a leaf cannot
        // pass there merely by being locked.
        using var game = RulesOnlyGame.Start(Saves.AtCampLevel(OpenCampLevel));
        var tree = ReddotMgr.Instance;
        // Returns the lit leaves as one string without their common root, or an empty string if
        // none is lit.
        string Lit(int campLevel)
        {
            Game.Camp.Level = campLevel;

            // The privilege card remembers its answer for a second.
            game.Skip(TimeSpan.FromSeconds(1));
            tree.RefreshAllReddots();
            // Lets the engine run on after the request, so that the refresh has been carried out
            // before the leaves are read.
            game.Engine.Run(0.3);
            return string.Join(' ', tree.LeafPaths.Where(path => tree.FindReddotData(path)!.Show)).Replace("MainWindow/", "");
        }

        // Items the save starts with could light the bag or a building, so the baseline begins
        // with none.
        Game.Inventory.Items.Clear();
        // Entries that share a leaf, such as the two for HerbWorkshop, must both be off or one
        // would hide the other's failure.
        Array.ForEach(Reasons, reason => reason.Set(false));
        Assert.Equal("", Lit(OpenCampLevel));

        foreach (var reason in Reasons)
        {
            reason.Set(true);
            // At exactly the gate level the named leaves and no others are lit. Mail, with gate
            // 15, lights at 15 and must be dark at 14.
            Assert.Equal(reason.Leaves, Lit(reason.Gate));
            // Entries with the default gate of 1 have no lower level to try.
            if (reason.Gate > 1)
                Assert.Equal("", Lit(reason.Gate - 1));
            // Puts the fact back before the next entry, whose expected string names its own leaves
            // alone.
            reason.Set(false);
        }

        // Takes the leaves named by the entries away from those in the tree, with the root cut off
        // so that both sides are written alike.
        var unexplained = tree.LeafPaths.Select(path => path["MainWindow/".Length..])
            .Except(Reasons.SelectMany(reason => reason.Leaves.Split(' ')));
        // These two leaves have no entry. The test fails if another leaf joins them or if one of
        // them gets an entry.
        Assert.Equal([Camp + "AlchemyWorkshop", Camp + "FishingHut"], unexplained);
        Assert.Empty(game.Engine.Errors);
    }

    /// <summary>
    /// Two separate reasons for the same leaf: a key in the bag, or a fifth advertisement still to
    /// be watched. With five watched and no key the leaf is dark.
    /// </summary>
    private static Reason[] Attempts(string name, DailyBattleRep battle, int gate) =>
    [
        new(Adventure + name, on => Hold((int)battle.KeyItemId, on ? 1 : 0), gate),
        new(Adventure + name, on => battle.WatchedAdCount = on ? 4 : 5, gate),
    ];

    /// <summary>
    /// Leaves the reward unclaimed in both states, so the progress alone decides. Off sets progress
    /// to 0, the same state in which FillChests leaves a quest when off.
    /// </summary>
    private static void Complete(IEnumerable<TaskData> tasks, bool isComplete)
    {
        foreach (var task in tasks)
            (task.CurrentConditionValue, task.IsRewardClaimed) = (isComplete ? task.ConditionValue : 0, false);
    }

    /// <summary>Claimed quests leave only the activity chests to be opened.</summary>
    private static void FillChests(IEnumerable<TaskData> quests, bool isFull)
    {
        foreach (var quest in quests)
            (quest.CurrentConditionValue, quest.IsRewardClaimed) = (isFull ? quest.ConditionValue : 0, isFull);
    }

    /// <summary>
    /// Replaces whatever is held of the item, so the bag has exactly this count and repeated calls
    /// do not add up. Zero leaves no entry at all.
    /// </summary>
    private static void Hold(int itemId, long count)
    {
        Game.Inventory.Items.RemoveAll(item => item.Id == itemId);
        if (count > 0)
            Game.Inventory.Items.Add(ItemUtility.CreateItem(itemId, count)!);
    }

    /// <summary>Without a time the bins are left empty.</summary>
    private static void Sow(long? time)
    {
        var seed = Game.Herb.HerbSeedDatas[0];
        seed.IsUnlocked = true;
        Game.Herb.HerbSoilBinDatas[0].IsUnlocked = true;
        // Each unlocked bin gets the same state, since a single empty or ripe one would light the
        // workshop. Sown now is the dark state, sown HerbMatureTime ago is ripe, and no time gives
        // seed 0 and start 0.
        foreach (var bin in Game.Herb.HerbSoilBinDatas.Where(bin => bin.IsUnlocked))
            (bin.HerbSeedId, bin.StartTimestamp) = (time == null ? 0 : seed.Id, time ?? 0);
    }

    /// <summary>
    /// Turns the leaf on by adding a treasure and off by activating it. The waiting treasure must
    /// outlast the clearing of the bag below, so it is the pavilion and not the item list that
    /// answers for it.
    /// </summary>
    private static void FindTreasure(bool isWaiting)
    {
        var pavilion = Game.TreasurePavilion;
        var treasure = pavilion.TreasureDatas[0];
        if (isWaiting)
            Game.Inventory.AddItem(ItemUtility.CreateItem(treasure.Id, 1));
        else if (pavilion.HasUnactivatedTreasures())
            pavilion.ActivateTreasure(treasure);

        // The activation pays a reward that would light the bag.
        Game.Inventory.Items.Clear();
    }

    /// <summary>Something in the save that can be switched on and off, the leaves it lights, and the camp level it needs.</summary>
    private sealed record Reason(string Leaves, Action<bool> Set, int Gate = 1);
}
