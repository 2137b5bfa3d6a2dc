/*
 * Wraps a WAV file's bytes as a sound that voices read sample by sample. Encode builds such a file
 * from float samples, and Parse checks one and makes the clip, whose private constructor leaves
 * Parse as the way in. Both rely on Header, so a change to the layout there changes what is
 * written and what is accepted together.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Quorvane.Engine;

/// <summary>A sound in memory: 16-bit samples at the mixer's rate, mono or stereo, stored as a plain WAV file.</summary>
public sealed class AudioClip : IAsset<AudioClip>
{
    public const int SampleRate = 44100;

    private const int HeaderSize = 44;
    private const int ChannelsOffset = 22;

    /// <summary>
    /// Kept whole, header included: Samples is a view into this array, so writing to it would
    /// change the sound.
    /// </summary>
    private readonly byte[] _file;

    private AudioClip(string name, byte[] file, int channels)
    {
        Name = name;
        _file = file;
        Channels = channels;
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Interleaved when stereo.</summary>
    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(_file.AsSpan(HeaderSize));

    public int FrameCount => Samples.Length / Channels;

    /// <summary>
    /// The cast comes before the division, so 22050 frames give 0.5 and not 0.
    /// </summary>
    public float Duration => (float)FrameCount / SampleRate;

    public static AudioClip Parse(AssetData data)
    {
        var file = data.Bytes;
        // Zero channels, for a file with no data after the header, fails the first test below
        // before the remainder could divide by zero. An accepted clip thus has at least one frame,
        // which a looping voice needs for its own remainder.
        var channels = file.Length > HeaderSize ? BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(ChannelsOffset)) : 0;
        var size = file.Length - HeaderSize;
        // The data must end on a whole frame: 6 bytes pass as mono but not as stereo, where 6 % 4
        // is 2. The header must match byte for byte, so a WAV with extra chunks is refused.
        if (channels is not (1 or 2) || size % (channels * sizeof(short)) != 0 || !file.AsSpan().StartsWith(Header(channels, size)))
            throw new InvalidDataException($"\"{data.Location}\" is not a 16-bit WAV sound at {SampleRate} Hz.");
        return new AudioClip(data.Location, file, channels);
    }

    /// <summary>Makes the file that <see cref="Parse"/> reads from interleaved samples between -1 and 1.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples, int channels)
    {
        var file = new byte[HeaderSize + samples.Length * sizeof(short)];
        Header(channels, file.Length - HeaderSize).CopyTo(file, 0);
        var target = MemoryMarshal.Cast<byte, short>(file.AsSpan(HeaderSize));
        // Clamping first keeps the product within a short: 1 becomes 32767 and -1 becomes -32767.
        for (var i = 0; i < samples.Length; i++)
            target[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return file;
    }

    private static byte[] Header(int channels, int dataSize)
    {
        const int formatSize = 16;
        const short uncompressed = 1;
        const short bitsPerSample = 16;

        var header = new byte[HeaderSize];
        using var writer = new BinaryWriter(new MemoryStream(header));
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes, so 4 bytes of data give 40.
        writer.Write(HeaderSize - 8 + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(formatSize);
        writer.Write(uncompressed);
        writer.Write((short)channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * channels * sizeof(short));
        writer.Write((short)(channels * sizeof(short)));
        writer.Write(bitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataSize);
        return header;
    }
}
