using Quorvane.Providers;

namespace Quorvane.Dev;

/// <summary>
/// A round of a late game's player, from the main screen back to it: the wheel spun, ten and a hundred recruited, a piece
/// forged, a hero upgraded, the tower and the lord fought, with the windows on the way: mail, the workshops, the mine, the
/// trade depot and the store with its bank. The rest of what a player opens in ordinary play is spread over the rounds, a
/// part of it in each, so that a round stays a few minutes long: the quests and the achievements, the settings with the
/// cloud and the gift code, the privilege card and the ads, the formation, the hero hall's popups, every building of the
/// camp with its popups and rules, the adventure's other modes and the battle's own popups and its lock screen.
/// </summary>
/// <remarks>
/// <para>What a player meets only in a state of its own is left out:</para>
/// <list type="bullet">
/// <item><see cref="PrivacyPolicyWindow"/>, which nothing in this build opens: it is kept for the stores that ask a player to
/// accept the policy at the first start.</item>
/// <item><see cref="StoryDialogWindow"/>, the guide's story, which a late game has read.</item>
/// <item><see cref="SaveFailedNoticeWindow"/> and <see cref="SaveFailedQuitWindow"/>, after a save that failed, and the log
/// of a fault.</item>
/// <item><see cref="RecruitScrollBuyWindow"/>, which a recruit opens only when the scrolls run short: a late game holds
/// tens of thousands.</item>
/// <item><see cref="RuleLightWindow"/> and <see cref="RuleDarkWindow"/>, which no window opens: each keeps its rules in a
/// panel of its own, and those are opened.</item>
/// <item>What comes and goes by itself, over before a player could tap it: <see cref="LoadingScreenWindow"/>,
/// <see cref="FadeScreenWindow"/>, <see cref="TouchEffectWindow"/>, the toasts of <see cref="FlashTextWindow"/>, the
/// power's change in <see cref="CpChangeWindow"/> and the forge's strike in <see cref="EquipForgeEffectWindow"/>.</item>
/// </list>
/// <para>
/// What chance decides comes after what shows it, in each round: a forged affix lays out the piece's windows, and a
/// recruit the hero hall, otherwise in each game.
/// </para>
/// </remarks>
public static class PlayerRoute
{
    /// <summary>How many rounds it takes to visit every window once.</summary>
    public const int Parts = 3;

    private const string Main = nameof(MainWindow);

    /// <summary>
    /// What shows that the main screen is uncovered. Its own buttons stand over the battle that goes on behind them, whose
    /// figures and damage differ from game to game, and the idle chest counts the time as it runs.
    /// </summary>
    public const string MainMark = "_btnHeroFormation";

    /// <param name="round">From 0: each round forges another piece, and visits its part of the windows.</param>
    public static void PlayRound(Rehearsal player, int round)
    {
        var part = round % Parts;
        Welfare(player, round);
        ClaimIdleReward(player, part);
        Mail(player);
        if (part == 0)
            Tasks(player);
        else if (part == 1)
            Settings(player);
        else
            Formation(player);
        HallRoute.Visit(player, round);
        BuildingRoute.Visit(player, part);
        Store(player);
        BattleRoute.Fight(player, part);
        player.See(Main, MainMark);
    }

    /// <summary>What a reward holds differs from game to game; its hint to tap does not.</summary>
    public static void CloseReward(Rehearsal player) => player.Tap(nameof(RewardWindow), "_btnMask", seenBy: "Hint");

    /// <summary>Opens a window's panel of rules, and closes it by a tap beside it.</summary>
    public static void ShowRules(Rehearsal player, string window, string button = "_btnRule")
    {
        player.Tap(window, button);
        player.Tap(window, "_btnTopMask", seenBy: "_rectRule");
    }

    /// <summary>
    /// Offered an ad, the player watches it to the end and takes what it earned; once the day's ads are all watched, the
    /// offer is taken at once, without one, as a long tour comes to.
    /// </summary>
    public static void WatchAd(Rehearsal player, string offer, string offeredIn)
    {
        player.Tap(offeredIn, offer);
        if (player.Game.IsShown(nameof(WatchAdWindow), "Panel/_btnJump"))
        {
            player.Act("skip an ad", nameof(WatchAdWindow), "Panel/_btnJump");
            return;
        }

        player.Act("watch an ad", nameof(WatchAdWindow), "_btnConfirm");
        player.TapWhenShown(nameof(PlaceholderAdWindow), "_goEarned/_btnClaim", PlaceholderAdWindow.Seconds + 5);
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

        foreach (var page in (string[])["TabSignIn", "TabSevenDay", "TabRecruit", "TabLevelChallenge", "TabTapTap"])
            player.TapTab(welfare, page);
        player.Tap(welfare, "_btnBack");
    }

    /// <summary>In the second part the player reads its rule, and takes four hours at once for an ad where one is left.</summary>
    private static void ClaimIdleReward(Rehearsal player, int part)
    {
        const string idle = nameof(IdleRewardWindow);
        player.Tap(Main, "_btnClaimIdleReward", seenBy: MainMark);
        player.Act("claim the idle reward", idle, "_btnConfirm");
        CloseReward(player);
        if (part == 1)
        {
            player.Tap(idle, "_btnRule");
            player.Tap(nameof(AlertDialogWindow), "_btnConfirm");
            if (player.Game.Data.IdleTime.CanQuickIdle())
            {
                WatchAd(player, "_btnQuickIdle", idle);
                CloseReward(player);
            }
        }

        player.Tap(idle, "_btnClose");
    }

    private static void Mail(Rehearsal player)
    {
        const string mail = nameof(MailWindow);
        player.Tap(Main, "_btnMail", seenBy: MainMark);
        player.Tap(mail, "_btnCell[0]");
        player.Tap(nameof(MailDetailWindow), "_btnClose");
        player.Tap(mail, "_btnClose");
    }

    /// <summary>
    /// The day's quests, a chest of the week's that is still to be earned, and the achievements, each claimed where one is
    /// due: what the route played before decides which, the same in both games.
    /// </summary>
    private static void Tasks(Rehearsal player)
    {
        const string quests = nameof(QuestWindow);
        var game = player.Game;
        player.Tap(Main, "_btnQuest", seenBy: MainMark);
        if (FirstShown(game, quests, "QuestItemWidget", "_btnClaim") is { } quest)
        {
            player.Act("claim a quest", quests, $"QuestItemWidget[{quest}]/_btnClaim");
            CloseReward(player);
        }

        if (Chest(game, "_goEligible") is { } due)
        {
            // Its rays turn behind it.
            player.Act("open a chest of the day", quests, $"{due}/_btnClaim", seenBy: $"{due}/_tmpActivityPoints");
            CloseReward(player);
        }

        player.TapTab(quests, "_btnWeekly");
        if (Chest(game, "_goNotEligible") is { } locked)
        {
            player.Tap(quests, $"{locked}/_btnClaim");
            player.Tap(nameof(RewardItemsWindow), "_btnMask", seenBy: "_rectItems");
        }

        player.TapTab(quests, "_btnDaily");
        player.Tap(quests, "_btnClose");

        const string achievements = nameof(AchievementWindow);
        player.Tap(Main, "_btnAchievement", seenBy: MainMark);
        if (game.IsShown(achievements, "_itemAchievementItemWidget/_btnClaim"))
        {
            player.Act("claim the achievements", achievements, "Footer/_btnClaim");
            CloseReward(player);
        }

        player.Tap(achievements, "_btnClose");
    }

    /// <summary>
    /// The settings with the gift code's dialog and the cloud's archive, bound to an account the first time, and the
    /// privilege card, renewed for an ad below its limit.
    /// </summary>
    private static void Settings(Rehearsal player)
    {
        const string settings = nameof(SettingsWindow);
        player.Tap(Main, "_btnSettings", seenBy: MainMark);
        player.Tap(settings, "_btnGiftCode");
        player.Tap(nameof(InputDialogWindow), "_btnClose");
        player.Tap(settings, "_btnCloudSync");
        if (player.Game.IsShown(nameof(AlertDialogWindow)))
            player.Act("bind an account for the cloud", nameof(AlertDialogWindow), "_btnConfirm");
        player.TapWhenShown(nameof(CloudSyncWindow), "_btnClose", seconds: 10);
        player.Tap(settings, "_btnClose");

        const string card = nameof(PrivilegeCardWindow);
        player.Tap(Main, "_btnPrivilegeCard", seenBy: MainMark);
        if (!player.Game.Data.PrivilegeCard.IsDurationLimitReached())
            WatchAd(player, "_btnAddTime", card);
        player.Tap(card, "_btnClose");
    }

    /// <summary>The team put up by the game's own choice and kept.</summary>
    private static void Formation(Rehearsal player)
    {
        const string formation = nameof(HeroFormationWindow);
        player.Tap(Main, MainMark);
        player.Act("deploy the team", formation, "_btnAutoDeploy");
        player.Act("keep the team", formation, "_btnConfirmFormation");
        player.Tap(formation, "_btnBack");
    }

    private static void Store(Rehearsal player)
    {
        const string store = nameof(StoreWindow);
        player.Tap(Main, "_itemMainTabBarItemWidget5/_btnContent");
        foreach (var page in (string[])["TabCurrencyExchange", "TabDailyVoucherUsage", "TabBank", "TabVipPrivilege"])
            player.TapTab(store, page);
        player.Tap(store, "_btnBack");
    }

    /// <summary>The first of the quests' chests that shows that state, by its path.</summary>
    private static string? Chest(Driver game, string state) => Enumerable.Range(1, QuestRep.DailyThresholds.Count)
        .Select(number => $"_itemQuestActivityRewardWidget{number}")
        .FirstOrDefault(chest => game.IsShown(nameof(QuestWindow), $"{chest}/Status/{state}"));

    /// <summary>The index of the first of a list's rows that shows that control.</summary>
    internal static int? FirstShown(Driver game, string window, string row, string control)
    {
        for (var index = 0; game.IsShown(window, $"{row}[{index}]"); index++)
        {
            if (game.IsShown(window, $"{row}[{index}]/{control}"))
                return index;
        }

        return null;
    }
}
