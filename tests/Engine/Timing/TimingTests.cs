/*
 * Checks timers, game time and awaitable waits against a clock that the tests move themselves.
 * Each test starts a HeadlessEngine and advances it with Step, Run or Finish, so a timer or wait
 * comes due during those calls and not by waiting in real time. After turns a Wait into a Task
 * whose completion can be looked at without awaiting it.
 */
namespace Quorvane.Tests;

public sealed class TimingTests
{
    private static TimerModule Timers => ModuleSystem.Get<TimerModule>();

    [Fact]
    public void After_a_long_gap_the_frame_is_capped_and_a_repeating_timer_fires_once()
    {
        using var engine = new HeadlessEngine();
        var fired = 0;
        Timers.AddTimer(() => fired++, 1, isLoop: true, isUnscaled: true);
        // Its 100 would give away a timer with a huge delay that fires too early.
        Timers.AddTimer(() => fired += 100, int.MaxValue, isUnscaled: true);

        engine.Host.Advance(3600);
        engine.Step();
        Assert.Equal(Time.MaxDeltaTime, Time.DeltaTime);
        engine.Run(0.9);
        // The hour's gap counts as one firing. After 0.9 seconds more it is still one, and after
        // 4.0 there are four more, making 5.
        Assert.Equal(1, fired);

        engine.Run(3.1);
        Assert.Equal(5, fired);
    }

    [Fact]
    public void A_timer_can_remove_itself_and_stale_ids_do_nothing()
    {
        using var engine = new HeadlessEngine();
        var fired = 0;
        var first = 0;
        // The callback reads first when it fires, by which time the id has been assigned. The
        // increment comes after the read, so the first firing removes exactly its own id.
        first = Timers.AddTimer(() => Timers.RemoveTimer(first + fired++), 0.1f, isLoop: true);
        engine.Run(1);
        Timers.AddTimer(() => fired += 10, 0.1f);
        // Neither the used-up id nor 0 may touch the new timer, whose 10 is still to come: 1 + 10
        // = 11.
        Timers.RemoveTimer(first);
        Timers.RemoveTimer(0);
        engine.Run(1);

        Assert.Equal((1, 11, 0), (first, fired, Timers.Count));
    }

    [Fact]
    public void A_pause_stops_game_time_but_not_frames_or_unscaled_time()
    {
        using var engine = new HeadlessEngine();
        var root = ModuleSystem.Get<RootModule>();
        root.GameSpeed = 2;
        root.PauseGame();
        Task[] waits = [After(Tasks.NextFrame()), After(Tasks.DelayUnscaled(1)), After(Tasks.Delay(1))];

        engine.Run(1);
        Assert.Equal([true, true, false], waits.Select(task => task.IsCompleted));

        root.ResumeGame();
        // The speed of 2 outlasts the pause, so half a second covers the whole second of game
        // time.
        engine.Run(0.5);
        Assert.True(waits[2].IsCompleted);
    }

    [Fact]
    public void A_detached_task_logs_its_exception_but_is_cancelled_quietly()
    {
        using var engine = new HeadlessEngine();
        using var source = new CancellationTokenSource();
        var cleanedUp = false;
        Cancelled().Forget();
        Failing().Forget();

        source.Cancel();
        engine.Step(2);

        // The finally block shows that the wait really ended, and the single logged error belongs
        // to the other task.
        Assert.True(cleanedUp);
        Assert.Contains("boom", Assert.Single(engine.Errors).Message);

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
        using var engine = new HeadlessEngine();
        var main = Environment.CurrentManagedThreadId;

        var threads = engine.Finish(Travel());

        Assert.NotEqual(main, threads[0]);
        Assert.Equal([main, main], threads[1..]);

        static async Task<int[]> Travel()
        {
            var worker = await Tasks.RunOnWorker(() => Environment.CurrentManagedThreadId);
            var afterWorker = Environment.CurrentManagedThreadId;
            // This is .NET's own delay, so coming back to the main thread depends on the
            // synchronization context captured by await.
            await Task.Delay(1);
            return [worker, afterWorker, Environment.CurrentManagedThreadId];
        }
    }

    private static async Task After(Wait wait) => await wait;
}
