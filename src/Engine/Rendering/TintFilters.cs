using SkiaSharp;

namespace Quorvane.Engine;

/// <summary>The colour filters of recent tints, so that drawing does not make them anew.</summary>
internal sealed class TintFilters : IDisposable
{
    private const int MaxKept = 2048;

    private static readonly Vector3 Luminance = new(0.299f, 0.587f, 0.114f);

    private readonly Dictionary<(uint Tint, bool Grey), SKColorFilter> _filters = [];

    /// <summary>Null when the pixels stay as they are. The tint's alpha is ignored.</summary>
    public SKColorFilter? Get(SKColor tint, bool grey)
    {
        tint = tint.WithAlpha(byte.MaxValue);
        if (tint == SKColors.White && !grey)
            return null;
        if (_filters.TryGetValue(((uint)tint, grey), out var filter))
            return filter;

        if (_filters.Count >= MaxKept)
            Dispose();
        return _filters[((uint)tint, grey)] = grey ? MakeGrey(tint) : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }

    public void Dispose()
    {
        foreach (var filter in _filters.Values)
            filter.Dispose();
        _filters.Clear();
    }

    private static SKColorFilter MakeGrey(SKColor tint)
    {
        var weights = Luminance * new Vector3(tint.Red, tint.Green, tint.Blue) / byte.MaxValue;
        float[] row = [weights.X, weights.Y, weights.Z, 0, 0];
        float[] matrix = [.. row, .. row, .. row, 0, 0, 0, 1, 0];
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
