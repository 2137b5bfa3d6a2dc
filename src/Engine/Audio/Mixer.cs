namespace Quorvane.Engine;

/// <summary>The three groups of sounds that have their own volume and mute flag.</summary>
public enum AudioChannel { Sound, UISound, Music }

/// <summary>Adds a bounded number of voices into one stereo signal; the audio device may pull from it on its own thread.</summary>
public sealed class Mixer
{
    private const float Ceiling = 0.95f;
    private const float LimiterRecoveryPerFrame = 2f / AudioClip.SampleRate;
    private const float CutSeconds = 0.015f;
    private const float CrossfadeSeconds = 0.8f;

    /// <summary>Long enough that ending the sound does not click, short enough that quitting does not wait for it.</summary>
    private const float FinalFadeSeconds = 0.005f;

    /// <summary>Copies of a clip that start this close together only sound like one copy, much louder.</summary>
    private const int RetriggerFrames = AudioClip.SampleRate * 35 / 1000;

    /// <summary>More than the channels may play together: the rest hold sounds that are fading out.</summary>
    private const int VoiceCount = 32;

    private readonly Lock _lock = new();
    private readonly Voice[] _voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new Voice())];
    private readonly float[] _channelGains = [1, 1, 1];
    private long _lastId;
    private float _limiterGain = 1;
    private float _outputLevel = 1;
    private float _outputLevelPerFrame;

    public static int MaxVoices(AudioChannel channel) => channel switch
    {
        AudioChannel.Music => 1,
        AudioChannel.UISound => 4,
        _ => 12,
    };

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
                if (voice.Clip == clip && !loop && voice.Position < RetriggerFrames)
                    return 0;

                playing++;
                if ((isMusic || !voice.Loops) && (oldest == null || voice.Id < oldest.Id))
                    oldest = voice;
            }

            var isFull = playing >= MaxVoices(channel);
            if (free == null || (isFull && oldest == null))
                return 0;

            free.Start(++_lastId, clip, channel, loop, volume, _channelGains[(int)channel]);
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

    /// <summary>Fills the buffer with the next interleaved stereo frames. It allocates nothing, so it is no cause of a collection.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (_lock)
        {
            if (_outputLevel <= 0)
                return;

            foreach (var voice in _voices)
            {
                if (voice.Clip != null)
                    voice.AddTo(stereo, _channelGains[(int)voice.Channel]);
            }

            Limit(stereo);
            if (_outputLevelPerFrame < 0)
                Fade(stereo);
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

    // Turns everything down at once for a peak and comes back slowly, which the ear forgives where it would not forgive clipping.
    private void Limit(Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i += 2)
        {
            var peak = Math.Max(Math.Abs(stereo[i]), Math.Abs(stereo[i + 1]));
            _limiterGain = Math.Min(_limiterGain + LimiterRecoveryPerFrame, peak > Ceiling ? Ceiling / peak : 1);
            stereo[i] *= _limiterGain;
            stereo[i + 1] *= _limiterGain;
        }
    }
}
