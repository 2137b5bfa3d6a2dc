using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Quorvane.Engine;

/// <summary>A running engine on a <see cref="HeadlessHost"/>, with the means to step it and to take its picture.</summary>
public sealed class HeadlessEngine : IDisposable
{
    private readonly bool _ownsHost;

    /// <summary>Starts the engine. A host that is passed in stays the caller's, and can serve the next run too.</summary>
    public HeadlessEngine(HeadlessHost? host = null)
    {
        _ownsHost = host == null;
        Host = host ?? new HeadlessHost();
        Log.Logged += Record;
        Runtime = Runtime.Start(Host);
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime { get; }

    public double FramesPerSecond { get; set; } = 60;

    /// <summary>The errors and exceptions logged so far.</summary>
    public List<LogEntry> Errors { get; } = [];

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Advance(1 / FramesPerSecond);
            Runtime.Frame();
        }
    }

    /// <summary>Runs the frames of that many real seconds.</summary>
    public void Run(double seconds) => Step((int)Math.Ceiling(seconds * FramesPerSecond - 1e-3));

    /// <summary>Steps until the condition holds; false if it still does not after that many seconds.</summary>
    public bool RunUntil(Func<bool> condition, double seconds = 30)
    {
        for (var deadline = Host.Realtime + seconds; !condition(); Step())
        {
            if (Host.Realtime >= deadline)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Steps until a task of this engine has ended, giving other threads time to do their share, and rethrows its failure.</summary>
    public void Finish(Task task, double seconds = 120)
    {
        if (!RunUntil(() => Task.WaitAny([task], millisecondsTimeout: 1) == 0, seconds))
        {
            throw new TimeoutException($"The task did not end within {seconds} s of game time.");
        }

        if (task.Exception?.InnerException is { } failure)
        {
            ExceptionDispatchInfo.Throw(failure);
        }
    }

    /// <inheritdoc cref="Finish(Task, double)"/>
    public T Finish<T>(Task<T> task, double seconds = 120)
    {
        Finish((Task)task, seconds);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Draws the screen as it stands, that many pixels wide.</summary>
    public SKImage Picture(int width = 540) => Picture(new SKSizeI(width, width * Screen.Height / Screen.Width));

    /// <summary>Draws the screen as it stands at that size, as a window letterboxed to it draws its picture.</summary>
    public SKImage Picture(SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        surface.Canvas.Clear(SKColors.Black);
        Runtime.Draw(surface.Canvas, size);
        return surface.Snapshot();
    }

    public void SavePicture(string path, int width = 540)
    {
        using var image = Picture(width);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }

    /// <summary>Stops, and throws what a listener of the log met since the last frame, so that no fault goes unseen.</summary>
    public void Dispose()
    {
        Runtime.Dispose();
        if (_ownsHost)
        {
            Host.Dispose();
        }

        Log.RaiseListenerFaults();
    }

    /// <summary>Entries come from any thread: from the speaker's, from workers and from callbacks of native code.</summary>
    private void Record(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
        {
            lock (Errors)
            {
                Errors.Add(entry);
            }
        }
    }
}
