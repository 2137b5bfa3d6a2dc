/*
 * Plays child tweens by seeking them to its own time instead of letting TweenModule advance them.
 * Tween.Seek calls Apply with the eased progress, which moves the started steps forward, or calls
 * Rewind when time runs backwards. The steps stay sorted by start, and _shown holds the time last
 * applied. Killing the sequence kills its steps, and a step that loses its target makes the whole
 * sequence count as lost.
 */
namespace Quorvane.Engine;

/// <summary>Tweens, pauses and callbacks on one timeline; the steps follow the sequence's clock.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _steps = [];
    private float _lastStart;
    private double _shown;

    public Sequence() : base(0) => Ease = Ease.Linear;

    internal override bool HasLostTarget => base.HasLostTarget || _steps.Exists(static step => step.Tween.HasLostTarget);

    public Sequence Append(Tween tween)
    {
        // Taken before Insert lengthens Duration. After appending 1 s and then 2 s, this is 1 and
        // Duration is 3, so a Join starts at 1.
        _lastStart = Duration;
        return Insert(_lastStart, tween);
    }

    /// <summary>Plays a tween beside the last thing appended.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Insert(float at, Tween tween)
    {
        if (tween.Loops == Endless)
        {
            throw new ArgumentException("An endless tween cannot be a step of a sequence.", nameof(tween));
        }

        // Takes the tween away from TweenModule, which would otherwise advance it a second time
        // each frame.
        tween.IsInSequence = true;
        // Goes behind steps with the same start, so equal starts keep their order of insertion:
        // with starts 0, 1, 1, 2, a new step at 1 gets index 3. In an empty list the search gives
        // -1 and the index is 0.
        _steps.Insert(_steps.FindLastIndex(step => step.Start <= at) + 1, (at, tween));
        // Length is read once, here, so a delay or loop count given to the step later does not
        // lengthen the sequence.
        Duration = Math.Max(Duration, at + (float)tween.Length);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        // The pause counts as the last thing appended, so a Join after it starts together with the
        // pause.
        _lastStart = Duration;
        Duration += seconds;
        return this;
    }

    /// <summary>
    /// An empty sequence has length 0, so its first seek at or after its start completes it and
    /// runs the callback.
    /// </summary>
    public Sequence AppendCallback(Action callback) => Append(new Sequence().OnComplete(callback));

    internal override bool Animates(object target) => base.Animates(target) || AnyStepAnimates(target);

    private protected override void Apply(float progress)
    {
        var time = (double)progress * Duration;
        if (time < _shown)
        {
            Rewind(time);
            return;
        }

        _shown = time;
        // IsActive is read again each turn because a step's callback may kill this sequence.
        for (var i = 0; IsActive && i < _steps.Count && _steps[i].Start <= time; i++)
        {
            // At the end a step gets its exact Length, so rounding in the float sums cannot leave
            // it just short of completion.
            _steps[i].Tween.Seek(progress >= 1 ? _steps[i].Tween.Length : time - _steps[i].Start);
        }
    }

    private protected override void OnNextLap(bool restarts)
    {
        if (restarts)
        {
            // A time below 0 puts even a zero-length step at 0 back before its end, so its
            // callback can run again in the next lap. A yoyo needs no reset, as its time runs back
            // by itself.
            Rewind(-1);
        }
    }

    private protected override void OnKilled() => _steps.ForEach(static step => step.Tween.Kill());

    private bool AnyStepAnimates(object target)
    {
        foreach (var (_, tween) in _steps)
        {
            if (tween.Animates(target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Takes back, last step first, what happened after that moment.</summary>
    private void Rewind(double time)
    {
        // Where several steps change the same value, the earliest is written last and its state
        // stands.
        for (var i = _steps.Count - 1; i >= 0; i--)
        {
            var (start, tween) = _steps[i];
            if (start <= _shown)
            {
                tween.Seek(time - start);
            }
        }

        _shown = time;
    }
}
