/*
 * Plays the welfare features through the shared game data, moving the game clock and saving and
 * reloading between steps. The tests drive the rules directly and then read their state, so every
 * assertion depends on the calls before it.
 */
namespace Quorvane.Tests;

/// <summary>Sign-in, mail and the turntable.</summary>
public sealed class WelfareTests : RulesTest
{
    [Fact]
    public void SignInTakesOneStepADayAndStartsOverAfterTheSeventh()
    {
        for (var step = 1; step <= 7; step++)
        {
            // Odd steps wait two days and even steps one, so a missed day must not break the
            // series.
            SkipDays(step % 2 + 1);
            SaveAndLoad();
            // The next step is refused before the day's own one because its turn has not come, and
            // after it because the day is used up.
            Assert.Equal([false, true, false], new[] { step + 1, step, step + 1 }.Select(Data.SignIn.SignIn));
        }

        Assert.Equal(1, Bag.GetItemCount(ItemID.HeroExpPack24H));
        SkipSeconds(2);
        Assert.True(Data.SignIn.IsSignedIn(7) && !Data.SignIn.CanSignIn());
        Game.Skip(UntilDawn);
        Assert.True(Data.SignIn.CanSignIn(1));
    }

    [Fact]
    public void AMailIsDeletedOnlyOnceItsItemsAreTakenAndNeverComesBack()
    {
        var withItems = Data.Mail.MailDatas.FindAll(mail => mail.HasClaimableItems);
        Assert.False(Data.Mail.DeleteAllReadMail());
        Data.Mail.MailDatas.ForEach(mail => mail.IsRead = true);
        Data.Mail.DeleteAllReadMail();
        // Reading all mail deletes just those without items.
        Assert.Equal(withItems, Data.Mail.MailDatas);
        Assert.True(Data.Mail.HasUnreadMails());

        Assert.True(Data.Mail.ClaimAllMailItems());
        Assert.False(Data.Mail.ClaimAllMailItems());
        Assert.True(Data.Mail.DeleteAllReadMail());
        SaveAndLoad();

        Assert.Empty(Data.Mail.MailDatas);
        Assert.Single(Game.Rewards);
    }

    [Fact]
    public void TheTurntableGivesTwoFreeSpinsApartAndTwoForAds()
    {
        var wheel = Data.Turntable;
        bool SpinThenCanDraw()
        {
            wheel.HandleDrawResult(0);
            return wheel.CanDraw();
        }

        Assert.False(SpinThenCanDraw());
        SkipSeconds(TurntableRep.ResetInterval);
        Assert.True(wheel.CanDraw());
        // The second free spin, then the two for ads; after the fourth nothing is left.
        Assert.Equal([true, true, false], new[] { SpinThenCanDraw(), SpinThenCanDraw(), SpinThenCanDraw() });
        Assert.Equal(40_000, Data.Resource.Gold);
        Assert.Equal([0, 1, 4, 5, 7], new[] { 0.32, 0.33, 0.9, 0.928, 0.99 }.Select(TurntableRep.SegmentAt));
    }
}
