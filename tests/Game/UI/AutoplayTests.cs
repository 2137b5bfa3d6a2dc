namespace Quorvane.Tests;

/// <summary>The opening of the game holds its pace for a player who only taps.</summary>
public sealed class AutoplayTests
{
    [Fact]
    public void TheFirstTwoDaysReachTheTavernAndTheTowerWithoutAFault()
    {
        using var run = new Playthrough(seed: 1, battlesPerVisit: 8);
        run.PlayDay();
        run.PlayDay();

        Assert.Empty(run.Errors);
        Assert.Equal(0, run.GuidedBattlesLost);
        Assert.True(run.Pacing.CampAfterFirstVisit >= FeatureUtility.GetBuildingUnlockLevel((int)BuildingID.Tavern));
        Assert.Empty(run.Features.Unused.Intersect(["tavern", "research", "stars", "equipment", "store", "rival_tower"]));
    }
}
