namespace Quorvane.Tests;

public sealed class LogTests
{
    [Fact]
    public void A_listener_that_cannot_write_throws_into_nothing_and_the_others_still_hear()
    {
        var heard = new List<string>();
        using var engine = new HeadlessEngine();
        Log.Logged += _ => throw new IOException("No space left on device");
        Log.Logged += entry => heard.Add(entry.Message);

        // The guard of a callback logs its failure, and a failure of that log must not escape the guard either.
        Log.Error("first");
        Log.Guard(() => throw new InvalidOperationException("second"));

        Assert.Equal(["first", "InvalidOperationException: second"], heard);
        Assert.Equal(2, engine.Errors.Count);
    }

    [Fact]
    public void A_fault_of_a_listener_itself_reaches_the_code_that_logged()
    {
        using var engine = new HeadlessEngine();
        Log.Logged += entry => _ = entry.Message[100];

        Assert.Throws<IndexOutOfRangeException>(() => Log.Info("short"));
    }
}
