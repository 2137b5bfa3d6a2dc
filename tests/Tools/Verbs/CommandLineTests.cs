namespace Quorvane.Tests;

/// <summary>A command line naming what is not there is refused before anything runs: it never passes for a clean run.</summary>
public sealed class CommandLineTests
{
    [Theory]
    [InlineData("play", "no-such-script.txt")]
    [InlineData("monkey", "--save", "midle")]
    [InlineData("tour", "pictures", "no-such-window")]
    [InlineData("bench", "no-such-benchmark")]
    [InlineData("autoplay", "--days")]
    public void A_verb_refuses_what_it_cannot_find(string verb, params string[] words)
    {
        IVerb[] verbs = [new PlayVerb(), new MonkeyVerb(), new TourVerb(), new BenchVerb(), new AutoplayVerb()];

        Assert.Throws<UsageException>(() => verbs.Single(known => known.Name == verb).Run(new Arguments(words)));
    }
}
