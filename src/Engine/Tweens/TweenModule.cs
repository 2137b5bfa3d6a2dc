/*
 * Owns the list that tweens join from their constructor, and drives them from OnUpdate. A tween
 * leaves the list at the end of an update once it is inactive or has been taken by a sequence,
 * which then drives it.
 */
namespace Quorvane.Engine;

/// <summary>Advances every playing tween once a frame, oldest first.</summary>
public sealed class TweenModule : Module
{
    private readonly List<Tween> _tweens = [];

    public int Count => _tweens.Count(IsPlaying);

    internal void Add(Tween tween) => _tweens.Add(tween);

    internal void KillAllOf(object target, bool complete)
    {
        // Entries are only killed here, not removed, so a callback may call this during OnUpdate
        // without shifting its indices. The count is fixed first, so a tween made by a completion
        // callback is spared.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (IsPlaying(_tweens[i]) && _tweens[i].Animates(target))
            {
                _tweens[i].Kill(complete);
            }
        }
    }

    protected internal override void OnUpdate()
    {
        // Tweens added by callbacks during this loop wait for the next frame.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (IsPlaying(_tweens[i]))
            {
                Advance(_tweens[i]);
            }
        }

        _tweens.RemoveAll(static tween => !IsPlaying(tween));
    }

    private static bool IsPlaying(Tween tween) => tween.IsActive && !tween.IsInSequence;

    private static void Advance(Tween tween)
    {
        try
        {
            if (tween.HasLostTarget)
            {
                tween.Kill();
            }
            else
            {
                tween.Advance();
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            // A tween whose getter, setter or callback throws is ended, so it does not throw again
            // each frame, and the remaining tweens still advance.
            tween.Kill();
        }
    }
}
