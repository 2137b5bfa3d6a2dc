using SkiaSharp;

namespace Quorvane.Engine;

/// <summary>Keeps sprites and panels as pixels at the sizes they are shown at, within a bound on memory.</summary>
/// <remarks>
/// A size that changes from frame to frame (a tween, a window being resized) is not worth baking: until the same size
/// is asked for in two frames running, a raster of a similar size stands in.
/// </remarks>
internal sealed class RasterCache(long budget = RasterCache.MaxBudget) : IDisposable
{
    /// <summary>However large the window, no more is kept than this, which leaves the rest of the game its room.</summary>
    /// <remarks>A dozen screenfuls up to a picture of 600 x 1067, and still the art of several windows in a larger one.</remarks>
    public const long MaxBudget = 32L << 20;

    /// <summary>However small the window, this much may be kept.</summary>
    public const long MinBudget = 16L << 20;

    /// <summary>Larger things are drawn enlarged; every GPU takes a texture of this size.</summary>
    public const int MaxSide = 8192;

    private const int SectorsPerTurn = 128;
    private const float MaxStandInGrowth = 1.35f;
    private const float MaxStandInShrink = 2f;
    private const float EvictDownTo = 0.8f;

    /// <summary>
    /// The art of about a dozen windows, each as large as the screen: what a player goes back and forth between stays
    /// baked, and what was opened long ago is baked again when it is next opened.
    /// </summary>
    private const int ScreensKept = 12;

    private const int BytesPerPixel = 4;

    /// <summary>
    /// Frames at a new size before what was baked for the old one goes: the first draws with stand-ins, the second bakes
    /// at the new size.
    /// </summary>
    private const int FramesToSettle = 2;

    private readonly Dictionary<Key, Raster> _rasters = [];
    private readonly Dictionary<Sprite, Raster> _latest = [];
    private HashSet<Key> _missedThisFrame = [];
    private HashSet<Key> _missedLastFrame = [];
    private long _frame;
    private bool _allowStandIns;
    private SKSizeI _frameSize;
    private int _framesAtNewSize = -1;

    public long Bytes { get; private set; }

    /// <summary>A raster that would take the cache past this many bytes first drops what has gone longest unused.</summary>
    public long Budget { get; set; } = budget;

    /// <summary>How many rasters have been made so far.</summary>
    public int BakeCount { get; private set; }

    /// <param name="isInMotion">False for a single picture, in which everything is drawn at its exact size.</param>
    public void BeginFrame(bool isInMotion)
    {
        _frame++;
        _allowStandIns = isInMotion;
        (_missedLastFrame, _missedThisFrame) = (_missedThisFrame, _missedLastFrame);
        _missedThisFrame.Clear();
        if (Bytes > Budget)
            Evict();
    }

    /// <summary>What is kept for frames of that many pixels: the more pixels, the larger every raster.</summary>
    public static long BudgetFor(SKSizeI frame) =>
        Math.Clamp((long)ScreensKept * BytesPerPixel * frame.Width * frame.Height, MinBudget, MaxBudget);

    /// <summary>
    /// Sizes the budget to the frame about to be drawn. Everything is shown in proportion to the window, so what was baked
    /// for another size is never asked for again: at a new size only what the last frame drew is kept, to stand in, and once
    /// the size has held, only what the frames at it drew.
    /// </summary>
    /// <remarks>Called before <see cref="BeginFrame"/>.</remarks>
    public void FitTo(SKSizeI frame)
    {
        Budget = BudgetFor(frame);
        if (frame != _frameSize)
        {
            _framesAtNewSize = _frameSize == default ? -1 : 0;
            _frameSize = frame;
            DropAllButTheLastFrame();
        }
        else if (_framesAtNewSize >= 0 && ++_framesAtNewSize == FramesToSettle)
        {
            _framesAtNewSize = -1;
            DropAllButTheLastFrame();
        }
    }

    /// <summary>The sprite at that size or, while the size keeps changing, at a similar one.</summary>
    public Raster GetOrStandIn(Sprite sprite, SKSizeI size)
    {
        var key = new Key(sprite, size, default);
        if (_rasters.TryGetValue(key, out var raster))
            return Touch(raster);
        if (!IsSettled(key) && _latest.TryGetValue(sprite, out raster) && CanStandIn(raster.Size, size))
            return Touch(raster);
        return _latest[sprite] = Get(sprite, size);
    }

    public Raster Get(Sprite sprite, SKSizeI size)
    {
        var key = new Key(sprite, size, default);
        if (_rasters.TryGetValue(key, out var raster))
            return Touch(raster);
        MakeRoom(size);
        return Touch(Add(key, Raster.OfSprite(sprite, size, trim: !sprite.HasBorder)));
    }

    /// <summary>A nine-patch stretched to a size, or null while that size keeps changing.</summary>
    public Raster? FindPanel(Sprite sprite, SKSizeI naturalSize, SKSizeI size)
    {
        var key = new Key(sprite, naturalSize, size);
        if (_rasters.TryGetValue(key, out var raster))
            return Touch(raster);
        if (!IsSettled(key))
            return null;
        var natural = _latest[sprite] = Get(sprite, naturalSize);
        MakeRoom(size);
        return Touch(Add(key, BakePanel(sprite, natural, naturalSize, size)));
    }

    /// <summary>The sprite from the top around its middle, clockwise for positive turns, in steps of about three degrees.</summary>
    public Raster GetSector(Sprite sprite, SKSizeI size, float turns)
    {
        var key = new Key(sprite, size, default, (int)MathF.Round(turns * SectorsPerTurn));
        if (_rasters.TryGetValue(key, out var raster))
            return Touch(raster);
        var whole = Get(sprite, size);
        MakeRoom(size);
        return Touch(Add(key, BakeSector(whole, size, 360f * key.Sector!.Value / SectorsPerTurn)));
    }

    public void Dispose()
    {
        foreach (var raster in _rasters.Values)
            raster.Dispose();
        _rasters.Clear();
        _latest.Clear();
        Bytes = 0;
    }

    private static Raster BakePanel(Sprite sprite, Raster natural, SKSizeI naturalSize, SKSizeI size) =>
        Raster.Paint(size, trim: true, canvas => NinePatch.Draw(canvas, sprite, natural, naturalSize, SKRect.Create(size), null));

    private static Raster BakeSector(Raster whole, SKSizeI size, float degrees) =>
        Raster.Paint(size, trim: true, canvas =>
        {
            if (whole.Image is null || degrees == 0)
                return;
            using var eraser = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true };
            var around = SKRect.Inflate(SKRect.Create(size), size.Width, size.Width);
            canvas.DrawImage(whole.Image, whole.Ink.Left, whole.Ink.Top, SKSamplingOptions.Default);
            canvas.DrawArc(around, startAngle: -90, degrees - MathF.CopySign(360, degrees), useCenter: true, eraser);
        });

    private bool IsSettled(Key key)
    {
        _missedThisFrame.Add(key);
        return !_allowStandIns || _missedLastFrame.Contains(key);
    }

    private static bool CanStandIn(SKSizeI has, SKSizeI wanted) =>
        wanted.Width <= has.Width * MaxStandInGrowth && has.Width <= wanted.Width * MaxStandInShrink &&
        wanted.Height <= has.Height * MaxStandInGrowth && has.Height <= wanted.Height * MaxStandInShrink;

    private Raster Touch(Raster raster)
    {
        raster.LastUsedFrame = _frame;
        return raster;
    }

    private Raster Add(Key key, Raster raster)
    {
        _rasters.Add(key, raster);
        Bytes += raster.Bytes;
        BakeCount++;
        return raster;
    }

    /// <summary>
    /// Makes room for a raster of that size before it is baked. A window opened at a large size bakes all its art in one
    /// frame, which would otherwise fill the cache past its budget by as much until the next frame trims it.
    /// </summary>
    private void MakeRoom(SKSizeI size)
    {
        var room = (long)BytesPerPixel * size.Width * size.Height;
        if (Bytes + room > Budget)
            Evict(room);
    }

    /// <summary>Drops the least recently used, but nothing of this frame or the last: it would only be baked again.</summary>
    private void Evict(long room = 0)
    {
        while (Bytes + room > Budget * EvictDownTo && FindOldest() is { } key)
            Remove(key);
    }

    private void DropAllButTheLastFrame()
    {
        foreach (var key in _rasters.Where(pair => pair.Value.LastUsedFrame < _frame).Select(pair => pair.Key).ToList())
            Remove(key);
    }

    private void Remove(Key key)
    {
        _rasters.Remove(key, out var raster);
        if (_latest.GetValueOrDefault(key.Sprite) == raster)
            _latest.Remove(key.Sprite);
        Bytes -= raster!.Bytes;
        raster.Dispose();
    }

    private Key? FindOldest()
    {
        Key? oldest = null;
        var oldestFrame = _frame - 1;
        foreach (var (key, raster) in _rasters)
        {
            if (raster.LastUsedFrame < oldestFrame)
                (oldest, oldestFrame) = (key, raster.LastUsedFrame);
        }

        return oldest;
    }

    private readonly record struct Key(Sprite Sprite, SKSizeI Size, SKSizeI StretchedTo, int? Sector = null);
}
