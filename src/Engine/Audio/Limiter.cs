namespace Quorvane.Engine;

/// <summary>Keeps a stereo signal under full scale: it turns everything down at once for a peak and comes back slowly.</summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.95f;
    private const float RecoveryPerFrame = 2f / AudioClip.SampleRate;

    private float _gain = 1;

    // The ear forgives a quick dip where it would not forgive clipping.
    public void Apply(Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i += 2)
        {
            var peak = Math.Max(Math.Abs(stereo[i]), Math.Abs(stereo[i + 1]));
            _gain = Math.Min(_gain + RecoveryPerFrame, peak > Ceiling ? Ceiling / peak : 1);
            stereo[i] *= _gain;
            stereo[i + 1] *= _gain;
        }
    }
}
