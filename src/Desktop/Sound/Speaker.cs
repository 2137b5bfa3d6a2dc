using System.Diagnostics;
using System.Globalization;
using SDL;
using static SDL.SDL3;

namespace Quorvane.Desktop;

/// <summary>
/// The audio device, playing two queues that SDL adds together on its own thread: the music, mixed far ahead, and the other
/// sounds, mixed only a little ahead so that a tap is heard at once. A thread of ours keeps both filled, and the device drains
/// them without running any of our code: a pause of the runtime as long as the music's queue silences no music, and one
/// shorter than the sounds' queue silences nothing.
/// </summary>
internal sealed unsafe class Speaker : IDisposable
{
    /// <summary>
    /// The device's period: SDL's thread takes at most this much from the queues at a time and hands it to the system, and the
    /// sound server keeps about this much queued. SDL's default of about 12 ms runs dry whenever a busy machine keeps that
    /// thread waiting a little longer, and even half of this period broke the music three times as often as a native player.
    /// </summary>
    private const int DeviceFrames = 2048;

    /// <summary>
    /// What the sounds' queue holds beyond what the device takes at once. It covers the pauses of the runtime seen in play with
    /// a built-up game, and with that take it is how late a new sound is heard.
    /// </summary>
    private const int SoundMarginFrames = AudioClip.SampleRate * 20 / 1000;

    /// <summary>
    /// What the music's queue holds: more than the longest pause that a busy machine has given the game. A change of tune is
    /// heard this late, which for music is no matter; its volume and mute are applied by the device as it plays, at once.
    /// </summary>
    private const int MusicLeadFrames = AudioClip.SampleRate / 2;

    private const int ChunkFrames = 256;
    private const int FrameBytes = 2 * sizeof(float);

    /// <summary>Between top-ups: well under the margin, and rare enough to cost next to nothing.</summary>
    private const int TopUpMilliseconds = 4;

    /// <summary>Silence queued behind the fade-out, so that the fade has been played, not dropped, when the device closes.</summary>
    private const int ClosingSilenceFrames = AudioClip.SampleRate * 100 / 1000;

    private const int FadeFrames = (int)(Mixer.FinalFadeSeconds * AudioClip.SampleRate);

    /// <summary>Quitting waits no longer than this for the sound to end, whatever the device does.</summary>
    private static readonly TimeSpan LongestClose = TimeSpan.FromSeconds(0.5);

    private readonly SDL_AudioDeviceID _device;
    private readonly SDL_AudioStream* _music;
    private readonly SDL_AudioStream* _sounds;
    private readonly SoundLead _soundLead;
    private readonly Mixer _mixer;
    private readonly QueuedMusic _queuedMusic;
    private readonly float[] _chunk = new float[ChunkFrames * 2];
    private readonly float[] _musicAlongside = new float[ChunkFrames * 2];
    private readonly float[] _remixed;
    private readonly Thread _feed;
    private volatile bool _isClosing;
    private bool _isBroken;
    private float _musicGain = 1;
    private int _isClosed;

    private Speaker(SDL_AudioDeviceID device, SDL_AudioStream* music, SDL_AudioStream* sounds, int periodFrames, Mixer mixer)
    {
        _device = device;
        _music = music;
        _sounds = sounds;
        _soundLead = new SoundLead(periodFrames, SoundMarginFrames);
        _mixer = mixer;

        // The sounds' queue holds at most a period, the margin and the chunk that passed the lead: a sound started is mixed
        // into all of it, whatever period the device chose.
        _mixer.KeepAtLeast(periodFrames + SoundMarginFrames + ChunkFrames);
        _remixed = new float[_mixer.KeptFrames * 2];
        _queuedMusic = new QueuedMusic(MusicLeadFrames + QueuedMusic.ChunkFrames, periodFrames + SoundMarginFrames + ChunkFrames);
        _feed = new Thread(Feed) { Name = "Speaker", IsBackground = true };
    }

    /// <summary>Null where there is no device; the game then plays in silence.</summary>
    public static Speaker? Open(AudioModule audio)
    {
        AlsaMessages.Silence();

        // As a default only: the environment may still choose another period.
        SDL_SetHintWithPriority(
            SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, DeviceFrames.ToString(CultureInfo.InvariantCulture), SDL_HintPriority.SDL_HINT_DEFAULT);
        if (!StartAudio())
        {
            Log.Info($"No audio device: {SDL_GetError()}");
            return null;
        }

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = AudioClip.SampleRate };
        var device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format);
        var music = device == 0 ? null : SDL_CreateAudioStream(&format, &format);
        var sounds = device == 0 ? null : SDL_CreateAudioStream(&format, &format);
        if (music == null || sounds == null || !SDL_PauseAudioDevice(device) || !SDL_BindAudioStream(device, music) || !SDL_BindAudioStream(device, sounds))
        {
            Log.Info($"No audio device: {SDL_GetError()}");
            SDL_DestroyAudioStream(music);
            SDL_DestroyAudioStream(sounds);
            if (device != 0)
                SDL_CloseAudioDevice(device);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }

        SDL_AudioSpec played;
        int frames;
        SDL_GetAudioDeviceFormat(device, &played, &frames);
        Log.Info($"Sound at {played.freq} Hz, {frames} frames a period.");
        audio.HasDevice = true;
        var speaker = new Speaker(device, music, sounds, frames * AudioClip.SampleRate / Math.Max(played.freq, 1), audio.Mixer);
        speaker.TopUp();
        speaker._feed.Start();
        SDL_ResumeAudioDevice(device);

        // A lost display ends the game from inside Xlib by exiting, past every using.
        AppDomain.CurrentDomain.ProcessExit += speaker.OnProcessExit;
        return speaker;
    }

    /// <summary>Fades the sound out, lets the device play the fade, and only then closes it.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _isClosed, 1) != 0)
            return;

        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        _isClosing = true;
        _feed.Join();
        SDL_DestroyAudioStream(_music);
        SDL_DestroyAudioStream(_sounds);
        SDL_CloseAudioDevice(_device);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    /// <summary>
    /// Starts SDL's audio without the PulseAudio driver's watcher for new devices sinking to the lowest priority, which a player
    /// could never undo (see <see cref="DriverThreads"/>). It asks for the lowest priority as it starts; under the round-robin
    /// policy SDL asks the desktop's RealtimeKit for the least real-time priority instead, and where there is none the request
    /// fails and the watcher keeps the ordinary priority of the thread that started it. The policy is only asked for while the
    /// driver starts, so the device's thread and ours are raised as before, and a policy from the environment is kept.
    /// </summary>
    private static bool StartAudio()
    {
        SDL_SetHintWithPriority(SDL_HINT_THREAD_PRIORITY_POLICY, "rr", SDL_HintPriority.SDL_HINT_DEFAULT);
        try
        {
            return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }
        finally
        {
            SDL_ResetHint(SDL_HINT_THREAD_PRIORITY_POLICY);
        }
    }

    private void OnProcessExit(object? sender, EventArgs e) => Dispose();

    private void Feed()
    {
        // As high as SDL's own device thread, or a busy machine keeps this one waiting while that one plays the sounds dry.
        // The runtime's own thread priorities change nothing on Linux.
        SDL_SetCurrentThreadPriority(SDL_ThreadPriority.SDL_THREAD_PRIORITY_TIME_CRITICAL);
        DriverThreads.RaiseToCurrent();
        while (!_isClosing)
        {
            TopUp();
            Thread.Sleep(TopUpMilliseconds);
        }

        var closing = Stopwatch.StartNew();
        EndMusic();
        while (!_isBroken && !_mixer.IsFadedOut && closing.Elapsed < LongestClose)
        {
            TopUp();
            Thread.Sleep(TopUpMilliseconds);
        }

        Array.Clear(_chunk);
        for (var silence = ClosingSilenceFrames; silence > 0 && Put(_sounds, _chunk); silence -= ChunkFrames)
        {
        }

        SDL_FlushAudioStream(_music);
        SDL_FlushAudioStream(_sounds);
        while ((SDL_GetAudioStreamQueued(_music) > 0 || SDL_GetAudioStreamQueued(_sounds) > 0) && closing.Elapsed < LongestClose)
            Thread.Sleep(1);
    }

    private void TopUp()
    {
        try
        {
            if (!_isBroken)
            {
                ApplyMusicGain();
                TopUpMusic();
                MixStartedSoundsIntoQueue();
                TopUpSounds(isSilent: false);
            }
        }
        catch (Exception exception)
        {
            // A fault of the mixer must not end the game before its last save: the player hears silence, and the log says why.
            Log.Exception(exception);
            _isBroken = true;
        }

        if (_isBroken)
            TopUpSounds(isSilent: true);
    }

    /// <summary>A device that takes nothing more, or has gone, leaves the queue as it is.</summary>
    private void TopUpMusic()
    {
        while (!_isClosing && SDL_GetAudioStreamQueued(_music) is var queued && queued >= 0 && queued < MusicLeadFrames * FrameBytes)
        {
            var next = _queuedMusic.Next;
            _mixer.MixMusic(next);
            _queuedMusic.Add();
            fixed (float* samples = next)
            {
                if (!SDL_PutAudioStreamData(_music, (nint)samples, next.Length * sizeof(float)))
                    return;
            }
        }
    }

    /// <summary>A stream's gain takes effect with the device's next period, not after the music queued before it.</summary>
    private void ApplyMusicGain()
    {
        var gain = _mixer.MusicGain;
        if (gain != _musicGain && SDL_SetAudioStreamGain(_music, gain))
            _musicGain = gain;
    }

    /// <summary>Keeps the sounds' queue as far ahead as the device needs: mixed, or silent once the mixer has failed.</summary>
    private void TopUpSounds(bool isSilent)
    {
        var queued = SDL_GetAudioStreamQueued(_sounds);
        if (queued < 0)
            return;

        var leadBytes = _soundLead.Before(queued / FrameBytes) * FrameBytes;
        for (; queued >= 0 && queued < leadBytes; queued = SDL_GetAudioStreamQueued(_sounds))
        {
            if (isSilent)
                Array.Clear(_chunk);
            else
                MixSounds();
            if (!Put(_sounds, _chunk))
                return;
        }

        _soundLead.After(queued / FrameBytes);
    }

    /// <summary>
    /// A sound started since the last top-up is mixed into the sounds already queued, from the first frame that the device has
    /// not taken, rather than behind them: a tap waits for the device's next take, not for the whole queue. The queue is locked
    /// only to be swapped, so that a busy machine never keeps the device waiting on a mix of ours. Where the device took some
    /// frames meanwhile, they played as they were, and the new sound's first frames with them are lost.
    /// </summary>
    private void MixStartedSoundsIntoQueue()
    {
        var queued = SDL_GetAudioStreamQueued(_sounds) / FrameBytes;
        if (queued <= 0 || queued > _remixed.Length / 2 || !_mixer.HasUnmixedSounds)
            return;

        var remixed = _remixed.AsSpan(0, queued * 2);
        if (!_mixer.MixStartedInto(remixed))
            return;

        SDL_LockAudioStream(_sounds);
        var left = Math.Clamp(SDL_GetAudioStreamQueued(_sounds) / FrameBytes, 0, queued);
        if (SDL_ClearAudioStream(_sounds))
        {
            fixed (float* samples = remixed[^(left * 2)..])
                SDL_PutAudioStreamData(_sounds, (nint)samples, left * 2 * sizeof(float));
        }

        SDL_UnlockAudioStream(_sounds);
    }

    /// <summary>Mixes the next chunk of sounds over the music that the device plays with them, at the level it is heard.</summary>
    private void MixSounds()
    {
        _queuedMusic.CopyTo(MusicFrameAfterSounds(), _musicAlongside);
        foreach (ref var sample in _musicAlongside.AsSpan())
            sample *= _musicGain;
        _mixer.MixSounds(_chunk, _musicAlongside);
    }

    /// <summary>
    /// The frame of music that the device plays together with the first frame of sound put next. Both queues lose a period at
    /// a time together, except where the sounds ran dry and lost less. A period lost between the two readings is read again.
    /// </summary>
    private long MusicFrameAfterSounds()
    {
        const int attempts = 3;

        long music = 0;
        long sounds = 0;
        for (var attempt = 0; attempt < attempts; attempt++)
        {
            music = SDL_GetAudioStreamQueued(_music);
            sounds = SDL_GetAudioStreamQueued(_sounds);
            if (SDL_GetAudioStreamQueued(_music) == music)
                break;
        }

        return _queuedMusic.End - Math.Max(music, 0) / FrameBytes + Math.Max(sounds, 0) / FrameBytes;
    }

    /// <summary>
    /// Fades the whole mix out from where the sounds put next will play: the music's queue is cut there, after a fade of its own
    /// that the sounds allow for as they fade too, so that neither queue goes on after the other has ended.
    /// </summary>
    private void EndMusic()
    {
        var end = MusicFrameAfterSounds() + FadeFrames;
        SDL_LockAudioStream(_music);
        var played = _queuedMusic.End - Math.Max(SDL_GetAudioStreamQueued(_music), 0) / FrameBytes;
        SDL_ClearAudioStream(_music);
        _queuedMusic.EndAt(Math.Max(end, played), FadeFrames);
        foreach (var stretch in _queuedMusic.From(played))
        {
            fixed (float* samples = stretch.Span)
                SDL_PutAudioStreamData(_music, (nint)samples, stretch.Length * sizeof(float));
        }

        SDL_UnlockAudioStream(_music);
        _mixer.FadeOut();
    }

    private bool Put(SDL_AudioStream* stream, float[] chunk)
    {
        fixed (float* samples = chunk)
            return SDL_PutAudioStreamData(stream, (nint)samples, chunk.Length * sizeof(float));
    }
}
