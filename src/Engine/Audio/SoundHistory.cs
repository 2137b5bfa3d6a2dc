namespace Quorvane.Engine;

/// <summary>
/// The last frames of sound mixed, as they were before the limiter, with the music that they were mixed over and the limiter's
/// gain before each: enough to mix them again with one more voice, and to limit them exactly as the frames after them expect.
/// </summary>
internal sealed class SoundHistory
{
    private readonly int _capacity;
    private readonly float[] _sounds;
    private readonly float[] _music;
    private readonly float[] _gains;
    private int _end;

    /// <summary>The frames are kept in one stretch, moved back to the start once it is twice as long as what is kept.</summary>
    public SoundHistory(int capacity)
    {
        _capacity = capacity;
        _sounds = new float[capacity * 2 * 2];
        _music = new float[capacity * 2 * 2];
        _gains = new float[capacity * 2];
    }

    /// <summary>How many of the last frames it keeps once that many have been mixed.</summary>
    public int Capacity => _capacity;

    /// <summary>How many of the last frames are kept.</summary>
    public int Count => Math.Min(_end, _capacity);

    /// <summary>Makes room for that many frames, at most as many as it keeps: they are the last now, to be filled.</summary>
    public void Extend(int frames)
    {
        if (_end + frames > _gains.Length)
        {
            var kept = Math.Min(_end, _capacity - frames);
            Sounds(kept).CopyTo(_sounds);
            Music(kept).CopyTo(_music);
            Gains(kept).CopyTo(_gains);
            _end = kept;
        }

        _end += frames;
    }

    /// <summary>The sum of the voices in the last frames, before the limiter: a voice added here is mixed into them.</summary>
    public Span<float> Sounds(int frames) => _sounds.AsSpan((_end - frames) * 2, frames * 2);

    public Span<float> Music(int frames) => _music.AsSpan((_end - frames) * 2, frames * 2);

    /// <summary>The limiter's gain before each of the last frames; limiting them again writes the new gains here.</summary>
    public Span<float> Gains(int frames) => _gains.AsSpan(_end - frames, frames);
}
