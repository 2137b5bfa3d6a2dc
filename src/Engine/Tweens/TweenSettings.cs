namespace Quorvane.Engine;

/// <summary>Chainable settings of a tween, to be given before its first frame and before it joins a sequence.</summary>
public static class TweenSettings
{
    extension<T>(T tween) where T : Tween
    {
        /// <summary>Out-quad unless set; linear for a sequence.</summary>
        public T SetEase(Ease ease)
        {
            tween.Ease = ease;
            return tween;
        }

        public T SetDelay(float seconds)
        {
            tween.Delay = seconds;
            return tween;
        }

        /// <summary>Plays that many times, or <see cref="Tween.Endless"/>; with <paramref name="yoyo"/> every other time backwards.</summary>
        public T SetLoops(int loops, bool yoyo = false)
        {
            tween.Loops = loops < 0 ? Tween.Endless : Math.Max(1, loops);
            tween.IsYoyo = yoyo;
            return tween;
        }

        public T SetUnscaled(bool unscaled = true)
        {
            tween.IsUnscaled = unscaled;
            return tween;
        }

        /// <summary>The node, transform or component whose <c>KillTweens</c> and destruction end this tween.</summary>
        public T SetTarget(object target)
        {
            tween.Target = target;
            return tween;
        }

        public T OnUpdate(Action callback)
        {
            tween.Updated += callback;
            return tween;
        }

        public T OnComplete(Action callback)
        {
            tween.Completed += callback;
            return tween;
        }

        /// <summary>Runs when the tween ends for any reason, after the completion if there is one.</summary>
        public T OnKill(Action callback)
        {
            tween.Killed += callback;
            return tween;
        }
    }

    /// <summary>Kills the tweens of a component, and every sequence that holds one.</summary>
    public static void KillTweens(this Component target, bool complete = false) =>
        ModuleSystem.Get<TweenModule>().KillAllOf(target, complete);

    /// <summary>Kills the tweens of a transform, and every sequence that holds one.</summary>
    public static void KillTweens(this Transform target, bool complete = false) =>
        ModuleSystem.Get<TweenModule>().KillAllOf(target, complete);
}
