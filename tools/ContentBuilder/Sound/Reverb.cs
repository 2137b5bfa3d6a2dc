namespace Quorvane.ContentBuilder;

/// <summary>A small hall: parallel echoes that darken as they die away, then smeared in time.</summary>
internal static class Reverb
{
    public const double TailSeconds = 2.5;

    private const float Feedback = 0.8f;
    private const float Damping = 0.35f;
    private const float Diffusion = 0.5f;

    /// <summary>The right channel's echoes are this many samples longer, which gives the hall its width.</summary>
    private const int StereoSpread = 29;

    // In samples; primes, so that no two echoes keep falling together.
    private static readonly int[] EchoDelays = [1087, 1201, 1319, 1439, 1553, 1693];
    private static readonly int[] SmearDelays = [211, 347, 563];

    public static void Apply(float[] samples, int channel, double amount)
    {
        var wet = new float[samples.Length];
        foreach (var delay in EchoDelays)
            AddEcho(samples, wet, delay + channel * StereoSpread);
        foreach (var delay in SmearDelays)
            Smear(wet, delay + channel * StereoSpread);

        var gain = (float)amount / MathF.Sqrt(EchoDelays.Length);
        for (var i = 0; i < samples.Length; i++)
            samples[i] += wet[i] * gain;
    }

    private static void AddEcho(float[] dry, float[] wet, int delay)
    {
        var line = new float[delay];
        var darkened = 0f;
        for (var i = 0; i < dry.Length; i++)
        {
            var echo = line[i % delay];
            darkened = float.Lerp(echo, darkened, Damping);
            line[i % delay] = dry[i] + darkened * Feedback;
            wet[i] += echo;
        }
    }

    private static void Smear(float[] samples, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            var delayed = line[i % delay];
            line[i % delay] = samples[i] + delayed * Diffusion;
            samples[i] = delayed - line[i % delay] * Diffusion;
        }
    }
}
