/*
 * Runs MonkeyVerb with a fixed seed and 2400 taps, and shows its summary on failure.
 */
namespace Quorvane.Tests;

public sealed class MonkeyTests
{
    [Fact]
    public void A_short_round_on_new_middle_and_late_games_finds_no_error_and_no_dead_end()
    {
        var summary = new MonkeyVerb().Run(new Arguments("--taps", "2400", "--seed", "7"));

        Assert.False(summary.HasProblem, summary.ToString());
    }
}
