/*
 * Each frame compares the window surface's address, size and pitch with those last attached, and
 * rebuilds the Skia surfaces when they differ. Bars and picture are then drawn into one block of
 * memory: the window's own, or a staging bitmap that is converted to the window's format before
 * the update.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quorvane.Desktop;

/// <summary>Draws on the CPU, straight into the window's own pixels where their format allows.</summary>
internal sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    private const int BytesPerPixel = 4;
    private const SDL_PixelFormat DrawnFormat = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;

    /// <summary>
    /// Starts with a zero address, which Present never lets through, so the first frame drawn
    /// always attaches.
    /// </summary>
    private (nint Pixels, SKSizeI Size, int Pitch) _target;
    private Letterbox _box;
    private SKBitmap? _staging;
    private SKSurface? _whole;
    private SKSurface? _picture;

    public string Name => "CPU drawing";

    public void Present(Runtime runtime)
    {
        var surface = SDL_GetWindowSurface(window);
        if (surface == null || surface->pixels == 0)
            return;

        var target = (surface->pixels, new SKSizeI(surface->w, surface->h), surface->pitch);
        if (target != _target)
            Attach(target, isDirect: surface->format is DrawnFormat or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);

        _box.DrawBars(_whole!.Canvas);
        runtime.Draw(_picture!.Canvas, _box.Picture.Size);
        if (_staging != null)
        {
            SDL_ConvertPixels(
                surface->w, surface->h, DrawnFormat, _staging.GetPixels(), _staging.RowBytes,
                surface->format, surface->pixels, surface->pitch);
        }

        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        // The surfaces go before the bitmap, since they may point into its pixels.
        _picture?.Dispose();
        _whole?.Dispose();
        _staging?.Dispose();
    }

    // The picture's surface is a view into the middle of the window's, so the letterbox costs no copy.
    private void Attach((nint Pixels, SKSizeI Size, int Pitch) target, bool isDirect)
    {
        Dispose();
        _target = target;
        _box = Letterbox.Fit(target.Size);

        var info = new SKImageInfo(target.Size.Width, target.Size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        // Both direct formats share Bgra8888's byte order on a little-endian machine; null here
        // makes Present skip the conversion.
        _staging = isDirect ? null : new SKBitmap(info);
        var pixels = _staging?.GetPixels() ?? target.Pixels;
        var pitch = _staging?.RowBytes ?? target.Pitch;
        // With a pitch of 4000, Top 10 and Left 20, the picture starts 40,080 bytes in.
        var corner = pixels + _box.Picture.Top * pitch + _box.Picture.Left * BytesPerPixel;
        _whole = SKSurface.Create(info, pixels, pitch);
        _picture = SKSurface.Create(info.WithSize(_box.Picture.Size), corner, pitch);
    }
}
