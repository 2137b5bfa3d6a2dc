/*
 * Builds the sound in memory as interleaved stereo floats, by formula for the tone or by repeating
 * a clip taken from a briefly booted game, then encodes it in one go. An unknown kind throws
 * before a file is written.
 */
namespace Quorvane.Dev;

/// <summary>What the native player beside the game plays: a steady tone, or the game's own music, looped into a long file.</summary>
internal static class BesideSound
{
    public const string Tone = "tone";
    public const string Music = "music";

    private const float ToneHertz = 440;
    private const float ToneLevel = 0.25f;

    /// <summary>The tune that the main screen plays.</summary>
    private const string MusicLocation = "music_camp";

    /// <summary>Writes a stereo WAV file of that many seconds.</summary>
    public static void Write(string kind, string file, TimeSpan length)
    {
        var frames = (int)(length.TotalSeconds * AudioClip.SampleRate);
        var samples = new float[frames * 2];
        if (kind == Tone)
        {
            for (var frame = 0; frame < frames; frame++)
                samples[frame * 2] = samples[frame * 2 + 1] = ToneLevel * MathF.Sin(MathF.Tau * ToneHertz * frame / AudioClip.SampleRate);
        }
        else if (kind == Music)
        {
            var music = MusicSamples();
            // Both arrays hold left and right in turn and have even lengths, so wrapping round
            // keeps each channel on its side.
            for (var i = 0; i < samples.Length; i++)
                samples[i] = music[i % music.Length];
        }
        else
        {
            throw new UsageException($"--beside is {Tone} or {Music}.");
        }

        File.WriteAllBytes(file, AudioClip.Encode(samples, channels: 2));
    }

    /// <summary>
    /// The result is a new array, so it outlives the game booted here to load the clip.
    /// </summary>
    private static float[] MusicSamples()
    {
        using var host = new HeadlessHost();
        using var game = Driver.Boot(host);
        var clip = ModuleSystem.Get<ResourceModule>().TryLoadAsset<AudioClip>(MusicLocation)
            ?? throw new DriverException($"There is no sound at \"{MusicLocation}\".");
        var samples = clip.Samples;
        var stereo = new float[clip.FrameCount * 2];
        for (var frame = 0; frame < clip.FrameCount; frame++)
        {
            // Dividing by 32767 scales to about -1 to 1. The right side takes the clip's last
            // channel: with one channel that is the same sample again, with two it is frame * 2 +
            // 1.
            stereo[frame * 2] = samples[frame * clip.Channels] / (float)short.MaxValue;
            stereo[frame * 2 + 1] = samples[frame * clip.Channels + clip.Channels - 1] / (float)short.MaxValue;
        }

        return stereo;
    }
}
