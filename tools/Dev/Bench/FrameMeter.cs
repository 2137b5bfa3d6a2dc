using System.Diagnostics;
using SkiaSharp;

namespace Quorvane.Dev;

/// <summary>The cost of a run of frames, each updated and drawn.</summary>
public sealed record FrameCosts(double[] SortedMilliseconds, double AllocatedBytesPerFrame)
{
    public double Median => Percentile(50);

    public double Percentile(int percent) => SortedMilliseconds[(SortedMilliseconds.Length - 1) * percent / 100];
}

/// <summary>Times whole frames of a headless engine, drawn on the CPU at 540 x 960.</summary>
public sealed class FrameMeter(HeadlessEngine engine) : IDisposable
{
    private static readonly SKSizeI Size = new(540, 960);

    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(Size.Width, Size.Height));

    /// <param name="beforeFrame">Runs untimed before each frame, for example to queue input.</param>
    public FrameCosts Measure(int frames, Action? beforeFrame = null)
    {
        var times = new double[frames];
        long allocated = 0;
        for (var i = 0; i < frames; i++)
        {
            beforeFrame?.Invoke();
            allocated -= GC.GetAllocatedBytesForCurrentThread();
            times[i] = TimeFrame(_surface.Canvas);
            allocated += GC.GetAllocatedBytesForCurrentThread();
        }

        Array.Sort(times);
        return new FrameCosts(times, (double)allocated / frames);
    }

    /// <summary>The median, over some frames, of a whole frame's time divided by that of replaying its recorded draw calls.</summary>
    public double MeasureOverhead(int frames)
    {
        var ratios = new double[frames];
        using var recorder = new SKPictureRecorder();

        // A recording cannot use the engine's own faster blitter, so for a fair comparison the frame does without it too.
        using var viaRasteriser = new SKNWayCanvas(Size.Width, Size.Height);
        viaRasteriser.AddCanvas(_surface.Canvas);
        for (var i = 0; i < frames; i++)
        {
            var whole = TimeFrame(viaRasteriser);
            engine.Runtime.Draw(recorder.BeginRecording(SKRect.Create(Size)), Size);
            using var calls = recorder.EndRecording();

            var start = Stopwatch.GetTimestamp();
            calls.Playback(_surface.Canvas);
            ratios[i] = whole / Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(ratios);
        return ratios[frames / 2];
    }

    public void Dispose() => _surface.Dispose();

    private double TimeFrame(SKCanvas canvas)
    {
        var start = Stopwatch.GetTimestamp();
        engine.Step();
        engine.Runtime.Draw(canvas, Size);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
