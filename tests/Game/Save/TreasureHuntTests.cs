/*
 * Lays out digging grids by hand and checks which cells can be hit, where auto-dig goes and how
 * hammers refill. A grid is 54 cells in rows of 6, indexed row by row, so index ± 6 is the cell
 * below or above.
 */
namespace Quorvane.Tests;

/// <summary>The digging grid and its hammers.</summary>
public sealed class TreasureHuntTests : RulesTest
{
    private TreasureHuntRep Hunt => Data.TreasureHunt;

    [Fact]
    public void OnlyNeighboursOfADugCellCanBeHitAndAutoDigHeadsForWhatIsWanted()
    {
        Lay(dug: [11, 30]);
        // Cells 11 and 30 sit at row ends, so 12 and 29 are not their neighbours despite adjoining
        // indices.
        Assert.Equal([5, 10, 17, 24, 31, 36], Enumerable.Range(0, 54).Where(index => Hunt.Treasures[index].IsClickable));
        Assert.Equal(36, Hunt.GetRecommendedClickIndex());

        Hunt.Treasures[22] = new TreasureHuntData(TreasureHuntBlockType.Soil, (int)ItemID.HealthGem, 1);
        // Cell 10 is two rows straight above the gem at 22.
        Assert.Equal(10, Hunt.GetRecommendedClickIndex());

        Hunt.FilterItemNames.Remove("宝石");
        Hunt.Treasures[33].HasBomb = true;
        // With gems no longer wanted, the bomb at 33 draws the dig to 31 in the same row.
        Assert.Equal(31, Hunt.GetRecommendedClickIndex());
    }

    [Fact]
    public void AGridWithNothingInSightToHitIsMovedOnWithoutCountingALayer()
    {
        Lay(dug: [.. Enumerable.Range(0, 48)]);
        Assert.Equal(-1, Hunt.GetRecommendedClickIndex());
        Hunt.ValidateClickableBlocks();
        // The untouched last row, 48 to 53, has moved up by one row.
        Assert.InRange(Hunt.GetRecommendedClickIndex(), 42, 47);

        Lay(dug: []);
        Hunt.ValidateClickableBlocks();
        Assert.InRange(Hunt.GetRecommendedClickIndex(), 6, 11);
        Assert.Equal((0, 54), (Hunt.Layer, Hunt.Treasures.Count));
    }

    [Fact]
    public void NoTreasureMapIsBuriedOnceEveryTreasureIsFound()
    {
        bool BuriesAMap() =>
            Enumerable.Range(0, 10_000).Any(_ => Hunt.CreateRandomTreasureHuntData().ItemId == (int)ItemID.RandomTreasure);

        Assert.True(BuriesAMap());
        Bag.AddItems(Data.TreasurePavilion.TreasureDatas);
        Assert.False(BuriesAMap());
    }

    [Theory]
    [InlineData(10, 12)]
    [InlineData(250, 251)]
    public void HammersComeBackEveryTwoMinutesUpToTheCap(int before, int after)
    {
        Hunt.HammerCount = before;

        SkipSeconds(250);

        // 250 seconds give two hammers and 10 seconds towards a third, leaving 110. At the cap
        // only one is added, yet the countdown runs on.
        Assert.Equal((after, 110), (Hunt.HammerCount, Hunt.GetNextHammerCountdown()));
    }

    private void Lay(int[] dug)
    {
        Hunt.Treasures.Clear();
        Hunt.Treasures.AddRange(Enumerable.Range(0, 54).Select(index =>
            new TreasureHuntData(dug.Contains(index) ? TreasureHuntBlockType.None : TreasureHuntBlockType.Soil, 0, 0)));
        // Clickability is worked out from the neighbours, so it has to be refreshed once all cells
        // are in place.
        Hunt.UpdateClickableStatus();
    }
}
