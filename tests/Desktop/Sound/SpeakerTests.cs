using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quorvane.Tests;

/// <summary>The real device through SDL's driver that plays into a file, in time, as a sound card would.</summary>
public sealed class SpeakerTests : IDisposable
{
    private const int FrameBytes = 2 * sizeof(float);
    private const int Rate = AudioClip.SampleRate;
    private const float Level = 0.5f;

    /// <summary>Short, so that what the device played by a given moment is known closely.</summary>
    private const int PeriodFrames = 256;

    /// <summary>What the sounds' own queue holds with that period: a pause that it alone covers proves nothing about the music.</summary>
    private const int SoundQueueFrames = PeriodFrames + Rate * 20 / 1000;

    /// <summary>How many times longer than its length the slow device takes to play a period.</summary>
    private const int SlowDevice = 16;

    /// <summary>Somewhat less than the music's own queue holds: a longer pause, as a busy machine makes of a collection, it cannot bridge.</summary>
    private const int MusicQueueFrames = Rate * 4 / 10;

    /// <summary>
    /// Where a thread's scheduling priority stands among the fields that follow its name in its stat file: the lower, the more
    /// urgent, and a real-time thread's is below every other.
    /// </summary>
    private const int PriorityField = 15;

    /// <summary>What that field says of a thread that runs at the ordinary priority.</summary>
    private const int OrdinaryPriority = 20;

    /// <summary>The period that the game asks of a sound server, of which the server takes a sixtieth of a second at a time.</summary>
    private const int ServerPeriodFrames = 2048;

    private const string ServerVariable = "PULSE_SERVER";

    /// <summary>Ample for a new thread to have run its first lines, even on a busy machine.</summary>
    private static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(1);

    private const int StandardError = 2;

    private readonly HeadlessEngine _engine = new();
    private readonly AudioModule _audio = ModuleSystem.Get<AudioModule>();
    private readonly string _folder = Directory.CreateTempSubdirectory("quorvane-").FullName;
    private readonly string _played;

    public SpeakerTests()
    {
        _played = Path.Combine(_folder, "played.f32");

        // Levels that the mix passes as they are, so that any step in what the device played is easy to see.
        var resources = ModuleSystem.Get<ResourceModule>();
        resources.Override("tone", AudioClip.Encode([.. Enumerable.Repeat(Level / 2, Rate)], channels: 1));
        resources.Override("steps", AudioClip.Encode([.. Enumerable.Range(0, Rate).Select(i => i / 441 % 2 == 0 ? Level / 2 : Level / 10)], channels: 1));
        resources.Override("tap", AudioClip.Encode([.. Enumerable.Repeat(0.45f, Rate / 4)], channels: 1));
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, _played);
        SDL_SetHint(SDL_HINT_AUDIO_FORMAT, "F32");
        SDL_SetHint(SDL_HINT_AUDIO_CHANNELS, "2");
        SDL_SetHint(SDL_HINT_AUDIO_FREQUENCY, Rate.ToString());
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, PeriodFrames.ToString());
    }

    public void Dispose()
    {
        _engine.Dispose();
        SDL_ResetHint(SDL_HINT_AUDIO_DISK_TIMESCALE);
        SDL_unsetenv_unsafe(ServerVariable);
        Directory.Delete(_folder, recursive: true);
    }

    [SkippableFact]
    public void TheMusicPlaysOnThroughAPauseOfTheWholeRuntime()
    {
        using var speaker = StartMusic("tone");
        var heap = Garbage();
        var before = PlayedFrames();
        var clock = Stopwatch.StartNew();

        // This thread does the collecting: as urgent as the device, so that a busy machine stretches the pause less.
        SDL_SetCurrentThreadPriority(SDL_ThreadPriority.SDL_THREAD_PRIORITY_TIME_CRITICAL);
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        SDL_SetCurrentThreadPriority(SDL_ThreadPriority.SDL_THREAD_PRIORITY_NORMAL);
        var pause = clock.Elapsed.TotalSeconds;
        var during = PlayedFrames() - before;
        GC.KeepAlive(heap);
        Skip.If(pause * Rate < SoundQueueFrames * 2,
            $"A full collection paused the runtime for only {pause * 1000:F0} ms here, which a short queue bridges as well.");
        Skip.If(pause * Rate > MusicQueueFrames,
            $"A full collection paused the runtime for {pause * 1000:F0} ms here, longer than the music's queue holds: the machine is too busy.");
        Skip.If(during < SoundQueueFrames * 2, $"The device itself played only {during} frames in a pause of {pause * 1000:F0} ms.");

        // Every managed thread stood still, the main thread and the mixing thread too, but the device did not wait for them:
        // it went on with the music queued, far longer than the pause.
        Thread.Sleep(TimeSpan.FromSeconds(0.1));
        var played = Read()[(before * 2)..];
        Assert.True(played.Length >= during * 2 && !played.Contains(0), $"The music dropped out in a pause of {pause * 1000:F0} ms.");
    }

    /// <summary>
    /// With the short period, where the device may take the next period before the tap is mixed in; and with one so long that
    /// the sounds queued before the tap are more than a period, and more than a tenth of a second.
    /// </summary>
    [SkippableTheory]
    [InlineData(PeriodFrames, SlowDevice, PeriodFrames * 2)]
    [InlineData(4096, SlowDevice / 4, 4096)]
    public void ATapOverTheMusicIsHeardWithTheDevicesNextPeriodAndBothAreLimitedAsOneMix(int period, int slowDevice, int heardWithin)
    {
        // A slow device, whose periods are far apart, so that even a busy machine mixes the tap in before the next one is taken.
        SDL_SetHint(SDL_HINT_AUDIO_DISK_TIMESCALE, slowDevice.ToString());
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, period.ToString());
        using var speaker = StartMusic("steps");

        // The queue learns how much the device takes only as far as it held that much, so it takes a few periods to grow.
        for (var clock = Stopwatch.StartNew(); PlayedFrames() < period * 6; Thread.Sleep(10))
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "The device stopped.");
        var before = PlayedFrames();
        _audio.Play(AudioChannel.UISound, "tap");
        for (var clock = Stopwatch.StartNew(); PlayedFrames() < before + period * 2 + Rate / 20; Thread.Sleep(10))
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "The device stopped.");

        // The tap does not wait behind the sounds queued before it, let alone behind the music's long queue: it begins in the
        // period after the one that the device may have been playing. Where the two together are too loud, the music is turned
        // down with it, frame by frame, even though the two were queued apart.
        var played = Read()[(before * 2)..];
        var heard = Array.FindIndex(played, sample => sample > Level * 1.1f) is var sample and >= 0 ? sample / 2 : -1;
        Assert.InRange(heard, 0, heardWithin - 1);
        Assert.InRange(played.Max(), Level * 1.5f, 0.951f);
    }

    [SkippableFact]
    public void AMuteAndTheMusicsVolumeAreHeardAtOnceThoughTheMusicIsQueuedFarAhead()
    {
        using var speaker = StartMusic("tone");
        var muted = PlayedFrames();
        _audio.MusicEnable = false;
        Thread.Sleep(TimeSpan.FromSeconds(0.3));
        var played = Read()[(muted * 2)..];
        Assert.InRange(Array.FindLastIndex(played, sample => sample != 0) / 2, 0, Rate / 10);

        // The music went on unheard meanwhile, so it is queued again and comes back as soon as the mute is lifted.
        var lifted = PlayedFrames();
        (_audio.MusicVolume, _audio.MusicEnable) = (0.5f, true);
        Thread.Sleep(TimeSpan.FromSeconds(0.3));
        played = Read()[(lifted * 2)..];
        Assert.InRange(Array.FindIndex(played, sample => Math.Abs(sample - Level / 2) < 0.001f) / 2, 0, Rate / 10);
        Assert.DoesNotContain(played[(Rate / 10 * 2)..], sample => Math.Abs(sample - Level / 2) > 0.001f);
    }

    [SkippableFact]
    public void TheMixingThreadIsAsUrgentAsTheDevicesOwnOnABusyMachine()
    {
        using var speaker = StartMusic("tone");
        var device = RaisedDevicePriority();

        Assert.Equal(device, PriorityOf(name => name == "Speaker"));
    }

    /// <summary>As the game is started here, and as a player starts it, without the right to make a thread more urgent.</summary>
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSoundDriversOwnThreadsAreAsUrgentAsTheDeviceWhichWaitsOnThem(bool asAPlayer)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The sound server is only tried on Linux.");
        Skip.IfNot(SoundServer.IsInstalled, "PulseAudio is not installed.");
        using var server = SoundServer.Start(Path.Combine(_folder, "pulse"), Account.Current);

        // The driver reads the server's address from the environment of the process itself, not from the runtime's copy.
        SDL_setenv_unsafe(ServerVariable, server.Address, 1);
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pulseaudio");
        Speaker? Open() => Speaker.Open(_audio);
        using var speaker = (asAPlayer ? PlayersThread.Run(Open) : Open()) ?? throw new InvalidOperationException($"No device: {SDL_GetError()}");

        // The device's thread may start a moment after the device opens, later still on a busy machine.
        int? device = null;
        for (var clock = Stopwatch.StartNew(); (device = PriorityOf(name => name.StartsWith("SDLAudioP"))) == null; Thread.Sleep(10))
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), "SDL's device thread is not running.");

        // One hands each period to the server; the other watches for new devices, and takes the lock of each period. Each sets
        // its own priority once it runs, which may be a while after the device opened, so the priority must also hold after.
        string[] driver = ["PulseMainloop", "PulseHotplug"];
        foreach (var thread in driver)
        {
            for (var clock = Stopwatch.StartNew(); !(PriorityOf(name => name == thread) <= device); Thread.Sleep(10))
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"{thread} runs at {PriorityOf(name => name == thread)}, the device at {device}.");
        }

        for (var clock = Stopwatch.StartNew(); clock.Elapsed < SettlingTime; Thread.Sleep(10))
        {
            foreach (var thread in driver)
                Assert.True(PriorityOf(name => name == thread) <= device, $"{thread} fell to {PriorityOf(name => name == thread)}, the device at {device}.");
        }
    }

    /// <summary>
    /// Through a sound server, which takes far less than the device's period at a time: a sound stopped is heard to stop once
    /// the sounds queued before it have played, so that queue holds what the server takes and a margin, not a whole period more.
    /// A tap started with the stop is heard at once, which marks in the recording where the stop was made.
    /// </summary>
    [SkippableFact]
    public void ASoundStoppedThroughASoundServerIsHeardToStopWithinAPeriod()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The sound server is only tried on Linux.");
        Skip.IfNot(SoundServer.IsInstalled, "PulseAudio is not installed.");
        var resources = ModuleSystem.Get<ResourceModule>();
        resources.Override("bed", AudioClip.Encode([.. Enumerable.Repeat(Level / 4, Rate)], channels: 1));
        resources.Override("mark", AudioClip.Encode([.. Enumerable.Repeat(Level / 8, Rate / 10)], channels: 1));
        using var server = SoundServer.Start(Path.Combine(_folder, "pulse"), Account.Current);
        var recorded = Path.Combine(_folder, "pulse", "recorded.f32");
        using var recording = server.Record(SoundServer.GameSink, recorded);
        SDL_setenv_unsafe(ServerVariable, server.Address, 1);
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pulseaudio");
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, ServerPeriodFrames.ToString());
        using var speaker = Speaker.Open(_audio) ?? throw new InvalidOperationException($"No device: {SDL_GetError()}");

        // Long enough for the queue to have learnt the server's takes, and for the takes at the start to be forgotten. Then a
        // few rounds, since a busy machine may keep the server waiting for one of them.
        Thread.Sleep(TimeSpan.FromSeconds(2));
        const int rounds = 7;
        for (var round = 0; round < rounds; round++)
        {
            var bed = _audio.Play(AudioChannel.Sound, "bed", loop: true);
            Thread.Sleep(TimeSpan.FromSeconds(0.25));
            bed.Stop();
            _audio.Play(AudioChannel.UISound, "mark");
            Thread.Sleep(TimeSpan.FromSeconds(0.25));
        }

        // The bed alone, then the bed and the mark, then less as the bed fades out.
        var played = Read(recorded).Where((_, i) => i % 2 == 0).Select(Math.Abs).ToArray();
        var late = new List<int>();
        for (var at = 0; Array.FindIndex(played, at, sample => sample > Level * 0.6f) is var heard and >= 0;)
        {
            var stopped = Array.FindIndex(played, heard, sample => sample < Level * 0.74f);
            at = stopped < 0 ? played.Length : Array.FindIndex(played, stopped, sample => sample < Level / 2);
            if (at < 0)
                break;
            late.Add(stopped - heard);
        }

        Skip.If(late.Count < rounds, $"The server recorded only {late.Count} of {rounds} stops.");
        Assert.True(late.Order().ElementAt(late.Count / 2) < ServerPeriodFrames, $"Stops heard {string.Join(", ", late)} frames after they were made.");
    }

    [SkippableFact]
    public void QuittingFadesTheSoundOutInAFewMillisecondsBeforeTheDeviceCloses()
    {
        StartMusic("tone").Dispose();

        var played = Read();
        var last = Array.FindLastIndex(played, sample => sample != 0);
        Assert.InRange(played[last], 0, 0.01f);
        var fade = played[(last - Rate / 100 * 2)..(last + 1)];
        Assert.Equal(Level, fade[0], tolerance: 0.001f);
        Assert.Equal(fade.OrderDescending(), fade);
    }

    [SkippableFact]
    public void AFaultInTheMixerIsLoggedOnceAndTheGamePlaysOnInSilence()
    {
        var faults = 0;
        Log.Logged += entry => faults += entry.Level == LogLevel.Exception ? 1 : 0;
        using var speaker = StartMusic("tone");

        // A voice gone missing, as a fault of the mixer's own would leave it: the next mix throws on the mixing thread.
        var voices = (Array)typeof(Mixer).GetField("_voices", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(_audio.Mixer)!;
        voices.SetValue(null, 0);
        for (var clock = Stopwatch.StartNew(); Read()[^(Rate / 5)..].Any(sample => sample != 0); Thread.Sleep(10))
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "The music went on, or the device stopped.");

        var silent = PlayedFrames();
        Thread.Sleep(TimeSpan.FromSeconds(0.2));
        Assert.InRange(PlayedFrames(), silent + Rate / 20, int.MaxValue);
        speaker.Dispose();
        Assert.Equal(1, faults);
    }

    [SkippableFact]
    public void AMachineWithoutASoundCardHearsOfItInTheLogAloneNotFromTheSoundLibrary()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out _), "There is no ALSA library here.");
        Skip.If(Directory.Exists("/dev/snd"), "This machine has sound cards.");
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "alsa");
        var terminal = Path.Combine(Path.GetDirectoryName(_played)!, "terminal.txt");

        using (var file = File.Create(terminal))
        {
            var original = Duplicate(StandardError);
            _ = Redirect((int)file.SafeFileHandle.DangerousGetHandle(), StandardError);
            try
            {
                Assert.Null(Speaker.Open(_audio));
            }
            finally
            {
                _ = Redirect(original, StandardError);
                _ = Close(original);
            }
        }

        Assert.DoesNotContain("ALSA lib", File.ReadAllText(terminal));
    }

    private Speaker StartMusic(string location)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The device that plays into a file is only tried on Linux.");
        var speaker = Speaker.Open(_audio) ?? throw new InvalidOperationException($"No device: {SDL_GetError()}");
        _audio.Play(AudioChannel.Music, location, loop: true);
        for (var clock = Stopwatch.StartNew(); Read().Count(sample => Math.Abs(sample - Level) < 0.001f) < Rate / 10; Thread.Sleep(10))
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "The device played nothing.");
        return speaker;
    }

    /// <summary>Enough live objects that collecting them takes the runtime a good while.</summary>
    private static object[] Garbage() => [.. Enumerable.Range(0, 4_000_000).Select(i => new int[] { i })];

    /// <summary>The priority of SDL's device thread; where SDL could not raise it, there is nothing to match and the test skips.</summary>
    private static int RaisedDevicePriority()
    {
        var device = PriorityOf(name => name.StartsWith("SDLAudioP")) ?? throw new InvalidOperationException("SDL's device thread is not running.");
        Skip.If(device == OrdinaryPriority, "SDL could not raise its device thread's priority here, so there is nothing to match.");
        return device;
    }

    private static int? PriorityOf(Func<string, bool> isThread)
    {
        foreach (var task in Directory.GetDirectories("/proc/self/task"))
        {
            try
            {
                if (isThread(File.ReadAllText(Path.Combine(task, "comm")).Trim()))
                    return int.Parse(File.ReadAllText(Path.Combine(task, "stat")).Split(')')[^1].Split(' ', StringSplitOptions.RemoveEmptyEntries)[PriorityField]);
            }
            catch (IOException)
            {
                // A thread of the pool that ended meanwhile.
            }
        }

        return null;
    }

    [DllImport("libc", EntryPoint = "dup")]
    private static extern int Duplicate(int descriptor);

    [DllImport("libc", EntryPoint = "dup2")]
    private static extern int Redirect(int descriptor, int to);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);

    private int PlayedFrames() => (int)(new FileInfo(_played).Length / FrameBytes);

    private float[] Read() => Read(_played);

    private static float[] Read(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[file.Length / FrameBytes * FrameBytes];
        file.ReadExactly(bytes);
        return MemoryMarshal.Cast<byte, float>(bytes).ToArray();
    }
}
