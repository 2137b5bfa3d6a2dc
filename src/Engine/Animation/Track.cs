namespace Quorvane.Engine;

/// <summary>What a track drives.</summary>
internal enum Channel { X, Y, Turn, Scale, ScaleX, ScaleY, Alpha }

/// <summary>How a value travels from the previous key to this one.</summary>
internal enum KeyEase { Smooth, Linear, In, Out, Step }

/// <summary>A track's value at one time.</summary>
internal readonly record struct TrackKey(float Time, float Value, KeyEase Ease);

/// <summary>One channel of one part over the length of an animation.</summary>
internal sealed record Track(string Part, Channel Channel, TrackKey[] Keys)
{
    public float Sample(float time)
    {
        if (time <= Keys[0].Time)
            return Keys[0].Value;
        for (var i = 1; i < Keys.Length; i++)
        {
            var (from, to) = (Keys[i - 1], Keys[i]);
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, Shape(to.Ease, (time - from.Time) / (to.Time - from.Time)));
        }

        return Keys[^1].Value;
    }

    private static float Shape(KeyEase ease, float progress) => ease switch
    {
        KeyEase.Smooth => progress * progress * (3 - 2 * progress),
        KeyEase.In => progress * progress,
        KeyEase.Out => progress * (2 - progress),
        KeyEase.Step => 0,
        _ => progress,
    };
}
