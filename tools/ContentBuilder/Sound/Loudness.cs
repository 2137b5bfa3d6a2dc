namespace Quorvane.ContentBuilder;

/// <summary>Measures a signal, given as one array for each channel, in decibels below full scale.</summary>
public static class Loudness
{
    /// <summary>The ear adds up about this much of a short sound.</summary>
    private const int MomentFrames = AudioClip.SampleRate / 5;

    public static double Peak(float[][] channels) => 20 * Math.Log10(channels.Max(channel => channel.Max(Math.Abs)));

    public static double Overall(float[][] channels) => 10 * Math.Log10(WeightedPower(channels).Average());

    public static double LoudestMoment(float[][] channels)
    {
        var power = WeightedPower(channels);
        var (sum, loudest) = (0.0, 0.0);
        for (var i = 0; i < power.Length; i++)
        {
            sum += power[i] - (i >= MomentFrames ? power[i - MomentFrames] : 0);
            loudest = Math.Max(loudest, sum);
        }

        return 10 * Math.Log10(loudest / MomentFrames);
    }

    // Weighted as the ear hears: deep bass counts for little, and the treble for 4 dB more.
    private static double[] WeightedPower(float[][] channels)
    {
        const double bassCutoff = 70;
        const double trebleCutoff = 1500;
        const double trebleBoost = 0.6;

        var power = new double[channels[0].Length];
        foreach (var channel in channels)
        {
            var (bass, treble) = (new Filter(), new Filter());
            for (var i = 0; i < channel.Length; i++)
            {
                var value = bass.Next(channel[i], FilterKind.Highpass, bassCutoff, resonance: 0.5);
                value += trebleBoost * treble.Next(value, FilterKind.Highpass, trebleCutoff, resonance: 0.5);
                power[i] += value * value / channels.Length;
            }
        }

        return power;
    }
}
