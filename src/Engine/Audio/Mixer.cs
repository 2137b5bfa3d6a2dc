namespace Quorvane.Engine;

/// <summary>The three groups of sounds that have their own volume and mute flag.</summary>
public enum AudioChannel { Sound, UISound, Music }

/// <summary>
/// Adds a bounded number of voices into one stereo signal; the audio device may pull from it on its own thread. The music can
/// be mixed apart from the other sounds and far ahead of them, and the sounds then over the music that plays with them.
/// </summary>
public sealed class Mixer
{
    private const float CutSeconds = 0.015f;
    private const float CrossfadeSeconds = 0.8f;

    /// <summary>Long enough that ending the sound does not click, short enough that quitting does not wait for it.</summary>
    public const float FinalFadeSeconds = 0.005f;

    /// <summary>Copies of a clip that start this close together only sound like one copy, much louder.</summary>
    private const int RetriggerFrames = AudioClip.SampleRate * 35 / 1000;

    /// <summary>More than the channels may play together: the rest hold sounds that are fading out.</summary>
    private const int VoiceCount = 32;

    /// <summary>How many of the last frames of sound are kept by default for a new sound to be mixed into.</summary>
    private const int KeptByDefault = AudioClip.SampleRate / 10;

    private readonly Lock _lock = new();
    private readonly Voice[] _voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new Voice())];
    private readonly float[] _channelGains = [1, 1, 1];
    private readonly Limiter _musicLimiter = new();
    private readonly Limiter _limiter = new();
    private SoundHistory _history = new(KeptByDefault);
    private long _lastId;
    private float _outputLevel = 1;
    private float _outputLevelPerFrame;

    public static int MaxVoices(AudioChannel channel) => channel switch
    {
        AudioChannel.Music => 1,
        AudioChannel.UISound => 4,
        _ => 12,
    };

    /// <summary>How many of the last frames of sound a new sound can still be mixed into, see <see cref="MixStartedInto"/>.</summary>
    public int KeptFrames
    {
        get
        {
            lock (_lock)
                return _history.Capacity;
        }
    }

    /// <summary>
    /// Keeps at least that many of the last frames, for a device that queues more sounds than the default: a new sound is then
    /// still mixed into all of them. What was kept so far is let go, so this belongs where the device opens.
    /// </summary>
    public void KeepAtLeast(int frames)
    {
        lock (_lock)
        {
            if (frames > _history.Capacity)
                _history = new SoundHistory(frames);
        }
    }

    public void SetGain(AudioChannel channel, float gain)
    {
        lock (_lock)
            _channelGains[(int)channel] = gain;
    }

    /// <summary>Starts a clip and returns its voice's id, which is never used again; 0 when it is not worth a voice.</summary>
    public long Play(AudioClip clip, AudioChannel channel, bool loop, float volume)
    {
        lock (_lock)
        {
            var isMusic = channel == AudioChannel.Music;
            var playing = 0;
            Voice? free = null;
            Voice? oldest = null;
            foreach (var voice in _voices)
            {
                if (voice.Clip == null)
                    free ??= voice;
                if (!voice.IsPlaying || voice.Channel != channel)
                    continue;
                if (voice.Clip == clip && isMusic)
                    return voice.Id;
                if (voice.Clip == clip && !loop && voice.Heard < RetriggerFrames)
                    return 0;

                playing++;
                if ((isMusic || !voice.Loops) && (oldest == null || voice.Id < oldest.Id))
                    oldest = voice;
            }

            var isFull = playing >= MaxVoices(channel);
            if (free == null || (isFull && oldest == null))
                return 0;

            free.Start(++_lastId, clip, channel, loop, volume, MixGain(channel));
            if (isFull)
                oldest!.FadeOut(isMusic ? CrossfadeSeconds : CutSeconds);
            if (isFull && isMusic)
                free.FadeIn(CrossfadeSeconds);
            else if (loop)
                free.FadeIn(CutSeconds);
            return free.Id;
        }
    }

    public bool IsPlaying(long id)
    {
        lock (_lock)
            return Find(id) != null;
    }

    public void Stop(long id, float fadeSeconds)
    {
        lock (_lock)
            Find(id)?.FadeOut(Math.Max(fadeSeconds, CutSeconds));
    }

    /// <summary>
    /// The music channel's volume, which <see cref="MixMusic"/> leaves to the host to apply as the music plays: the music is
    /// mixed far ahead, and a change of its volume or a mute must still be heard at once.
    /// </summary>
    public float MusicGain
    {
        get
        {
            lock (_lock)
                return _channelGains[(int)AudioChannel.Music];
        }
    }

    /// <summary>True once <see cref="FadeOut"/> has brought the mix down to silence.</summary>
    public bool IsFadedOut
    {
        get
        {
            lock (_lock)
                return _outputLevel <= 0;
        }
    }

    /// <summary>Turns the whole mix down to silence over a few milliseconds, for good: the device is about to close.</summary>
    public void FadeOut()
    {
        lock (_lock)
            _outputLevelPerFrame = -1 / (FinalFadeSeconds * AudioClip.SampleRate);
    }

    /// <summary>
    /// Fills the buffer with the next interleaved stereo frames of the music alone, which may run ahead of the sounds, at the
    /// level it has before <see cref="MusicGain"/> is applied.
    /// </summary>
    public void MixMusic(Span<float> stereo)
    {
        stereo.Clear();
        lock (_lock)
        {
            if (_outputLevel <= 0)
                return;

            // Mixed while muted too, so that it is there at once when the mute is lifted, and limited at the level it is heard.
            AddVoices(stereo, isMusic: true);
            var gain = _channelGains[(int)AudioChannel.Music];
            if (gain <= 0)
                return;

            Scale(stereo, gain);
            _musicLimiter.Apply(stereo);
            Scale(stereo, 1 / gain);
        }
    }

    /// <summary>
    /// Fills the buffer with the next frames of every sound but the music, given the music that will play at the same time:
    /// added to it, they make the whole mix, limited and faded as one. So where the mix is loud, they also turn the music down.
    /// </summary>
    public void MixSounds(Span<float> stereo, ReadOnlySpan<float> music)
    {
        lock (_lock)
        {
            for (var start = 0; start < stereo.Length; start += _history.Capacity * 2)
            {
                var length = Math.Min(_history.Capacity * 2, stereo.Length - start);
                MixSoundsKept(stereo.Slice(start, length), music.Slice(start, length));
            }
        }
    }

    /// <summary>True while a sound has been started that is in no frame mixed yet.</summary>
    public bool HasUnmixedSounds
    {
        get
        {
            lock (_lock)
            {
                foreach (var voice in _voices)
                {
                    if (IsUnmixedSound(voice))
                        return true;
                }

                return false;
            }
        }
    }

    /// <summary>
    /// Mixes the sounds started since the last mix into as many of the last frames of sound as the buffer holds, which the
    /// device has not played yet, so that they begin with the first of those frames instead of after the last: the buffer is
    /// filled with those frames mixed again, limited as one mix as before, and the frames mixed next follow on from them. False,
    /// and nothing changes, where no sound was started, where the mixer no longer keeps that many frames, or while it fades out.
    /// </summary>
    public bool MixStartedInto(Span<float> stereo)
    {
        var frames = stereo.Length / 2;
        lock (_lock)
        {
            if (frames == 0 || frames > _history.Count || _outputLevel <= 0 || _outputLevelPerFrame < 0)
                return false;

            var sounds = _history.Sounds(frames);
            var isStarted = false;
            foreach (var voice in _voices)
            {
                if (!IsUnmixedSound(voice))
                    continue;
                voice.AddAhead(sounds, MixGain(voice.Channel));
                isStarted = true;
            }

            if (!isStarted)
                return false;

            var gains = _history.Gains(frames);
            _limiter.Resume(gains[0]);
            Limit(sounds, _history.Music(frames), gains, stereo);
            return true;
        }
    }

    /// <summary>Lets time pass unheard, so that sounds also end where no device is pulling.</summary>
    public void Skip(float seconds)
    {
        lock (_lock)
        {
            foreach (var voice in _voices)
            {
                if (voice.Clip != null)
                    voice.Skip((int)(seconds * AudioClip.SampleRate));
            }
        }
    }

    /// <summary>Mixes the sounds into the buffer, keeping what they were made of, so that a sound started next can join them.</summary>
    private void MixSoundsKept(Span<float> stereo, ReadOnlySpan<float> music)
    {
        var frames = stereo.Length / 2;
        _history.Extend(frames);
        var sounds = _history.Sounds(frames);
        sounds.Clear();
        if (_outputLevel > 0)
            AddVoices(sounds, isMusic: false);
        music.CopyTo(_history.Music(frames));
        Limit(sounds, music, _history.Gains(frames), stereo);
    }

    /// <summary>The sounds that, added to the music, make the whole mix limited, and faded while the mix fades out.</summary>
    private void Limit(ReadOnlySpan<float> sounds, ReadOnlySpan<float> music, Span<float> gainsBefore, Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i++)
            stereo[i] = sounds[i] + music[i];

        _limiter.Apply(stereo, gainsBefore);
        if (_outputLevelPerFrame < 0)
            Fade(stereo);
        for (var i = 0; i < stereo.Length; i++)
            stereo[i] -= music[i];
    }

    private static bool IsUnmixedSound(Voice voice) =>
        voice.Clip != null && voice.Channel != AudioChannel.Music && voice.IsUnmixed;

    private void AddVoices(Span<float> stereo, bool isMusic)
    {
        foreach (var voice in _voices)
        {
            if (voice.Clip != null && voice.Channel == AudioChannel.Music == isMusic)
                voice.AddTo(stereo, MixGain(voice.Channel));
        }
    }

    /// <summary>The gain that a channel's voices are mixed at: the music's own is applied where it is played.</summary>
    private float MixGain(AudioChannel channel) => channel == AudioChannel.Music ? 1 : _channelGains[(int)channel];

    private static void Scale(Span<float> stereo, float gain)
    {
        for (var i = 0; i < stereo.Length; i++)
            stereo[i] *= gain;
    }

    private Voice? Find(long id)
    {
        foreach (var voice in _voices)
        {
            if (voice.Id == id && voice.IsPlaying)
                return voice;
        }

        return null;
    }

    private void Fade(Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i += 2)
        {
            _outputLevel = Math.Max(0, _outputLevel + _outputLevelPerFrame);
            stereo[i] *= _outputLevel;
            stereo[i + 1] *= _outputLevel;
        }
    }

}
