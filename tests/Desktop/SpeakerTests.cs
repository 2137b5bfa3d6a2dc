using System.Diagnostics;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Quorvane.Tests;

/// <summary>The real device through SDL's driver that plays into a file, in time, as a sound card would.</summary>
public sealed class SpeakerTests : IDisposable
{
    private const int FrameBytes = 2 * sizeof(float);
    private const int Rate = AudioClip.SampleRate;
    private const float Level = 0.5f;

    /// <summary>Where a thread's niceness stands among the fields that follow its name in its stat file.</summary>
    private const int NiceField = 16;

    private readonly HeadlessEngine _engine = new();
    private readonly AudioModule _audio = ModuleSystem.Get<AudioModule>();
    private readonly string _played = Path.Combine(Directory.CreateTempSubdirectory("quorvane-").FullName, "played.f32");

    public SpeakerTests()
    {
        // A level that the mix passes as it is, so that any step in what the device played is easy to see.
        var tone = AudioClip.Encode([.. Enumerable.Repeat(Level / 2, Rate)], channels: 1);
        ModuleSystem.Get<ResourceModule>().Override("tone", tone);
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, _played);
        SDL_SetHint(SDL_HINT_AUDIO_FORMAT, "F32");
        SDL_SetHint(SDL_HINT_AUDIO_CHANNELS, "2");
        SDL_SetHint(SDL_HINT_AUDIO_FREQUENCY, Rate.ToString());

        // Short periods, so that what the device played by a given moment is known closely.
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, "256");
    }

    public void Dispose()
    {
        _engine.Dispose();
        Directory.Delete(Path.GetDirectoryName(_played)!, recursive: true);
    }

    [SkippableFact]
    public void TheMusicPlaysOnThroughAPauseOfTheWholeRuntime()
    {
        using var speaker = StartMusic();
        var heap = Garbage();
        var before = PlayedFrames();
        var clock = Stopwatch.StartNew();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        var pause = clock.Elapsed.TotalSeconds;
        var during = PlayedFrames() - before;
        GC.KeepAlive(heap);

        // Every managed thread stood still, the main thread and the mixing thread too, but the device did not wait for them.
        // It went on with what was queued: some 20 ms, less what it took since the mixing thread last ran.
        Assert.InRange(pause, 0.05, double.MaxValue);
        Assert.InRange(during, pause * Rate * 0.7, double.MaxValue);
        var bridged = Read()[(before * 2)..((before + Rate / 100) * 2)];
        Assert.DoesNotContain(0, bridged);
    }

    [SkippableFact]
    public void TheMixingThreadIsAsUrgentAsTheDevicesOwnOnABusyMachine()
    {
        using var speaker = StartMusic();

        Assert.Equal(NicenessOf(name => name.StartsWith("SDLAudioP")) ?? "no device thread", NicenessOf(name => name == "Speaker"));
    }

    [SkippableFact]
    public void QuittingFadesTheSoundOutInAFewMillisecondsBeforeTheDeviceCloses()
    {
        StartMusic().Dispose();

        var played = Read();
        var last = Array.FindLastIndex(played, sample => sample != 0);
        Assert.InRange(played[last], 0, 0.01f);
        var fade = played[(last - Rate / 100 * 2)..(last + 1)];
        Assert.Equal(Level, fade[0], tolerance: 0.001f);
        Assert.Equal(fade.OrderDescending(), fade);
    }

    private Speaker StartMusic()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The device that plays into a file is only tried on Linux.");
        var speaker = Speaker.Open(_audio) ?? throw new InvalidOperationException($"No device: {SDL_GetError()}");
        _audio.Play(AudioChannel.Music, "tone", loop: true);
        for (var clock = Stopwatch.StartNew(); Read().Count(sample => Math.Abs(sample - Level) < 0.001f) < Rate / 5; Thread.Sleep(10))
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "The device played nothing.");
        return speaker;
    }

    /// <summary>Enough live objects that collecting them takes the runtime a good while.</summary>
    private static object[] Garbage() => [.. Enumerable.Range(0, 4_000_000).Select(i => new int[] { i })];

    private static string? NicenessOf(Func<string, bool> isThread)
    {
        foreach (var task in Directory.GetDirectories("/proc/self/task"))
        {
            try
            {
                if (isThread(File.ReadAllText(Path.Combine(task, "comm")).Trim()))
                    return File.ReadAllText(Path.Combine(task, "stat")).Split(')')[^1].Split(' ', StringSplitOptions.RemoveEmptyEntries)[NiceField];
            }
            catch (IOException)
            {
                // A thread of the pool that ended meanwhile.
            }
        }

        return null;
    }

    private int PlayedFrames() => (int)(new FileInfo(_played).Length / FrameBytes);

    private float[] Read()
    {
        using var file = new FileStream(_played, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[file.Length / FrameBytes * FrameBytes];
        file.ReadExactly(bytes);
        return MemoryMarshal.Cast<byte, float>(bytes).ToArray();
    }
}
