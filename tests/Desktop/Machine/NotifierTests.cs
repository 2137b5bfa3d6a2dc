namespace Quorvane.Tests;

/// <summary>A refused start's box reads as whole lines wherever it is shown.</summary>
public sealed class NotifierTests
{
    private const string Refusal =
        @"Quorvane is already running on C:\Users\张伟\AppData\Local\Quorvane. Close it first, or use --data-dir for another game.";

    /// <summary>Where the box breaks lines at its own width, a line broken before it would end short in the middle of the box.
    /// </summary>
    [Fact]
    public void OnlyABoxThatGrowsWithItsLinesHasThemBrokenBeforehand()
    {
        Assert.Equal(Refusal, Notifier.TextForBox(Refusal, boxWrapsItself: true));

        var lines = Notifier.TextForBox(Refusal + "\n\nA second paragraph.", boxWrapsItself: false).Split('\n');
        Assert.All(lines, line => Assert.InRange(line.Length, 0, 72));
        Assert.Equal(Refusal + "  A second paragraph.", string.Join(' ', lines));
    }
}
