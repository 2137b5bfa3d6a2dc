using SkiaSharp;

namespace Quorvane.Tests;

public sealed class CpuBlitterTests : IDisposable
{
    private const int Side = 64;

    /// <summary>In levels out of 255: the blitter rounds down where the rasteriser rounds to the nearest.</summary>
    private const int Tolerance = 5;

    private static readonly SKRect Whole = SKRect.Create(Side, Side);

    private readonly CpuBlitter _blitter = new();
    private readonly SKSurface _blitted = Backdrop();
    private readonly SKSurface _rasterised = Backdrop();

    // Lopsided, partly translucent, and of a width that leaves a few pixels over at the end of each row.
    private readonly Raster _art = Raster.Paint(new SKSizeI(29, 21), trim: false, canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.Orange, IsAntialias = true };
        canvas.DrawCircle(10, 10, 8, paint);
        paint.Color = SKColors.DeepSkyBlue.WithAlpha(150);
        canvas.DrawRect(12, 3, 16, 9, paint);
    });

    public void Dispose()
    {
        _blitter.Dispose();
        _blitted.Dispose();
        _rasterised.Dispose();
        _art.Dispose();
    }

    [Theory]
    [InlineData(0, 1, 1, 20, 20, 0xFFFFFFFF, false)]
    [InlineData(0, 1, 1, -5, 50, 0x9040FFC0, false)]
    [InlineData(0, 1, 1, 12, 14, 0xFFFF8040, true)]
    [InlineData(0, 1, 1, 50.4f, -6.3f, 0xFFFFFFFF, false)]
    [InlineData(33, 1.6f, 1.6f, 25, 2, 0xFFFFFFFF, false)]
    [InlineData(90, 0.8f, 0.8f, 40, 10, 0xFFFFFFFF, false)]
    [InlineData(0, -1, 1, 45, 20, 0xFFFFFFFF, false)]
    [InlineData(-20, -2.5f, 1.7f, 66, 5, 0x9040FFC0, true)]
    [InlineData(10, 1, 1, 200, 20, 0xFFFFFFFF, false)]
    public void Turned_mirrored_tinted_and_clipped_art_matches_the_rasteriser(
        float degrees, float scaleX, float scaleY, float x, float y, uint argb, bool isClipped)
    {
        var matrix = Matrix3x2.CreateScale(scaleX, scaleY) * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) *
            Matrix3x2.CreateTranslation(x, y);
        var clip = isClipped ? new SKRect(17, 19, 36, 31) : Whole;
        _blitted.Canvas.ClipRect(clip);
        _rasterised.Canvas.ClipRect(clip);

        Assert.True(_blitter.TryDraw(_blitted.Canvas, _art.Image!, matrix, ToColor(argb)));
        using var paint = Tinting(argb);
        Rasterise(matrix, paint);

        AssertSamePictures();
    }

    [Fact]
    public void A_layer_fades_as_one_picture_and_keeps_nothing_of_the_one_before()
    {
        const uint fade = 0x80FFC0C0;
        using var paint = Tinting(fade);
        foreach (var (box, shift) in new[] { (Whole, 5f), (new SKRect(15, -10, 45, 40), 16.5f) })
        {
            var layer = _blitter.TryBeginLayer(_blitted.Canvas, box)!;
            _rasterised.Canvas.Save();
            _rasterised.Canvas.ClipRect(box);
            _rasterised.Canvas.SaveLayer(paint);
            foreach (var matrix in new[] { Matrix3x2.CreateTranslation(shift, shift), Matrix3x2.CreateTranslation(shift + 6, shift) })
            {
                Assert.True(_blitter.TryDraw(layer, _art.Image!, matrix, Color.White));
                Rasterise(matrix, paint: null);
            }

            _blitter.EndLayer(_blitted.Canvas, ToColor(fade));
            _rasterised.Canvas.RestoreToCount(1);
        }

        AssertSamePictures();
    }

    [Fact]
    public void A_recording_and_a_clip_that_is_no_rectangle_are_left_to_the_canvas()
    {
        using var recorder = new SKPictureRecorder();
        using var round = new SKRoundRect(Whole, 20);
        _blitted.Canvas.ClipRoundRect(round);
        foreach (var canvas in new[] { recorder.BeginRecording(Whole), _blitted.Canvas })
        {
            Assert.False(_blitter.TryDraw(canvas, _art.Image!, Matrix3x2.Identity, Color.White));
            Assert.Null(_blitter.TryBeginLayer(canvas, Whole));
        }
    }

    [Theory]
    [InlineData(SKColorType.Alpha8, SKAlphaType.Premul)]
    [InlineData(SKColorType.Rgb565, SKAlphaType.Opaque)]
    [InlineData(SKColorType.Bgra8888, SKAlphaType.Unpremul)]
    [InlineData(SKColorType.Rgba8888, SKAlphaType.Unpremul)]
    public void Pixels_of_another_layout_are_left_to_the_canvas(SKColorType colorType, SKAlphaType alphaType)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Side, Side, colorType, alphaType));
        bitmap.Erase(SKColors.White);
        using var image = SKImage.FromBitmap(bitmap);
        using var other = SKSurface.Create(new SKImageInfo(Side, Side, colorType, alphaType));

        Assert.False(_blitter.TryDraw(_blitted.Canvas, image, Matrix3x2.CreateRotation(0.3f), Color.White));
        Assert.False(_blitter.TryDraw(other.Canvas, _art.Image!, Matrix3x2.CreateRotation(0.3f), Color.White));
    }

    private static SKSurface Backdrop()
    {
        var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        surface.Canvas.Clear(SKColors.DarkSlateBlue);
        return surface;
    }

    private static Color ToColor(uint argb) => Color.FromRgb(argb & 0xFFFFFF).WithAlpha((argb >> 24) / 255f);

    private static SKPaint Tinting(uint argb) => new() { ColorFilter = SKColorFilter.CreateBlendMode(argb, SKBlendMode.Modulate) };

    private void Rasterise(Matrix3x2 matrix, SKPaint? paint)
    {
        _rasterised.Canvas.SetMatrix(Painter.ToSkia(matrix));
        _rasterised.Canvas.DrawImage(_art.Image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
        _rasterised.Canvas.ResetMatrix();
    }

    private void AssertSamePictures()
    {
        using var expected = _rasterised.PeekPixels();
        using var actual = _blitted.PeekPixels();
        var differences = expected.GetPixelSpan().ToArray().Zip(actual.GetPixelSpan().ToArray(), (a, b) => Math.Abs(a - b));
        Assert.InRange(differences.Max(), 0, Tolerance);
    }
}
