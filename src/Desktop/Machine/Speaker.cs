using System.Diagnostics;
using System.Globalization;
using SDL;
using static SDL.SDL3;

namespace Quorvane.Desktop;

/// <summary>
/// The audio device. A thread of its own keeps the device's queue a little ahead of what it plays, and the device drains that
/// queue without running any of our code, so that neither a slow frame nor a pause of the runtime runs it dry.
/// </summary>
internal sealed unsafe class Speaker : IDisposable
{
    /// <summary>
    /// The device's period: SDL's thread takes this much from the queue at a time and hands it to the system. SDL's default of
    /// about 12 ms runs dry whenever a busy machine keeps that thread waiting a little longer.
    /// </summary>
    private const int DeviceFrames = 2048;

    /// <summary>
    /// What the queue holds beyond one period. It covers the longest pause of the runtime seen in play with a built-up game,
    /// and with the period it is how late a new sound is heard.
    /// </summary>
    private const int MarginFrames = AudioClip.SampleRate * 20 / 1000;

    private const int ChunkFrames = 256;
    private const int FrameBytes = 2 * sizeof(float);

    /// <summary>Between top-ups: well under the margin, and rare enough to cost next to nothing.</summary>
    private const int TopUpMilliseconds = 4;

    /// <summary>Silence queued behind the fade-out, so that the fade has been played, not dropped, when the device closes.</summary>
    private const int ClosingSilenceFrames = AudioClip.SampleRate * 100 / 1000;

    /// <summary>Quitting waits no longer than this for the sound to end, whatever the device does.</summary>
    private static readonly TimeSpan LongestClose = TimeSpan.FromSeconds(0.5);

    private readonly SDL_AudioStream* _stream;
    private readonly int _leadBytes;
    private readonly Mixer _mixer;
    private readonly Thread _feed;
    private volatile bool _isClosing;
    private int _isClosed;

    private Speaker(SDL_AudioStream* stream, int periodFrames, Mixer mixer)
    {
        _stream = stream;
        _leadBytes = (periodFrames + MarginFrames) * FrameBytes;
        _mixer = mixer;
        _feed = new Thread(Feed) { Name = "Speaker", IsBackground = true };
    }

    /// <summary>Null where there is no device; the game then plays in silence.</summary>
    public static Speaker? Open(AudioModule audio)
    {
        // As a default only: the environment may still choose another period.
        SDL_SetHintWithPriority(
            SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, DeviceFrames.ToString(CultureInfo.InvariantCulture), SDL_HintPriority.SDL_HINT_DEFAULT);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Info($"No audio device: {SDL_GetError()}");
            return null;
        }

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = AudioClip.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        if (stream == null)
        {
            Log.Info($"No audio device: {SDL_GetError()}");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }

        var device = SDL_GetAudioStreamDevice(stream);
        SDL_AudioSpec played;
        int frames;
        SDL_GetAudioDeviceFormat(device, &played, &frames);
        Log.Info($"Sound at {played.freq} Hz, {frames} frames a period.");
        audio.HasDevice = true;
        var speaker = new Speaker(stream, frames * AudioClip.SampleRate / Math.Max(played.freq, 1), audio.Mixer);
        speaker.TopUp(new float[ChunkFrames * 2]);
        speaker._feed.Start();
        SDL_ResumeAudioStreamDevice(stream);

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
        _mixer.FadeOut();
        _isClosing = true;
        _feed.Join();
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private void OnProcessExit(object? sender, EventArgs e) => Dispose();

    private void Feed()
    {
        // As high as SDL's own device thread, or a busy machine keeps this one waiting while that one plays the queue dry.
        // The runtime's own thread priorities change nothing on Linux.
        SDL_SetCurrentThreadPriority(SDL_ThreadPriority.SDL_THREAD_PRIORITY_TIME_CRITICAL);
        var chunk = new float[ChunkFrames * 2];
        while (!_isClosing)
        {
            TopUp(chunk);
            Thread.Sleep(TopUpMilliseconds);
        }

        var closing = Stopwatch.StartNew();
        while (!_mixer.IsFadedOut && closing.Elapsed < LongestClose)
        {
            TopUp(chunk);
            Thread.Sleep(TopUpMilliseconds);
        }

        Array.Clear(chunk);
        var silence = ClosingSilenceFrames;
        while (silence > 0 && Put(chunk))
            silence -= ChunkFrames;

        SDL_FlushAudioStream(_stream);
        while (SDL_GetAudioStreamQueued(_stream) > 0 && closing.Elapsed < LongestClose)
            Thread.Sleep(1);
    }

    /// <summary>A device that takes nothing more, or has gone, leaves the queue as it is.</summary>
    private void TopUp(float[] chunk)
    {
        while (SDL_GetAudioStreamQueued(_stream) is var queued && queued >= 0 && queued < _leadBytes)
        {
            _mixer.Mix(chunk);
            if (!Put(chunk))
                return;
        }
    }

    private bool Put(float[] chunk)
    {
        fixed (float* samples = chunk)
            return SDL_PutAudioStreamData(_stream, (nint)samples, chunk.Length * sizeof(float));
    }
}
