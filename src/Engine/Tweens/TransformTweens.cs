namespace Quorvane.Engine;

/// <summary>Tweens of position, scale, rotation and size; each has the transform as its target.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public Tween TweenMove(Vector3 to, float duration) =>
            Tween.To(() => transform.Position, value => transform.Position = value, to, duration).SetTarget(transform);

        public Tween TweenLocalMove(Vector3 to, float duration) => transform.MoveLocally(_ => to, duration, Vector3.Lerp);

        /// <summary>Moves by an offset from wherever the transform is when the tween starts.</summary>
        public Tween TweenLocalMoveBy(Vector3 offset, float duration) =>
            transform.MoveLocally(start => start + offset, duration, Vector3.Lerp);

        /// <summary>An arc to a point, whose middle lies <paramref name="height"/> above the straight way.</summary>
        public Tween TweenLocalJump(Vector3 to, float height, float duration) =>
            transform.MoveLocally(_ => to, duration, (from, end, t) => Vector3.Lerp(from, end, t) + Vector3.UnitY * (4 * height * t * (1 - t)))
                .SetEase(Ease.Linear);

        public Tween TweenScale(Vector2 to, float duration) =>
            Tween.To(() => transform.LocalScale, value => transform.LocalScale = value, to, duration).SetTarget(transform);

        public Tween TweenScale(float to, float duration) => transform.TweenScale(new Vector2(to), duration);

        /// <summary>Turns to an angle in degrees: the shortest way, or through every full turn between the two numbers.</summary>
        public Tween TweenRotate(float to, float duration, bool beyond360 = false) =>
            new ValueTween<float>(
                () => transform.LocalRotation,
                value => transform.LocalRotation = value,
                from => beyond360 ? to : from + MathF.IEEERemainder(to - from, 360),
                duration,
                float.Lerp).SetTarget(transform);

        /// <summary>Rattles the position <paramref name="vibrato"/> times a second and ends where it began.</summary>
        /// <remarks>Each jolt goes against the last one, give or take <paramref name="randomness"/> degrees.</remarks>
        public Tween TweenShake(float duration, float strength, int vibrato = 10, float randomness = 90, bool fadeOut = true)
        {
            var jolts = new Vector3[Math.Max(2, (int)(vibrato * duration)) + 1];
            var angle = Randomness.Cosmetic.NextSingle() * 360;
            for (var i = 1; i < jolts.Length - 1; i++)
            {
                angle += 180 + float.Lerp(-randomness, randomness, Randomness.Cosmetic.NextSingle());
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
                jolts[i] = new Vector3(cos, sin, 0) * strength * (fadeOut ? 1 - (i - 1f) / (jolts.Length - 1) : 1);
            }

            return transform.MoveLocally(start => start, duration, (start, _, t) => start + Sample(jolts, t)).SetEase(Ease.Linear);
        }

        private Tween MoveLocally(Func<Vector3, Vector3> endFrom, float duration, Func<Vector3, Vector3, float, Vector3> path) =>
            new ValueTween<Vector3>(() => transform.LocalPosition, value => transform.LocalPosition = value, endFrom, duration, path)
                .SetTarget(transform);
    }

    extension(RectTransform rect)
    {
        public Tween TweenAnchoredPosition(Vector2 to, float duration) =>
            Tween.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, to, duration).SetTarget(rect);

        public Tween TweenAnchoredX(float to, float duration) =>
            Tween.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, to, duration)
                .SetTarget(rect);

        public Tween TweenAnchoredY(float to, float duration) =>
            Tween.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, to, duration)
                .SetTarget(rect);
    }

    private static Vector3 Sample(Vector3[] points, float t)
    {
        var place = Math.Clamp(t, 0, 1) * (points.Length - 1);
        var index = Math.Min((int)place, points.Length - 2);
        return Vector3.Lerp(points[index], points[index + 1], place - index);
    }
}
