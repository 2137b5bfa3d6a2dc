namespace Quorvane.Engine;

/// <summary>One of the mixer's players: a clip, a position in it and a level that glides instead of jumping.</summary>
internal sealed class Voice
{
    private const float SampleScale = 1f / short.MaxValue;

    /// <summary>A change of volume is spread over 10 ms, or it would click.</summary>
    private const float GlidePerFrame = 100f / AudioClip.SampleRate;

    private float _volume;
    private float _gain;
    private float _fade;
    private float _fadePerFrame;
    private int _mixedAhead;

    public long Id { get; private set; }

    /// <summary>Null while the voice is free.</summary>
    public AudioClip? Clip { get; private set; }

    public AudioChannel Channel { get; private set; }

    public bool Loops { get; private set; }

    public int Position { get; private set; }

    /// <summary>Started, and not yet in any frame mixed.</summary>
    public bool IsUnmixed { get; private set; }

    /// <summary>
    /// How far it has been heard, about: where it was mixed into frames already queued, its position ran on over them at once,
    /// though it begins where the device is.
    /// </summary>
    public int Heard => Position - _mixedAhead;

    /// <summary>Sounding, and not on its way out.</summary>
    public bool IsPlaying => Clip != null && _fadePerFrame >= 0;

    public void Start(long id, AudioClip clip, AudioChannel channel, bool loop, float volume, float channelGain)
    {
        Id = id;
        Clip = clip;
        Channel = channel;
        Loops = loop;
        Position = 0;
        IsUnmixed = true;
        _mixedAhead = 0;
        _volume = volume;
        _gain = volume * channelGain;
        _fade = 1;
        _fadePerFrame = 0;
    }

    public void FadeIn(float seconds)
    {
        _fade = 0;
        _fadePerFrame = 1 / (seconds * AudioClip.SampleRate);
    }

    public void FadeOut(float seconds) => _fadePerFrame = -1 / (seconds * AudioClip.SampleRate);

    public void AddTo(Span<float> stereo, float channelGain)
    {
        var clip = Clip!;
        var samples = clip.Samples;
        var frameCount = clip.FrameCount;
        var target = _volume * channelGain;
        IsUnmixed = false;
        for (var i = 0; i < stereo.Length && Clip != null; i += 2)
        {
            _gain += Math.Clamp(target - _gain, -GlidePerFrame, GlidePerFrame);
            var level = _gain * _fade * SampleScale;
            var left = Position * clip.Channels;
            stereo[i] += samples[left] * level;
            stereo[i + 1] += samples[left + clip.Channels - 1] * level;
            Advance(1, frameCount);
        }
    }

    /// <summary>Mixes it into frames already queued, from its start: see <see cref="Heard"/>.</summary>
    public void AddAhead(Span<float> stereo, float channelGain)
    {
        AddTo(stereo, channelGain);
        _mixedAhead = stereo.Length / 2;
    }

    public void Skip(int frames) => Advance(frames, Clip!.FrameCount);

    private void Advance(int frames, int frameCount)
    {
        _fade = Math.Min(1, _fade + _fadePerFrame * frames);
        Position += frames;
        if (Loops && Position >= frameCount)
            Position %= frameCount;
        if (Position >= frameCount || _fade < 0)
            Clip = null;
    }
}
