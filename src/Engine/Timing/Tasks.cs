namespace Quorvane.Engine;

/// <summary>Waiting on the game's clocks. Everything awaited on the main thread resumes there, before the frame's input.</summary>
/// <remarks>A cancelled wait throws <see cref="OperationCanceledException"/>, which <see cref="Forget"/> swallows.</remarks>
public static class Tasks
{
    /// <summary>How long a hand-stepped frame waits for a worker, so that a quick job always ends on the same frame.</summary>
    private static readonly TimeSpan SteppedWorkerPatience = TimeSpan.FromMilliseconds(250);

    private static readonly List<(Wait Wait, Action Resume)> Suspended = [];

    /// <summary>How many tasks and routines are waiting.</summary>
    public static int WaitingCount => Suspended.Count;

    /// <summary>Resumes on the next frame, also while game time stands still.</summary>
    public static Wait NextFrame(CancellationToken token = default) => new(0, unscaled: true, null, token);

    /// <summary>Waits for that many seconds of game time.</summary>
    public static Wait Delay(float seconds, CancellationToken token = default) => new(seconds, unscaled: false, null, token);

    /// <summary>Waits for that many seconds whatever the game's speed.</summary>
    public static Wait DelayUnscaled(float seconds, CancellationToken token = default) => new(seconds, unscaled: true, null, token);

    /// <summary>Asks the condition once a frame, from the next frame on.</summary>
    public static Wait WaitUntil(Func<bool> condition, CancellationToken token = default) => new(0, unscaled: true, condition, token);

    /// <summary>Runs a job off the main thread. The job must not touch the engine or the game.</summary>
    public static Task<T> RunOnWorker<T>(Func<T> job) => Rejoin(Task.Run(job));

    /// <inheritdoc cref="RunOnWorker{T}(Func{T})"/>
    public static Task<T> RunOnWorker<T>(Func<Task<T>> job) => Rejoin(Task.Run(job));

    /// <summary>Lets a task run on by itself: its exception is logged, its cancellation is not.</summary>
    public static void Forget(this Task task) => task.ContinueWith(
        LogFault, CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);

    internal static void Suspend(Wait wait, Action resume) => Suspended.Add((wait, resume));

    internal static void ResumeDue()
    {
        var count = Suspended.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var entry = Suspended[i];
            try
            {
                if (entry.Wait.IsOver)
                {
                    entry.Resume();
                }
                else
                {
                    Suspended[kept++] = entry;
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        Suspended.RemoveRange(kept, count - kept);
    }

    internal static void Reset() => Suspended.Clear();

    private static async Task<T> Rejoin<T>(Task<T> job)
    {
        var patience = Runtime.Host.IsStepped ? SteppedWorkerPatience : TimeSpan.Zero;
        await WaitUntil(() => Task.WaitAny([job], patience) == 0);
        return await job;
    }

    private static void LogFault(Task task)
    {
        // Cancelling is how a task is told that its owner has gone.
        if (task.Exception?.InnerException is { } exception and not OperationCanceledException)
        {
            Log.Exception(exception);
        }
    }
}
