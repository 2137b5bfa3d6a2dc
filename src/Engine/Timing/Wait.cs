/*
 * Holds the terms of one wait and acts as its own awaiter. An await reads IsCompleted, hands its
 * continuation to Tasks.Suspend, and calls GetResult on resuming, which throws if the token was
 * cancelled. IsOver tells whether the wait has ended.
 */
using System.Runtime.CompilerServices;

namespace Quorvane.Engine;

/// <summary>Something to <c>await</c> or to yield from a routine; made by <see cref="Tasks"/>. It always takes at least a frame.</summary>
public readonly struct Wait : ICriticalNotifyCompletion
{
    private readonly long _frame;
    private readonly double _until;
    private readonly bool _unscaled;
    private readonly Func<bool>? _condition;
    private readonly CancellationToken _token;

    internal Wait(double seconds, bool unscaled, Func<bool>? condition, CancellationToken token)
    {
        _frame = Time.FrameCount;
        _until = Time.Clock(unscaled) + seconds;
        _unscaled = unscaled;
        _condition = condition;
        _token = token;
    }

    public bool IsCompleted => _token.IsCancellationRequested;

    /// <summary>
    /// Cancellation ends the wait at once. Otherwise the condition is tested last, so it is not
    /// called before the frame and the time have passed. Made in frame 10 with 0 seconds, the wait
    /// is over in frame 11 at the earliest.
    /// </summary>
    internal bool IsOver =>
        _token.IsCancellationRequested ||
        (Time.FrameCount > _frame && Time.HasReached(_until, _unscaled) && (_condition?.Invoke() ?? true));

    public Wait GetAwaiter() => this;

    public void GetResult() => _token.ThrowIfCancellationRequested();

    public void OnCompleted(Action continuation) => Tasks.Suspend(this, continuation);

    public void UnsafeOnCompleted(Action continuation) => Tasks.Suspend(this, continuation);
}
