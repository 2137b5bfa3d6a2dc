/*
 * Checks idle income, which is worked out from the time since the last claim, and the privilege
 * card that raises both its rate and its time limit. The tests move the clock with Game.Skip,
 * preview the rewards, and claim or compare them. Quick idling is calculated apart from the
 * elapsed time.
 */
namespace Quorvane.Tests;

/// <summary>Idle income and the privilege card.</summary>
public sealed class IdleTests : RulesTest
{
    private IdleTimeRep Idle => Data.IdleTime;

    [Fact]
    public void AClaimGrantsWhatThePreviewShowedUpToEightHours()
    {
        // Eleven hours count as eight, or 28800 seconds, which pay 5 gold, 2 camp experience and 4
        // hero experience a second.
        Game.Skip(TimeSpan.FromHours(11));
        var preview = Amounts(Idle.GetNormalIdleRewards());
        Assert.Equal([(ItemID.Gold, 144000), (ItemID.CampExp, 57600), (ItemID.HeroExp, 115200)], preview[..3]);
        Assert.Equal((96, 50), (Idle.AdditionalRewards.Count, Idle.AdditionalRewards.OfType<EquipmentData>().Count()));

        // The extra rewards must survive loading unchanged, or the claim would hand out something
        // other than the preview.
        SaveAndLoad();
        Assert.True(Idle.ClaimIdleRewards());
        Assert.False(Idle.ClaimIdleRewards());

        Assert.Equal(preview, Amounts(Assert.Single(Game.Rewards).Items));
        Assert.Equal("勇者暂时还未带回任何战利品！", Game.Toasts[^1]);
    }

    /// <summary>
    /// A card hour counts one and a half times: two plain hours and one with the card make 7200 +
    /// 5400 = 12600. A running card lifts the limit to 12 hours; in the last row it ran out an hour
    /// ago, so 8 hours pay the plain 28800.
    /// </summary>
    [Theory]
    [InlineData(0, 24, 13, 64800, "挂机时长: 12:00:00        大佬时长: 12:00:00")]
    [InlineData(2, 5, 1, 12600, "挂机时长: 03:00:00        大佬时长: 01:00:00")]
    [InlineData(0, 11, 12, 28800, "挂机时长: 08:00:00        大佬时长: 08:00:00")]
    public void TheCardCountsForItsOwnHoursAndOnlyWhileItRuns(
        int hoursBefore, int cardHours, int hoursAfter, long weighted, string text)
    {
        Game.Skip(TimeSpan.FromHours(hoursBefore));
        Data.PrivilegeCard.AddPrivilegeDuration(cardHours);
        Game.Skip(TimeSpan.FromHours(hoursAfter));

        Assert.Equal(weighted * 5, Idle.GetNormalIdleRewards()[0].Count);
        Assert.Equal(text, Idle.FormatIdleTimeWithPrivilegedBreakdown());
    }

    [Fact]
    public void AClockThatWentBackEarnsNothing()
    {
        // A last claim in the future stands for a clock set back; the negative span must count as
        // zero.
        Idle.LastClaimTimestamp += 5000;

        Assert.Empty(Idle.GetNormalIdleRewards());
        Assert.Equal("00:00:00", Idle.GetAccumulatedIdleTimeDesc());
    }

    [Fact]
    public void TheCardNeverRunsMoreThanADayAhead()
    {
        var card = Data.PrivilegeCard;
        Assert.False(card.IsPrivilegeActive());

        card.AddPrivilegeDuration(20);
        Assert.True(card.IsPrivilegeActive() && !card.IsDurationLimitReached());
        // 20 + 5 hours would make 25, but the end is held at 24 hours from now.
        card.AddPrivilegeDuration(5);

        Assert.Equal((TimeSpan.FromHours(24), true), (card.GetRemainingDuration(), card.IsDurationLimitReached()));
    }

    /// <summary>
    /// The card raises 72000 gold by half to 108000, and the high points in the last row add a
    /// tenth, giving 79200.
    /// </summary>
    [Theory]
    [InlineData(149_999, false, 1, 72000)]
    [InlineData(150_000, true, 3, 108000)]
    [InlineData(10_230_000, false, 3, 79200)]
    public void QuickIdleGrowsWithVipAndTheCard(long vipPoints, bool hasCard, int perDay, long gold)
    {
        Data.Store.AddTotalPoints(vipPoints);
        Data.PrivilegeCard.AddPrivilegeDuration(hasCard ? 5 : 0);

        Assert.Equal((perDay, gold), (Idle.GetMaxQuickIdleCount(), Idle.CalculateQuickIdleRewards()[0].Count));
        Assert.Empty(Idle.AdditionalRewards);
    }
}
