namespace Quorvane.Desktop;

/// <summary>
/// The music mixed ahead, kept by frame number from the first frame that the device may still be about to play, so that the
/// other sounds can be mixed over the very music that plays with them.
/// </summary>
internal sealed class QueuedMusic
{
    /// <summary>What is mixed at a time.</summary>
    public const int ChunkFrames = 1024;

    private readonly float[] _ring;
    private readonly int _ringFrames;

    /// <param name="longestQueue">The most that the device's queue of music may hold, in frames.</param>
    /// <param name="longestLead">How far past the device's queue of music the frames read may lie.</param>
    public QueuedMusic(int longestQueue, int longestLead)
    {
        _ringFrames = (longestQueue + longestLead + ChunkFrames) / ChunkFrames * ChunkFrames + ChunkFrames;
        _ring = new float[_ringFrames * 2];
    }

    /// <summary>How many frames have been mixed; from this one on, the music is silent until more is mixed.</summary>
    public long End { get; private set; }

    /// <summary>Where the next chunk is to be mixed; it counts once <see cref="Add"/> is called.</summary>
    public Span<float> Next => _ring.AsSpan(Index(End) * 2, ChunkFrames * 2);

    public void Add() => End += ChunkFrames;

    /// <summary>Copies the frames from that frame on, with silence where none were mixed.</summary>
    public void CopyTo(long frame, Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i += 2, frame++)
        {
            var index = Index(frame) * 2;
            var isMixed = frame >= End - _ringFrames && frame < End;
            stereo[i] = isMixed ? _ring[index] : 0;
            stereo[i + 1] = isMixed ? _ring[index + 1] : 0;
        }
    }

    /// <summary>Ends the music at that frame, fading out over the frames before it: nothing after it is played any more.</summary>
    public void EndAt(long end, int fadeFrames)
    {
        for (var frame = Math.Max(end - fadeFrames, End - _ringFrames); frame < Math.Min(end, End); frame++)
        {
            var level = (float)(end - frame) / (fadeFrames + 1);
            _ring[Index(frame) * 2] *= level;
            _ring[Index(frame) * 2 + 1] *= level;
        }

        End = Math.Min(end, End);
    }

    /// <summary>The frames from that one to the end, one stretch of the ring after another.</summary>
    public IEnumerable<ReadOnlyMemory<float>> From(long frame)
    {
        while (frame < End)
        {
            var index = Index(frame);
            var length = (int)Math.Min(_ringFrames - index, End - frame);
            yield return _ring.AsMemory(index * 2, length * 2);
            frame += length;
        }
    }

    private int Index(long frame) => (int)(frame % _ringFrames);
}
