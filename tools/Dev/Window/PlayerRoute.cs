namespace Quorvane.Dev;

/// <summary>
/// A round of a late game's player, from the main screen back to it: the wheel spun, ten and a hundred recruited, a piece
/// forged, a hero upgraded, the tower and the lord fought, with the windows on the way: mail, the workshops, the mine, the
/// trade depot and the store with its bank.
/// </summary>
public static class PlayerRoute
{
    private const string Main = nameof(MainWindow);
    private const int EquipmentSlots = 6;
    private const int TenRecruits = 10;
    private const int HundredRecruits = 100;

    /// <summary>Longer than a battle that stops at its time limit, as the lord's does.</summary>
    private const double BattleSeconds = TimedBattleStrategy.MaxDurationSeconds + 30;

    /// <summary>
    /// What shows that the main screen is uncovered. Its own buttons stand over the battle that goes on behind them, whose
    /// figures and damage differ from game to game, and the idle chest counts the time as it runs.
    /// </summary>
    private const string MainMark = "_btnHeroFormation";

    /// <param name="round">From 0: each round forges another piece.</param>
    public static void PlayRound(Rehearsal player, int round)
    {
        Welfare(player, round);
        ClaimIdleReward(player);
        Mail(player);
        HeroHall(player, round);
        Camp(player);
        Store(player);
        Fight(player);
        FightTheLord(player);
        player.See(Main, MainMark);
    }

    private static void Welfare(Rehearsal player, int round)
    {
        const string welfare = nameof(WelfareWindow);
        player.Tap(Main, "_btnWelfare", seenBy: MainMark);
        player.TapTab(welfare, "TabTurntable", byCaption: true);

        // A free spin waits some minutes after the last, longer than a round takes. When it is due again depends on how
        // long the real game took to get there, so only the first round spins, and the tab is known by its caption
        // rather than by its red dot.
        if (round == 0 && player.Game.Data.Turntable.CanDraw())
        {
            player.Act("spin the wheel", welfare, "_btnFreeDraw", settle: 8);
            CloseReward(player);
        }

        foreach (var page in (string[])["TabSignIn", "TabSevenDay", "TabRecruit", "TabLevelChallenge"])
            player.TapTab(welfare, page);
        player.Tap(welfare, "_btnBack");
    }

    private static void ClaimIdleReward(Rehearsal player)
    {
        player.Tap(Main, "_btnClaimIdleReward", seenBy: MainMark);
        player.Act("claim the idle reward", nameof(IdleRewardWindow), "_btnConfirm");
        CloseReward(player);
        player.Tap(nameof(IdleRewardWindow), "_btnClose");
    }

    private static void Mail(Rehearsal player)
    {
        const string mail = nameof(MailWindow);
        player.Tap(Main, "_btnMail", seenBy: MainMark);
        player.Tap(mail, "_btnCell[0]");
        player.Tap(nameof(MailDetailWindow), "_btnClose");
        player.Tap(mail, "_btnClose");
    }

    private static void HeroHall(Rehearsal player, int round)
    {
        const string hall = nameof(HeroHallWindow);
        player.Tap(Main, "_itemMainTabBarItemWidget4/_btnContent");
        // The first hero stands at a level that needs more heroes to break through. The third is in sight without a scroll,
        // which the rehearsal would make by itself and the real window would not.
        player.Tap(hall, "HeroListItemWidget[2]/_btnContent");

        // The button shows what the upgrade costs, out of what the player has, which the rewards before it made differ.
        player.Act("upgrade a hero", hall, "_exBtnUpgradeHeroLevel", seenBy: "_btnHeroAttrPanel");
        player.See(hall, "_itemHeroHallEquipPanelWidget/_tmpHeroLevel");
        Forge(player, round);
        player.Tap(hall, "_btnHeroAttr");
        player.Tap(nameof(HeroAttrWindow), "_btnClose");
        foreach (var panel in (string[])["_btnHeroStarPanel", "_btnHeroSkillPanel", "_btnHeroGlyphPanel", "_btnHeroAttrPanel"])
            player.TapTab(hall, panel);
        player.Tap(hall, "_btnBack");
    }

    /// <summary>
    /// The forge's outcome is left to chance, so only the smithy's own tabs are waited for after it, and the next round
    /// forges another piece: a piece with a new affix lays out its window otherwise.
    /// </summary>
    private static void Forge(Rehearsal player, int round)
    {
        const string smithy = nameof(EquipEnhanceWindow);
        player.Tap(nameof(HeroHallWindow), $"_itemEquipmentSlotWidget{round % EquipmentSlots + 1}/_btnContent");
        player.Tap(nameof(EquipInfoWindow), "_btnEnhance");
        player.Act("upgrade a piece", smithy, "_exBtnConfirm", seenBy: "_btnForgeTabItem");
        player.See(smithy, "_tmpAttrValue1");
        player.TapTab(smithy, "_btnForgeTabItem");
        player.Act("forge", smithy, "_btnConfirm", seenBy: "_btnEquipTabItem", settle: 4);
        player.TapTab(smithy, "_btnEquipTabItem");
        player.Tap(smithy, "_btnBack");
    }

    private static void Fight(Rehearsal player)
    {
        const string tower = nameof(RivalTowerWindow);
        player.Tap(Main, "_itemMainTabBarItemWidget2/_btnContent");
        player.Tap(nameof(AdventureWindow), "_itemAdventureItemWidget1/_btnContent");
        player.Act("fight a battle", tower, "_btnStartBattle", seenBy: "_btnBack");
        player.TapAtTheEnd(nameof(HeroBattleResultWindow), "_btnExit", BattleSeconds);
    }

    private static void Store(Rehearsal player)
    {
        const string store = nameof(StoreWindow);
        player.Tap(Main, "_itemMainTabBarItemWidget5/_btnContent");
        foreach (var page in (string[])["TabCurrencyExchange", "TabDailyVoucherUsage", "TabBank", "TabVipPrivilege"])
            player.TapTab(store, page);
        player.Tap(store, "_btnBack");
    }

    /// <summary>A key a fight, a few a day: without one the lord's window is only looked at.</summary>
    private static void FightTheLord(Rehearsal player)
    {
        const string lord = nameof(BossChallengeWindow);
        player.Tap(Main, "_itemMainTabBarItemWidget2/_btnContent");
        player.Tap(nameof(AdventureWindow), "_itemAdventureItemWidget4/_btnContent");
        if (player.Game.Data.BossChallenge.RemainingDailyAttempts == 0)
        {
            player.Tap(lord, "_btnBack");
            return;
        }

        player.Act("fight the lord", lord, "_btnStartBattle", seenBy: "_btnBack");
        player.TapAtTheEnd(nameof(HeroBattleResultWindow), "_btnExit", BattleSeconds);
    }

    private static void Camp(Rehearsal player)
    {
        CampRoute.Open(player);
        CampRoute.Enter(player, BuildingID.Tavern);
        // Each takes the scrolls, and a round without enough of them leaves that recruit alone.
        foreach (var (count, button) in (ReadOnlySpan<(int, string)>)[(TenRecruits, "_btnPremium10Recruit"),
                     (HundredRecruits, "_btnPremium100Recruit")])
        {
            if (player.Game.Data.Inventory.GetItemCount(ItemID.RecruitScroll) < count)
                continue;
            player.Act($"recruit {count}", nameof(RecruitWindow), button, settle: 8);
            CloseReward(player);
        }

        player.Tap(nameof(RecruitWindow), "_btnBack");

        CampRoute.Enter(player, BuildingID.Research);
        player.Tap(nameof(ResearchWindow), "_btnBack");

        CampRoute.Enter(player, BuildingID.CampInventory);
        player.TapTab(nameof(BagWindow), "_btnEquipment");
        player.Tap(nameof(BagWindow), "_btnClose");

        CampRoute.Enter(player, BuildingID.TradeDepot);
        if (player.Game.Data.RandomShop.GoodsDatas.FindIndex(goods => CanBuy(player.Game.Data.Resource, goods)) is var unsold and >= 0)
        {
            player.Tap(nameof(RandomShopWindow), $"_cnsBuy[{unsold}]");
            player.Act("buy in the shop", nameof(AlertDialogWindow), "_btnConfirm");
            CloseReward(player);
        }

        player.Tap(nameof(RandomShopWindow), "_btnClose");

        CampRoute.Pan(player, toFarEnd: true);
        CampRoute.Enter(player, BuildingID.AlchemyWorkshop);
        player.Tap(nameof(AlchemyWorkshopWindow), "_btnBack");
        CampRoute.Enter(player, BuildingID.TreasureCave);
        player.Tap(nameof(TreasureHuntWindow), "_btnBack");
        CampRoute.Pan(player, toFarEnd: false);
        CampRoute.Leave(player);
    }

    /// <summary>Goods still for sale, that the player can pay for with what they have, rather than by watching an ad.</summary>
    private static bool CanBuy(ResourceRep purse, GoodsData goods) => !goods.IsSold && goods.CurrencyType switch
    {
        CurrencyType.Gold => purse.Gold >= goods.Price,
        CurrencyType.Diamond => purse.Diamond >= goods.Price,
        _ => false,
    };

    /// <summary>What a reward holds differs from game to game; its hint to tap does not.</summary>
    private static void CloseReward(Rehearsal player) => player.Tap(nameof(RewardWindow), "_btnMask", seenBy: "Hint");
}
