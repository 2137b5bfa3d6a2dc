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

    /// <summary>A fault thrown into the thread that logged would end a thread of sound or of native code, and the game unsaved.</summary>
    [Theory]
    [InlineData("on the frame thread", "the next frame")]
    [InlineData("on another thread", "the next frame")]
    [InlineData("on another thread", "the end of the engine")]
    public void A_fault_of_a_listener_itself_lets_the_others_hear_and_fails_on_the_frame_thread(string logged, string raised)
    {
        var heard = new List<string>();
        using var engine = new HeadlessEngine();
        Log.Logged += entry => _ = entry.Message[100];
        Log.Logged += entry => heard.Add(entry.Message);

        Exception? escaped = null;
        if (logged == "on another thread")
        {
            var thread = new Thread(LogShort);
            thread.Start();
            thread.Join();
        }
        else
        {
            LogShort();
        }

        Assert.Null(escaped);
        Assert.Equal(["short"], heard);
        if (raised == "the next frame")
        {
            Assert.Throws<IndexOutOfRangeException>(() => engine.Step());
            engine.Step();
        }
        else
        {
            Assert.Throws<IndexOutOfRangeException>(engine.Dispose);
        }

        void LogShort()
        {
            try
            {
                Log.Info("short");
            }
            catch (Exception error)
            {
                escaped = error;
            }
        }
    }
}
