/*
 * Turns the save in memory from a new game into one of a given career. Begin does what every
 * prepared game past the guide shares and can be used alone; Build calls it and then runs the
 * other steps in a fixed order. Camp level and main line come first, because later steps ask which
 * features are unlocked; the bag is filled before the store takes deposits; tasks come last,
 * because their progress is read from what was built. Everything acts on the save that GameSaveMgr
 * holds, so archives must be loaded before.
 */
namespace Quorvane.Dev;

/// <summary>Plays a new game forward to a career, through the same grants, hooks and claims that the windows use.</summary>
internal sealed class SaveBuilder(Career career)
{
    private const int StarterHeroId = 10000;
    /// <summary>
    /// Timestamps are in seconds, so these are too.
    /// </summary>
    private const int Hour = 3600;
    private const int Day = 24 * Hour;

    /// <summary>
    /// Amounts for a Wealth of 1; FillBag multiplies them, so that gold at Wealth 25 is 4,608,750.
    /// </summary>
    private static readonly ItemAmount[] Materials =
    [
        new(ItemID.Gold, 184_350), new(ItemID.Diamond, 6_420), new(ItemID.Voucher, 386), new(ItemID.HeroExp, 96_800),
        new(ItemID.EquipmentUpgradeMat, 8_450), new(ItemID.HeroLimitBreak, 260), new(ItemID.RecruitScroll, 34),
        new(ItemID.EquipmentForgeMat, 12), new(ItemID.EpicSkillBook, 18), new(ItemID.AttackGem, 9),
        new(ItemID.DefenseGem, 7), new(ItemID.HealthGem, 11),
    ];

    /// <summary>
    /// The order matters: FillBag takes the first CampLevel / 2 entries. Camp level 12 gets the
    /// first six, and from level 44 on all 22 are given.
    /// </summary>
    private static readonly ItemID[] Packs =
    [
        ItemID.Voucher30, ItemID.Voucher128, ItemID.GoldPack2H, ItemID.HeroExpPack6H, ItemID.EpicRandomHeroShard,
        ItemID.LuckyClover, ItemID.RandomGlyph, ItemID.Voucher648, ItemID.CampExpPack12H, ItemID.GoldPack24H,
        ItemID.EquipmentTreasureChest, ItemID.GemTreasureChest, ItemID.HerbTreasureChest, ItemID.LegendarySkillBook,
        ItemID.MythicSkillBook, ItemID.HeroResetLevel, ItemID.RandomTreasure, ItemID.EnergyCrystal, ItemID.GlyphTreasureChest,
        ItemID.AlchemyTreasureChest, ItemID.LegendaryRandomHeroCard, ItemID.MythicRandomHeroShard,
    ];

    private static GameSaveData Game => GameSaveMgr.Instance.Data;

    private static long Now => DateTimeUtility.NowTimeStamp;

    /// <summary>What every game past the guide has.</summary>
    public static void Begin(int campLevel)
    {
        // The session's first resets would otherwise wipe what is prepared for today.
        GameSaveMgr.Instance.ResetDailyData();

        // The starter is unlocked directly and the two others arrive as items. All three must be
        // owned before the formation below is made from the owned heroes.
        Game.Hero.Heroes[StarterHeroId].UnlockHero();
        Grant(ItemID.HeroSting);
        Grant(ItemID.HeroGily);
        Game.HeroFormation.SetFormation(BattleType.MainLine, Game.Hero.GetOwnedHeroes().Select(hero => hero.Id));
        foreach (var step in Enum.GetValues<GuideID>().Where(step => step != GuideID.None))
        {
            Game.Guide.SetGuideCompleted(step);
        }

        // Adds up the cost of levels 1 to campLevel - 1: for level 12 that is eleven level-ups.
        // Level 1 sums nothing, and a campLevel below 1 makes Range throw.
        Grant(ItemID.CampExp, Enumerable.Range(1, campLevel - 1).Sum(ExpUtility.CalculateCampLevelUpExp));
        Game.RandomShop.InternalRefreshGoodsData();
    }

    public void Build()
    {
        // The first day counts, so on Day 6 the account is five days old.
        AccountMgr.Instance.Data.CreateTime = Now - (career.Day - 1) * Day;
        Begin(career.CampLevel);
        WinBattles();
        FillBag();
        GrowCamp();
        RunWorkshops();
        new RosterBuilder(career).Build();
        VisitStore();
        VisitWelfare();
        DoTasks();
    }

    private static void Grant(ItemID item, long count = 1) => Grant((int)item, count);

    /// <summary>
    /// Goes through the inventory as a gained item would, so whatever the inventory does on
    /// receiving a hero, experience or seed happens here too.
    /// </summary>
    private static void Grant(int itemId, long count = 1) => Game.Inventory.AddItem(ItemUtility.CreateItem(itemId, count));

    private static bool IsOpen(BuildingID building) => FeatureUtility.IsBuildingUnlock((int)building);

    private void WinBattles()
    {
        // Set ahead of the unlock checks here and in later steps, so that they see the career's
        // progress.
        Game.MainLine.Level = career.MainLineLevel;
        Game.MainLine.LastBattleEndTime = Now - Hour;
        if (FeatureUtility.IsBattleUnlock(BattleType.RivalTower))
        {
            Game.RivalTower.Level = career.HeroLevel / 2;
            Game.RivalTower.LastBattleEndTime = Now - 2 * Hour;
        }

        foreach (var (battle, dungeon) in new (BattleType, DailyDungeonRep)[]
            { (BattleType.MysticRealm, Game.MysticRealm), (BattleType.DarkPortal, Game.DarkPortal) })
        {
            while (FeatureUtility.IsBattleUnlock(battle) && dungeon.MonsterLevel < career.MainLineLevel * 0.8)
            {
                dungeon.Level++;
            }
        }

        if (FeatureUtility.IsBattleUnlock(BattleType.BossChallenge))
        {
            Game.BossChallenge.HistoricalMaxDamage = career.Wealth * 186_400.0;
            // Kept below the record above, at about 92% of it.
            Game.BossChallenge.LastChallengeDamage = career.Wealth * 171_900.0;
        }
    }

    private void FillBag()
    {
        Game.Inventory.AddItems(Materials.Select(material => (material with { Count = material.Count * career.Wealth }).Create()));
        foreach (var pack in Packs.Take(career.CampLevel / 2))
        {
            Grant(pack, MersenneTwister.Instance.Next(1, career.Day + 2));
        }

        // A null result counts as no spare pieces.
        Game.Inventory.AddItems(EquipmentUtility.CreateRandomEquipmentDatas(career.SparePieces) ?? []);
        // Locks one spare of the highest quality. The heroes' own equipment is not in the bag yet,
        // because RosterBuilder runs later; with no equipment at all nothing is locked.
        Game.Inventory.Items.OfType<EquipmentData>().MaxBy(piece => piece.ItemQuality)?.IsLocked = true;
        if (FeatureUtility.IsGlyphUnlock())
        {
            foreach (var quality in QualityUtility.AllQualities.Where(quality => quality < career.BestQuality))
            {
                // Higher qualities get fewer glyphs, by integer division: value 1 gives 62, value
                // 2 gives 17, value 3 gives 8. A quality of value 0 would divide by zero.
                Game.Inventory.AddItems(GlyphUtility.CreateRandomGlyphDatas(quality, 60 / (int)quality / (int)quality + 2));
            }
        }
    }

    private void GrowCamp()
    {
        // Begin granted whole levels; this adds 40% of the next one, which fills part of the bar
        // without raising the camp level.
        Grant(ItemID.CampExp, Game.Camp.NextExp * 2 / 5);

        // A few points stay unspent, so that the tree has something to offer.
        var research = Game.Research;
        // Each pass gives one point to the first node that can take it, so nodes fill in list
        // order. The loop ends at two points left or when no node accepts more.
        while (research.RemainingResearchPoint > 2
            && research.ResearchDatas.Find(node => research.CanAddResearchPoint(node.Id)) is { } next)
        {
            next.ResearchPoint++;
        }

        if (IsOpen(BuildingID.EnergyTower))
        {
            Game.EnergyTower.AddEnergyTowerExp(career.Wealth * 340L);
        }

        if (IsOpen(BuildingID.TreasureCave))
        {
            Game.TreasureHunt.Layer = career.CampLevel * 3;
            Game.TreasureHunt.HammerCount = 187;
            // Comes after the layer is set, so that the grid is made for that layer.
            Game.TreasureHunt.InitializeTreasureGrid();
        }

        if (IsOpen(BuildingID.TreasurePavilion))
        {
            var pavilion = Game.TreasurePavilion;
            var found = pavilion.GetRandomNotAcquiredTreasures(career.ShareOf(pavilion.TreasureDatas).Count());
            Game.Inventory.AddItems(found);
            // The last two found stay in the bag without being activated; with two or fewer found,
            // none is activated.
            found.Cast<TreasureData>().SkipLast(2).ToList().ForEach(pavilion.ActivateTreasure);
        }
    }

    /// <summary>Leaves soil bins in every state: ripe, growing, empty and locked.</summary>
    private void RunWorkshops()
    {
        if (!IsOpen(BuildingID.HerbWorkshop))
        {
            return;
        }

        Grant(ItemID.EmptyBottle, career.Wealth + 40);
        foreach (var seed in career.ShareOf(Game.Herb.HerbSeedDatas))
        {
            Grant(seed.Id);
            Grant(seed.HerbId, MersenneTwister.Instance.Next(12, 80));
        }

        foreach (var recipe in career.ShareOf(Game.Alchemy.AlchemyRecipes))
        {
            Grant(recipe.Id);
            Grant(recipe.PotionId, MersenneTwister.Instance.Next(3, 20));
        }

        // Read after the seeds are granted above. The list must not be empty, since the bins below
        // take the index modulo its count.
        var seeds = Game.Herb.GetUnlockedHerbSeedDatas();
        var bins = career.ShareOf(Game.Herb.HerbSoilBinDatas).ToList();
        bins.ForEach(bin => bin.IsUnlocked = true);
        // The last unlocked bin gets no seed and stays empty; bins outside the share stay locked.
        foreach (var bin in bins.SkipLast(1))
        {
            bin.HerbSeedId = seeds[bin.Index % seeds.Count].Id;
            // Index 0 was planted two ripening times ago and index 1 exactly one, so both are
            // ripe. Index 2 is two thirds through and index 3 half.
            bin.StartTimestamp = Now - HerbRep.HerbMatureTime * 2 / (bin.Index + 1);
        }
    }

    /// <summary>Leaves one deposit matured and one running.</summary>
    private void VisitStore()
    {
        var store = Game.Store;
        store.AddTotalPoints(career.VipPoints);
        // Capped at 2,326: Wealth 1 gives 456, while Wealth 25 would give 11,400 and is cut.
        store.AddDailyVoucher(Math.Min(career.Wealth * 456L, 2_326));
        store.ClaimDailyVoucherUsageThreshold(StoreRep.DailyVoucherUsageThresholds[0]);

        var (shortest, longest) = (store.DiamondStoragePlans[0], store.DiamondStoragePlans[^1]);
        // Needs the diamonds from FillBag: it adds 6,420 per unit of Wealth, and the two deposits
        // ask for 3,000.
        store.StoreDiamond(longest, career.Wealth * 2_000L);
        longest.StartTime -= Day / 2;
        // The period is tested first, so no deposit is made when the career is too short for it to
        // have matured. The start is moved back only if the deposit was accepted.
        if (shortest.PeriodDays < career.Day && store.StoreDiamond(shortest, career.Wealth * 1_000L))
        {
            shortest.StartTime -= shortest.PeriodDays * Day;
        }

        Game.RandomShop.GoodsDatas[1].IsSold = IsOpen(BuildingID.TradeDepot);
    }

    /// <summary>Leaves today's sign-in, some online time, some idle hours and most of the mail to be claimed.</summary>
    private void VisitWelfare()
    {
        // Signs in for the past days of the current round. With a round of 7, Day 27 signs in five
        // times; on Day 1 or at the start of a new round the loop does nothing.
        for (var step = 1; step <= (career.Day - 1) % SignInRep.TotalDays; step++)
        {
            Game.SignIn.SignIn(step);
            // Moves the last sign-in back to yesterday after each step, which leaves today's open.
            Game.Kv.Set(SignInRep.LastSignInDateKey, Now - Day);
        }

        Game.OnlineTime.TotalOnlineTime = (career.Day - 1) * 2L * Hour;
        Game.OnlineTime.TodayPreviousSessionOnlineTime = 754;
        // Three hours and 21 minutes of idle time are waiting.
        Game.IdleTime.LastClaimTimestamp = Now - 3 * Hour - 1_260;
        if (career.Day > 2)
        {
            Game.PrivilegeCard.AddPrivilegeDuration(10);
            Game.PrivilegeCard.PrivilegeStartTimestamp -= 2 * Hour;
        }

        // Needs at least two mails, so that one is left to claim. The items are added by hand
        // because setting the flags does not hand them out.
        if (Game.Mail.MailDatas is [var first, _, ..])
        {
            first.IsRead = true;
            first.IsClaimed = first.HasClaimableItems;
            Game.Inventory.AddItems(first.ItemDatas);
        }
    }

    /// <summary>Leaves quests and achievements in every state: claimed, waiting to be claimed, under way and untouched.</summary>
    private void DoTasks()
    {
        var quests = Game.Quest;
        foreach (var deed in Enum.GetValues<QuestConditionType>())
        {
            // Kinds without a case of their own get their value modulo 3 times the day: on Day 6 a
            // kind of value 4 gets 6, value 5 gets 12 and value 6 gets 0. All progress is entered
            // before the claims below look for completed quests.
            quests.UpdateQuestProgress(deed, AmountOf(deed));
        }

        foreach (var deed in Enum.GetValues<AchievementConditionType>())
        {
            // Spread over five sizes by the kind's value: on Day 6 with Share 0.5, a kind of value
            // 7 gets 72.
            Game.Achievement.UpdateAchievementProgress(deed, (long)(career.Day * career.Share * ((int)deed % 5 + 1) * 8));
        }

        List<QuestData>[] lists = [quests.DailyQuests, quests.WeeklyQuests, quests.RecruitQuests, quests.LevelChallengeQuests];
        foreach (var list in lists.Concat(quests.SevenDayQuests))
        {
            // FindAll and MostOf make new lists, so claiming cannot disturb the list being walked.
            MostOf(list.FindAll(quest => quest.IsCompleted())).ForEach(quest => quests.ClaimQuestReward(quest));
        }

        quests.ClaimDailyThreshold(QuestRep.DailyThresholds[0]);
        quests.ClaimSevenDayThreshold(QuestRep.SevenDayThresholds[0]);
        MostOf(Game.Achievement.Achievements.FindAll(achievement => achievement.IsCompleted()))
            .ForEach(Game.Achievement.ClaimAchievementReward);
    }

    /// <summary>What the player is taken to have done of each kind; a third of the kinds are still to do.</summary>
    private long AmountOf(QuestConditionType deed) => deed switch
    {
        QuestConditionType.MainLineLevel or QuestConditionType.RivalTowerLevel => 1,
        QuestConditionType.MysticRealmLevel or QuestConditionType.DarkPortalLevel => 1,
        QuestConditionType.MainLineChapter => Game.MainLine.CurrentChapter,
        QuestConditionType.EnergyTowerLevel => Game.EnergyTower.Level,
        QuestConditionType.WatchAd => 2,
        QuestConditionType.ClaimSignIn or QuestConditionType.FollowTapTap => 0,
        _ => (int)deed % 3 * career.Day,
    };

    /// <summary>
    /// Rounds down: of 7 completed 4 are claimed, and a single one stays waiting.
    /// </summary>
    private static List<T> MostOf<T>(List<T> completed) => completed[..(completed.Count * 2 / 3)];
}
