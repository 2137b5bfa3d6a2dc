using SkiaSharp;

namespace Quorvane.Engine;

/// <summary>A Gaussian blur for <see cref="RenderTexture.Blit"/>: pass 0 is horizontal and pass 1 vertical.</summary>
public sealed class BlurMaterial
{
    /// <summary>The name of the one property: the blur's standard deviation in pixels.</summary>
    public const string BlurSizeProperty = "_BlurSize";

    private float _blurSize = 1;

    public void SetFloat(string property, float value) =>
        _blurSize = property == BlurSizeProperty ? value : throw new ArgumentException($"A blur has no property \"{property}\".");

    internal SKImageFilter MakeFilter(int pass, int width, int height) => SKImageFilter.CreateBlur(
        pass == 0 ? _blurSize : 0, pass == 0 ? 0 : _blurSize, SKShaderTileMode.Clamp, null, SKRect.Create(width, height));
}
