namespace Quorvane.Dev;

/// <summary>
/// A round of a late game's player, from the main screen back to it: the wheel spun, ten recruited, a piece forged, a hero
/// upgraded and a battle fought, with the windows on the way.
/// </summary>
public static class PlayerRoute
{
    private const string Main = nameof(MainWindow);

    public static void PlayRound(Rehearsal player)
    {
        Welfare(player);
        ClaimIdleReward(player);
        Mail(player);
        HeroHall(player);
        player.See(Main, "_btnStartMainLineBattle");
    }

    private static void Welfare(Rehearsal player)
    {
        const string welfare = nameof(WelfareWindow);
        player.Tap(Main, "_btnWelfare");
        player.Tap(welfare, "TabTurntable");
        player.Act("spin the wheel", welfare, "_btnFreeDraw", settle: 8);
        CloseReward(player);
        foreach (var page in (string[])["TabSignIn", "TabSevenDay", "TabRecruit", "TabLevelChallenge"])
            player.Tap(welfare, page);
        player.Tap(welfare, "_btnBack");
    }

    private static void ClaimIdleReward(Rehearsal player)
    {
        player.Tap(Main, "_btnClaimIdleReward");
        player.Act("claim the idle reward", nameof(IdleRewardWindow), "_btnConfirm");
        CloseReward(player);
        player.Tap(nameof(IdleRewardWindow), "_btnClose");
    }

    private static void Mail(Rehearsal player)
    {
        const string mail = nameof(MailWindow);
        player.Tap(Main, "_btnMail");
        player.Tap(mail, "_btnCell[0]");
        player.Tap(nameof(MailDetailWindow), "_btnClose");
        player.Tap(mail, "_btnClose");
    }

    private static void HeroHall(Rehearsal player)
    {
        const string hall = nameof(HeroHallWindow);
        player.Tap(Main, "_itemMainTabBarItemWidget4/_btnContent");
        // The button shows what the upgrade costs, out of what the player has, which the rewards before it made differ.
        player.Act("upgrade a hero", hall, "_exBtnUpgradeHeroLevel", seenBy: "_btnHeroAttrPanel");
        player.Tap(hall, "_btnHeroAttr");
        player.Tap(nameof(HeroAttrWindow), "_btnClose");
        foreach (var panel in (string[])["_btnHeroStarPanel", "_btnHeroSkillPanel", "_btnHeroGlyphPanel", "_btnHeroAttrPanel"])
            player.Tap(hall, panel);
        player.Tap(hall, "_btnBack");
    }

    /// <summary>What a reward holds differs from game to game; its hint to tap does not.</summary>
    private static void CloseReward(Rehearsal player) => player.Tap(nameof(RewardWindow), "_btnMask", seenBy: "Hint");
}
