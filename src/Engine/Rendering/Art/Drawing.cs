using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Quorvane.Engine;

/// <summary>Vector art in its file's coordinates (y down), whose paths are read the first time that it is drawn.</summary>
/// <param name="markup">Makes a root element that this drawing may change.</param>
/// <param name="area">Nothing outside it is kept.</param>
internal sealed class Drawing(Func<XElement> markup, SKRect area)
{
    /// <summary>Figures are read on a worker too, and the SVG reader makes no promise about threads.</summary>
    private static readonly Lock OneReader = new();

    private SKPicture? _picture;
    private SKRect _ink;

    public SKPicture Picture => _picture ??= Record();

    /// <summary>A box around everything that is painted.</summary>
    public SKRect Ink
    {
        get
        {
            _picture ??= Record();
            return _ink;
        }
    }

    private SKPicture Record()
    {
        using var turn = OneReader.EnterScope();
        var root = markup();
        root.SetAttributeValue("viewBox", FormattableString.Invariant($"{area.Left} {area.Top} {area.Width} {area.Height}"));
        root.SetAttributeValue("width", area.Width);
        root.SetAttributeValue("height", area.Height);
        root.Elements().Where(child => child.Name.LocalName is "view" or "metadata").Remove();

        using var svg = new SKSvg();
        using var recorder = new SKPictureRecorder();

        // Recording with a search tree shrinks the picture's bounds to what was drawn.
        var canvas = recorder.BeginRecording(area, useRTree: true);
        canvas.Translate(area.Left, area.Top);
        svg.FromSvg(root.ToString(SaveOptions.DisableFormatting))?.Playback(canvas);
        var picture = recorder.EndRecording();
        _ink = picture.CullRect;
        return picture;
    }
}
