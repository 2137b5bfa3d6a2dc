/*
 * Renders a parsed recipe into one buffer per channel, finishes each buffer, then scales them by
 * one common gain and interleaves them for encoding. The order matters: rumble is removed before
 * the reverb can echo it, the reverb's tail must exist before a loop is wrapped or an effect is
 * trimmed, and loudness is measured on the finished channels.
 */
namespace Quorvane.ContentBuilder;

/// <summary>Synthesises a recipe into a clip, levelled to the loudness that all sounds of its kind share.</summary>
public sealed class SoundStep : IContentStep
{
    public const double EffectLoudness = -15;
    public const double TuneLoudness = -22;
    public const double PeakCeiling = -1;

    private const int Rate = AudioClip.SampleRate;
    private const double RumbleCutoff = 25;
    private const float AudibleShareOfPeak = 0.002f;
    private const int ClosingFadeFrames = Rate / 100;

    public string Folder => "sounds";

    /// <summary>Raise it with any audible change to the synthesiser. The code's own id changes far too often.</summary>
    public string Revision => "synth-2";

    public byte[] Build(SourceFile source)
    {
        var recipe = RecipeParser.Parse(source.Text);
        var channels = MixNotes(recipe);
        for (var channel = 0; channel < channels.Length; channel++)
        {
            RemoveRumble(channels[channel]);
            if (recipe.Reverb > 0)
                Reverb.Apply(channels[channel], channel, recipe.Reverb);
            channels[channel] = recipe.LoopLength is { } seconds ? Wrap(channels[channel], seconds) : Trim(channels[channel]);
        }

        var gain = GainFor(recipe, channels);
        var interleaved = new float[channels.Length * channels[0].Length];
        for (var i = 0; i < interleaved.Length; i++)
            interleaved[i] = channels[i % channels.Length][i / channels.Length] * gain;
        return AudioClip.Encode(interleaved, channels.Length);
    }

    private static float[][] MixNotes(Recipe recipe)
    {
        // Max throws on an empty list, so a recipe needs at least one note, and each layer must
        // have its Length by now. The tail is added even without reverb; Trim or Wrap deals with
        // the surplus.
        var end = recipe.Notes.Max(note => note.Time + note.Layer.Length!.Value + note.Layer.Release) + Reverb.TailSeconds;
        var channels = Enumerable.Range(0, recipe.Channels).Select(_ => new float[(int)(end * Rate)]).ToArray();
        var seed = 0;

        // A tune plays the same note many times over; each is rendered once.
        foreach (var same in recipe.Notes.GroupBy(note => note.Layer))
        {
            // Groups come in the order in which their layers first appear, so the same recipe
            // gives each layer the same seed in every build.
            var samples = Oscillator.Render(same.Key, seed++);
            for (var channel = 0; channel < channels.Length; channel++)
            {
                // The squares of the left and right gains add up to 2, so panning keeps the total
                // power. A pan of 0.5 gives about 0.71 left and 1.22 right; beyond -1 or 1 one
                // root would be NaN.
                var gain = recipe.IsTune ? (float)Math.Sqrt(1 + (channel == 0 ? -same.Key.Pan : same.Key.Pan)) : 1;
                foreach (var note in same)
                {
                    var target = channels[channel].AsSpan((int)(note.Time * Rate));
                    for (var i = 0; i < samples.Length; i++)
                        target[i] += samples[i] * gain;
                }
            }
        }

        return channels;
    }

    private static void RemoveRumble(float[] samples)
    {
        var filter = new Filter();
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (float)filter.Next(samples[i], FilterKind.Highpass, RumbleCutoff, resonance: 0.7);
    }

    private static float[] Wrap(float[] samples, double seconds)
    {
        var loop = new float[(int)Math.Round(seconds * Rate)];
        // What rings on past the loop's end is added to its start, where it is heard when the loop
        // comes round.
        for (var i = 0; i < samples.Length; i++)
            loop[i % loop.Length] += samples[i];
        return loop;
    }

    private static float[] Trim(float[] samples)
    {
        // Samples after the last one that reaches 0.2 % of the peak, about 54 dB down, are cut. In
        // a silent buffer the threshold is 0, so nothing is cut.
        var threshold = samples.Max(Math.Abs) * AudibleShareOfPeak;
        var trimmed = samples[..(Array.FindLastIndex(samples, sample => Math.Abs(sample) >= threshold) + 1)];
        for (var i = 0; i < Math.Min(ClosingFadeFrames, trimmed.Length); i++)
            trimmed[^(i + 1)] *= (float)i / ClosingFadeFrames;
        return trimmed;
    }

    private static float GainFor(Recipe recipe, float[][] channels)
    {
        var toStandard = recipe.IsTune
            ? TuneLoudness - Loudness.Overall(channels)
            : EffectLoudness - Loudness.LoudestMoment(channels);
        // The peak ceiling wins over the wanted loudness. An effect measured at -20 with a level
        // of 0 asks for +5 dB, but with its peak at -3 it gets only +2.
        var decibels = Math.Min(toStandard + recipe.Level, PeakCeiling - Loudness.Peak(channels));
        return (float)Math.Pow(10, decibels / 20);
    }
}
