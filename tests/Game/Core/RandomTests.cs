/*
 * Pins the number stream of MersenneTwister, the rules that turn its words into numbers, and how
 * WeightedRandom picks. Exact expected values make a change in the order or count of draws show up
 * as a failure.
 */
namespace Quorvane.Tests;

/// <summary>The generator of the game's rolls, and drawing by weight.</summary>
public sealed class RandomTests
{
    [Fact]
    public void TheGeneratorGivesThePublishedStream()
    {
        var generator = new MersenneTwister(5489);
        // The generator's state has 624 words, so 10000 draws also cover many renewals of it.
        var words = Enumerable.Range(0, 10000).Select(_ => generator.GenerateRandomValue()).ToArray();

        Assert.Equal([3499211612, 581869302, 3890346734], words[..3]);
        Assert.Equal(4123659995, words[^1]);
    }

    [Fact]
    public void WordsBecomeNumbersByTheFixedRulesAndEmptyRangesDrawNothing()
    {
        var generator = new MersenneTwister(-1);
        // None of these calls, nor the one that throws, may use up a word: the exact values below
        // would shift if one did.
        Assert.Equal((0, 3, 2f), (generator.Next(-5), generator.Next(3, 3), generator.NextFloat(2, 2)));
        Assert.Equal("minValue不能大于maxValue", Assert.Throws<ArgumentException>(() => generator.Next(2, 1)).Message);

        Assert.Equal(8, generator.Next(10));
        Assert.Equal(-9, generator.Next(-10, 0));
        var bytes = new byte[5];
        generator.NextBytes(bytes);
        Assert.Equal("E7E1FAEED5", Convert.ToHexString(bytes));
    }

    [Fact]
    public void TheSharedGeneratorRepeatsWithTheRunsSeed()
    {
        static int FirstRoll(int seed)
        {
            // The seed is read from the host, so each roll gets a host and an engine of its own,
            // disposed before the next roll.
            using var host = new HeadlessHost { Seed = seed };
            using var engine = new HeadlessEngine(host);
            return MersenneTwister.Instance.Next();
        }

        Assert.Equal(FirstRoll(7), FirstRoll(7));
        Assert.NotEqual(FirstRoll(7), FirstRoll(8));
    }

    [Fact]
    public void OnlyPositiveWeightsAreDrawnAndTheLastItemStandsInForNone()
    {
        using var engine = new HeadlessEngine();
        // Each item is its own weight, so the drawn value tells which was picked. The valid
        // weights add up to 4, so 3 is expected in about 3000 of 4000 draws.
        float[] weights = [0, 1, float.NaN, -4, 3, 0];
        var draws = Enumerable.Range(0, 4000).Select(_ => WeightedRandom.GetRandomItem(weights, weight => weight)).ToList();

        Assert.Equal([1f, 3f], draws.Distinct().Order());
        Assert.InRange(draws.Count(weight => weight == 3), 2900, 3100);
        Assert.Equal("last", WeightedRandom.GetRandomItem(["first", "last"], _ => 0));
    }
}
