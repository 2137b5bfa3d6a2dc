using SkiaSharp;

namespace Quorvane.Engine;

/// <summary>An off-screen picture borrowed from the render module's pool; whoever holds it gives it back.</summary>
public sealed class RenderTexture
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly TexturePool _pool;
    private readonly SKSurface _surface;
    private SKImage? _image;

    internal RenderTexture(TexturePool pool, int width, int height)
    {
        _pool = pool;
        Width = width;
        Height = height;
        _surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
    }

    public int Width { get; }

    public int Height { get; }

    internal SKImage Image => _image ??= _surface.Snapshot();

    public static RenderTexture GetTemporary(int width, int height) =>
        ModuleSystem.Get<RenderModule>().Textures.Take(Math.Max(1, width), Math.Max(1, height));

    /// <summary>Replaces the target's picture with the source's, stretched to fit and optionally blurred by one pass.</summary>
    public static void Blit(RenderTexture source, RenderTexture target, BlurMaterial? material = null, int pass = 0)
    {
        using var filter = material?.MakeFilter(pass, source.Width, source.Height);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src, ImageFilter = filter };
        var image = source.Image;
        target.BeginDrawing().DrawImage(image, SKRect.Create(target.Width, target.Height), Smooth, paint);
    }

    /// <summary>Gives it back to the pool; doing so twice is harmless.</summary>
    public void ReleaseTemporary() => _pool.Return(this);

    internal SKCanvas BeginDrawing()
    {
        _image?.Dispose();
        _image = null;
        return _surface.Canvas;
    }

    internal void Free()
    {
        _image?.Dispose();
        _surface.Dispose();
    }
}

/// <summary>Lends out render textures, and keeps those given back for the rest of the frame.</summary>
/// <remarks>
/// A frame that needs them takes several at the window's size, and the rare frames that do so (a popup's snapshot) come
/// far apart: spares kept between them would hold some 10 MB at a large window, and more of them at each size it had.
/// </remarks>
internal sealed class TexturePool : IDisposable
{
    private readonly HashSet<RenderTexture> _lent = [];
    private readonly List<RenderTexture> _spare = [];

    public int LentCount => _lent.Count;

    public int SpareCount => _spare.Count;

    public RenderTexture Take(int width, int height)
    {
        var texture = _spare.Find(spare => spare.Width == width && spare.Height == height) ?? new(this, width, height);
        _spare.Remove(texture);
        _lent.Add(texture);
        texture.BeginDrawing().Clear();
        return texture;
    }

    public void Return(RenderTexture texture)
    {
        if (!_lent.Remove(texture))
            return;
        _spare.Add(texture);
    }

    /// <summary>Frees the spares, at the end of a frame.</summary>
    public void FreeSpares()
    {
        foreach (var texture in _spare)
            texture.Free();
        _spare.Clear();
    }

    public void Dispose()
    {
        foreach (var texture in _lent.Concat(_spare))
            texture.Free();
        _lent.Clear();
        _spare.Clear();
    }
}
