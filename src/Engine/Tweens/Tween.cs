using System.Runtime.CompilerServices;

namespace Quorvane.Engine;

/// <summary>A change over time. It plays from the moment it is made, on game time, unless a <see cref="Sequence"/> takes it.</summary>
/// <remarks>It reads its start value when it starts, and dies with its target's node. Of two that overlap, the later wins.</remarks>
public abstract class Tween
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Endless = -1;

    private bool _hasBegun;
    private bool _isComplete;
    private int _lap;
    private double _time;
    private TaskCompletionSource? _ended;

    private protected Tween(float duration)
    {
        Duration = duration;
        ModuleSystem.Get<TweenModule>().Add(this);
    }

    /// <summary>The length of one loop in seconds.</summary>
    public float Duration { get; private protected set; }

    /// <summary>False once it has completed or was killed.</summary>
    public bool IsActive { get; private set; } = true;

    internal object? Target { get; set; }

    internal Ease Ease { get; set; } = Ease.OutQuad;

    internal float Delay { get; set; }

    internal int Loops { get; set; } = 1;

    internal bool IsYoyo { get; set; }

    internal bool IsUnscaled { get; set; }

    internal bool IsInSequence { get; set; }

    internal Action? Updated { get; set; }

    internal Action? Completed { get; set; }

    internal Action? Killed { get; set; }

    internal double Length => Loops == Endless ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    internal virtual bool HasLostTarget =>
        Target is Component { IsDestroyed: true } or Transform { Node.IsDestroyed: true } or Node { IsDestroyed: true };

    public static Tween To(Func<float> get, Action<float> set, float end, float duration) =>
        new ValueTween<float>(get, set, _ => end, duration, float.Lerp);

    public static Tween To(Func<long> get, Action<long> set, long end, float duration) =>
        new ValueTween<long>(get, set, _ => end, duration, (from, to, t) => from + (long)Math.Round(((double)to - from) * t));

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new ValueTween<Vector2>(get, set, _ => end, duration, Vector2.Lerp);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new ValueTween<Vector3>(get, set, _ => end, duration, Vector3.Lerp);

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        new ValueTween<Color>(get, set, _ => end, duration, Color.Lerp);

    /// <summary>Ends the tween where it stands, or with <paramref name="complete"/> on its end value and with its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (IsActive && complete && Loops != Endless)
        {
            Seek(Length);
        }

        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        OnKilled();
        Log.Guard(Killed);
        _ended?.TrySetResult();
    }

    /// <summary>Awaiting a tween ends when it completes or is killed.</summary>
    public TaskAwaiter GetAwaiter() => (IsActive ? (_ended ??= new TaskCompletionSource()).Task : Task.CompletedTask).GetAwaiter();

    internal virtual bool Animates(object target) => ReferenceEquals(Target, target);

    internal void Advance()
    {
        _time += IsUnscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
        Seek(_time);
        if (_isComplete)
        {
            Kill();
        }
    }

    /// <summary>Shows the state at that many seconds from the start, the delay included.</summary>
    internal void Seek(double time)
    {
        var atEnd = time >= Length - 1e-6;
        if (!IsActive || (atEnd && _isComplete) || (!atEnd && !_hasBegun && time < Delay))
        {
            return;
        }

        _isComplete = atEnd;
        if (!_hasBegun)
        {
            _hasBegun = true;
            Begin();
        }

        var laps = atEnd ? Loops : Math.Max(0, time - Delay) / Math.Max(Duration, 1e-6);
        var lap = atEnd ? Loops - 1 : (int)laps;
        if (lap > _lap)
        {
            Apply(IsYoyo && _lap % 2 == 1 ? 0 : 1);
            OnNextLap(restarts: !IsYoyo);
        }

        _lap = lap;
        var progress = (float)(laps - lap);
        Apply(Ease.At(IsYoyo && lap % 2 == 1 ? 1 - progress : progress));
        if (IsActive)
        {
            Updated?.Invoke();
        }

        if (atEnd && IsActive)
        {
            Completed?.Invoke();
        }
    }

    private protected virtual void Begin() { }

    private protected abstract void Apply(float progress);

    private protected virtual void OnNextLap(bool restarts) { }

    private protected virtual void OnKilled() { }
}

/// <summary>Takes one value from what it is at the start to an end that may depend on that start.</summary>
internal sealed class ValueTween<T>(Func<T> get, Action<T> set, Func<T, T> endFrom, float duration, Func<T, T, float, T> blend)
    : Tween(duration) where T : struct
{
    private T _start;
    private T _end;

    private protected override void Begin()
    {
        _start = get();
        _end = endFrom(_start);
    }

    private protected override void Apply(float progress) => set(progress == 1 ? _end : blend(_start, _end, progress));
}
