namespace Quorvane.Engine;

/// <summary>Keeps a stereo signal under full scale: it turns everything down at once for a peak and comes back slowly.</summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.95f;
    private const float RecoveryPerFrame = 2f / AudioClip.SampleRate;

    private float _gain = 1;

    // The ear forgives a quick dip where it would not forgive clipping.
    public void Apply(Span<float> stereo) => Apply(stereo, []);

    /// <summary>Also writes down the gain that it held before each frame, from which it can limit that frame again.</summary>
    public void Apply(Span<float> stereo, Span<float> gainsBefore)
    {
        for (var i = 0; i < stereo.Length; i += 2)
        {
            if (!gainsBefore.IsEmpty)
                gainsBefore[i / 2] = _gain;
            var peak = Math.Max(Math.Abs(stereo[i]), Math.Abs(stereo[i + 1]));
            _gain = Math.Min(_gain + RecoveryPerFrame, peak > Ceiling ? Ceiling / peak : 1);
            stereo[i] *= _gain;
            stereo[i + 1] *= _gain;
        }
    }

    /// <summary>Goes back to the gain that it held before a frame already limited, to limit that frame and the rest again.</summary>
    public void Resume(float gain) => _gain = gain;
}
