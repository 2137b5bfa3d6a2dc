using System.Runtime.InteropServices;

namespace Quorvane.Dev;

/// <summary>What a recording of the game's sound holds: how loud it is, its dropouts and the step it ends on.</summary>
internal sealed record Recording(double Seconds, double RmsDecibels, IReadOnlyList<Dropout> Dropouts, float LastStep)
{
    /// <summary>Music at the game's levels is far above this; a recording of nothing but faint effects is not.</summary>
    public const double AudibleDecibels = -45;

    /// <summary>A jump to silence of more than this is heard as a click.</summary>
    public const float QuietStep = 0.01f;

    /// <summary>Exact zeros in both channels for this long only come from a device that ran dry.</summary>
    private const int ShortestDropout = 8;

    private const int Channels = 2;

    private const int MusicOnsetFrames = AudioClip.SampleRate;

    /// <summary>How many frames the recording holds so far.</summary>
    public static long FramesIn(string file) => new FileInfo(file).Length / (Channels * sizeof(float));

    /// <summary>How many frames after that one the first sound begins: after a click, about how late the click was heard.</summary>
    public static long FirstSoundAfter(string file, long frame)
    {
        var samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(file));
        var first = frame * Channels;
        while (first < samples.Length && samples[(int)first] == 0)
            first++;
        return first / Channels - frame;
    }

    /// <summary>Reads interleaved stereo 32-bit floats.</summary>
    public static Recording Read(string file)
    {
        var samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(file)).ToArray();
        var frames = samples.Length / Channels;
        bool IsSilent(int frame) => frame < frames && samples[frame * Channels] == 0 && samples[frame * Channels + 1] == 0;
        int SilenceAt(int frame)
        {
            var end = frame;
            while (IsSilent(end))
                end++;
            return end - frame;
        }

        // The music begins with the first sound that lasts: a click at the launch window dies away before the scene loads.
        var first = 0;
        while (first < frames)
        {
            var sound = first + SilenceAt(first);
            var end = sound;
            while (end < frames && SilenceAt(end) < ShortestDropout)
                end += Math.Max(SilenceAt(end), 1);
            if (end - sound >= MusicOnsetFrames || end >= frames)
            {
                first = sound;
                break;
            }

            first = end;
        }

        var last = frames - 1;
        while (last > first && IsSilent(last))
            last--;
        if (first >= frames)
            return new Recording((double)frames / AudioClip.SampleRate, double.NegativeInfinity, [], 0);

        var dropouts = new List<Dropout>();
        double power = 0;
        for (var frame = first; frame <= last; frame++)
        {
            power += samples[frame * Channels] * samples[frame * Channels] + samples[frame * Channels + 1] * samples[frame * Channels + 1];
            if (!IsSilent(frame))
                continue;
            var start = frame;
            while (IsSilent(frame + 1))
                frame++;
            if (frame + 1 - start >= ShortestDropout)
                dropouts.Add(new Dropout(frame + 1 - start, (double)start / AudioClip.SampleRate));
        }

        var rms = Math.Sqrt(power / ((last + 1 - first) * Channels));
        var step = Math.Max(Math.Abs(samples[last * Channels]), Math.Abs(samples[last * Channels + 1]));
        return new Recording((double)frames / AudioClip.SampleRate, 20 * Math.Log10(rms), dropouts, step);
    }
}

/// <summary>A run of digital silence inside the sound, and when it began.</summary>
internal sealed record Dropout(int Frames, double Seconds);
