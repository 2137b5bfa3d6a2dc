/*
 * Opens the welfare window on every visit and works through its pages, tapping only where the
 * player's data says that something is due. Sign-in comes first, on the page that the window opens
 * with, then the wheel, and then the event pages. Pages with a single list share ClaimPage, while
 * the seven-day event has tabs and chests and so a method of its own.
 */
namespace Quorvane.Dev;

/// <summary>Signs in, spins the wheel and collects what the timed events owe.</summary>
public sealed class ClaimWelfare : IActivity
{
    private const string Welfare = nameof(WelfareWindow);

    public void Do(Player player)
    {
        var (data, quests) = (player.Data, player.Data.Quest);
        player.Tap(Player.Main, "_btnWelfare");
        // The first false record is the next day to sign: for true, true, false the index is 2 and
        // the widget is number 3.
        if (data.SignIn.CanSignIn())
            player.Tap(Welfare, $"_itemSignInItemWidget{Array.IndexOf(data.SignIn.SignInRecords, false) + 1}/_btnSignIn");

        if (data.Turntable.CanDraw())
        {
            player.Tap(Welfare, "TabTurntable", "_btnSpin");
            player.Game.WaitFor(nameof(RewardWindow));
            player.AnswerPopups();
        }

        if (quests.HasCompletedSevenDayQuestToClaim())
            ClaimSevenDays(player);

        if (quests.HasCompletedRecruitQuestToClaim())
            ClaimPage("TabRecruit", quests.HasCompletedRecruitQuestToClaim);

        if (quests.HasCompletedLevelChallengeQuestToClaim())
            ClaimPage("TabLevelChallenge", quests.HasCompletedLevelChallengeQuestToClaim);

        player.Tap(Welfare, "_btnBack");

        // The check that led to the page is passed on as hasMore and asked again between claims,
        // so it must read current data.
        void ClaimPage(string tab, Func<bool> hasMore)
        {
            player.Tap(Welfare, tab);
            player.TapWhile(Welfare, "_btnClaim[0]", hasMore);
        }
    }

    private static void ClaimSevenDays(Player player)
    {
        var quests = player.Data.Quest;
        player.Tap(Welfare, "TabSevenDay");
        // The filter runs as the loop reaches each day, so days with nothing to claim cost no
        // taps.
        foreach (var day in Enumerable.Range(1, QuestRep.SevenDayExpirationDays).Where(quests.HasCompletedSevenDayQuestToClaimForDay))
        {
            player.Tap(Welfare, $"_itemSevenDayTabItemWidget{day}/_btnTabItem");
            player.TapWhileShown(Welfare, "_loopListQuest/_btnClaim[0]");
        }

        foreach (var (index, points) in QuestRep.SevenDayThresholds.Index())
        {
            if (quests.CanClaimSevenDayThreshold(points))
                player.Tap(Welfare, $"_itemSevenDayActivityRewardWidget{index + 1}/_btnClaim");
        }
    }
}
