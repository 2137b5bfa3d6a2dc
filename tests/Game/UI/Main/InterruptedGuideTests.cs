namespace Quorvane.Tests;

/// <summary>The beginner guide for a player who closes the game after every step, with real battles and nothing but taps.</summary>
public sealed class InterruptedGuideTests
{
    private const string Main = nameof(MainWindow);
    private const string Overlay = nameof(GuideOverlay);
    private const int MostMovesPerStep = 600;

    /// <summary>What the player taps in a window that the guide says nothing about, the uppermost window first.</summary>
    private static readonly (string Window, string Control)[] Reflexes =
    [
        (Overlay, "_btnTarget"),
        (nameof(StoryDialogWindow), "_btnMask"),
        (nameof(RewardWindow), "_btnMask"),
        (nameof(HeroBattleResultWindow), "_btnExit"),
        (nameof(HeroFormationWindow), "_btnConfirmFormation"),
        (nameof(HeroAttrAllocationWindow), "_btnClose"),
        (nameof(HeroHallWindow), "_btnBack"),
        (nameof(IdleRewardWindow), "_btnClose"),
    ];

    [Fact]
    public void NoRestartLosesAStepOrItsGift()
    {
        using var game = Driver.Start(Saves.New);
        var unguided = new List<GuideID>();
        for (var step = GuideID.FirstMainLineBattle; step <= GuideID.Recruit; step++)
        {
            for (var move = 0; !game.Data.Guide.IsGuideCompleted(step); move++)
            {
                Assert.True(move < MostMovesPerStep, $"Stuck before {step} in {string.Join(", ", Controls.ShownWindows)}.");
                game.Wait(0.5);
                if (game.Data.Guide.IsGuideCompleted(step) || FollowTheScreen(game) || !IsLeftAlone(game))
                    continue;
                unguided.Add(step);
                FindTheWay(game, step);
            }

            game.Restart();
        }

        // After a restart these steps have no pointer on the main screen, and wait for the player to come by.
        GuideID[] waiting =
        [
            GuideID.SecondMainLineBattle, GuideID.FirstUpgradeHero, GuideID.FirstAttrAllocation, GuideID.ThirdMainLineBattle,
            GuideID.Recruit,
        ];
        Assert.Equal(waiting, unguided);
        Assert.Equal([5, 1, 1], game.Data.Hero.GetOwnedHeroes().Select(hero => hero.Level));
    }

    private static bool FollowTheScreen(Driver game)
    {
        foreach (var (window, control) in Reflexes)
        {
            if (game.TryFind(window, control) is not { } node || Controls.TapPoint(node) is not { } point)
                continue;
            game.TapAt(point);
            return true;
        }

        return false;
    }

    private static bool IsLeftAlone(Driver game) =>
        game.IsShown(Main) && Controls.TapPoint(game.Find(Main, "_btnStartMainLineBattle")) != null;

    private static void FindTheWay(Driver game, GuideID step)
    {
        if (step is GuideID.FirstUpgradeHero or GuideID.FirstAttrAllocation)
        {
            game.TapCaption("勇者");
        }
        else if (step == GuideID.Recruit)
        {
            // Two idle hours raise the camp to the tavern's level.
            game.Skip(TimeSpan.FromHours(2));
            game.Tap(Main, "_btnClaimIdleReward");
            game.Tap(nameof(IdleRewardWindow), "_btnConfirm");
        }
        else
        {
            game.Tap(Main, "_btnStartMainLineBattle");
        }
    }
}
