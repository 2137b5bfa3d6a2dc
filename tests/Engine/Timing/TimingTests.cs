namespace Quorvane.Tests;

public sealed class TimingTests : IDisposable
{
    private readonly HeadlessEngine _engine = new();

    private static TimerModule Timers => ModuleSystem.Get<TimerModule>();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void After_a_long_gap_the_frame_is_capped_and_a_repeating_timer_fires_once()
    {
        var fired = 0;
        Timers.AddTimer(() => fired++, 1, isLoop: true, isUnscaled: true);
        Timers.AddTimer(() => fired += 100, int.MaxValue, isUnscaled: true);

        _engine.Host.Advance(3600);
        _engine.Step();
        Assert.Equal(Time.MaxDeltaTime, Time.DeltaTime);
        _engine.Run(0.9);
        Assert.Equal(1, fired);

        _engine.Run(3.1);
        Assert.Equal(5, fired);
    }

    [Fact]
    public void A_timer_can_remove_itself_and_stale_ids_do_nothing()
    {
        var fired = 0;
        var first = 0;
        first = Timers.AddTimer(() => Timers.RemoveTimer(first + fired++), 0.1f, isLoop: true);
        _engine.Run(1);
        Timers.AddTimer(() => fired += 10, 0.1f);
        Timers.RemoveTimer(first);
        Timers.RemoveTimer(0);
        _engine.Run(1);

        Assert.Equal((1, 11, 0), (first, fired, Timers.Count));
    }

    [Fact]
    public void A_pause_stops_game_time_but_not_frames_or_unscaled_time()
    {
        var root = ModuleSystem.Get<RootModule>();
        root.GameSpeed = 2;
        root.PauseGame();
        Task[] waits = [After(Tasks.NextFrame()), After(Tasks.DelayUnscaled(1)), After(Tasks.Delay(1))];

        _engine.Run(1);
        Assert.Equal([true, true, false], waits.Select(task => task.IsCompleted));

        root.ResumeGame();
        _engine.Run(0.5);
        Assert.True(waits[2].IsCompleted);
    }

    [Fact]
    public void A_detached_task_logs_its_exception_but_is_cancelled_quietly()
    {
        using var source = new CancellationTokenSource();
        var cleanedUp = false;
        Cancelled().Forget();
        Failing().Forget();

        source.Cancel();
        _engine.Step(2);

        Assert.True(cleanedUp);
        Assert.Contains("boom", Assert.Single(_engine.Errors).Message);

        async Task Cancelled()
        {
            try
            {
                await Tasks.Delay(100, source.Token);
            }
            finally
            {
                cleanedUp = true;
            }
        }

        static async Task Failing()
        {
            await Tasks.NextFrame();
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void Work_on_other_threads_comes_back_to_the_main_thread()
    {
        var main = Environment.CurrentManagedThreadId;

        var threads = _engine.Finish(Travel());

        Assert.NotEqual(main, threads[0]);
        Assert.Equal([main, main], threads[1..]);

        static async Task<int[]> Travel()
        {
            var worker = await Tasks.RunOnWorker(() => Environment.CurrentManagedThreadId);
            var afterWorker = Environment.CurrentManagedThreadId;
            await Task.Delay(1);
            return [worker, afterWorker, Environment.CurrentManagedThreadId];
        }
    }

    private static async Task After(Wait wait) => await wait;
}
