/*
 * Turns a clip and a time into a matrix and an alpha for each part, then draws the figure's slices
 * with them. Set comes before Draw and Measure, which read what the last Set left; until then the
 * alphas are 0 and nothing shows. Set resets the channels, lets the clip's tracks overwrite
 * theirs, then places parents before the parts they carry.
 */
using SkiaSharp;

namespace Quorvane.Engine;

/// <summary>Where the parts of one figure are at a moment of an animation.</summary>
internal sealed class Pose(Figure figure)
{
    private const int ChannelCount = (int)Channel.Alpha + 1;

    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    private readonly float[] _channels = new float[figure.Parts.Length * ChannelCount];
    private readonly Matrix3x2[] _matrices = new Matrix3x2[figure.Parts.Length];
    private readonly float[] _alphas = new float[figure.Parts.Length];

    /// <param name="clip">Null for the setup pose.</param>
    public void Set(SkeletonClip? clip, float time)
    {
        for (var part = 0; part < _matrices.Length; part++)
        {
            // Channels that this clip has no track for must not keep the values of the previous
            // one.
            Value(part, Channel.X) = Value(part, Channel.Y) = Value(part, Channel.Turn) = 0;
            Value(part, Channel.Scale) = Value(part, Channel.ScaleX) = Value(part, Channel.ScaleY) = 1;
            Value(part, Channel.Alpha) = figure.Parts[part].Alpha;
        }

        if (clip is not null)
        {
            var trackTime = clip.ToTrackTime(time);
            foreach (var (part, track) in clip.Tracks)
                Value(part, track.Channel) = track.Sample(trackTime);
        }

        for (var part = 0; part < _matrices.Length; part++)
            Place(part);
    }

    /// <param name="matrix">From the figure's units, y up.</param>
    public void Draw(Painter painter, in Matrix3x2 matrix, int skin, Color color)
    {
        var fromFile = FlipY * matrix;
        var box = Measure(skin);
        if (box.IsEmpty || !painter.IsVisible(Figure.ToRect(box), matrix))
            return;

        // Slices faded one by one would show through each other where they overlap, so the group
        // takes the colour once and its slices are drawn in white.
        var isGroup = color.A < 1 && figure.Slices.Length > 1;
        var wasGrey = painter.Grey;
        if (isGroup)
        {
            painter.PushGroup(box, fromFile, color);
            painter.Grey = false;
            color = Color.White;
        }

        var pixelsPerUnit = painter.PixelsPerUnit(matrix);
        foreach (var slice in figure.Slices)
        {
            var alpha = _alphas[slice.Part];
            if (alpha > 0 && slice.GetSprite(skin) is { } sprite)
                painter.DrawMoving(sprite, _matrices[slice.Part] * fromFile, color with { A = color.A * alpha }, pixelsPerUnit);
        }

        if (isGroup)
            painter.PopGroup();
        painter.Grey = wasGrey;
    }

    /// <summary>A box around what is shown, in the file's coordinates.</summary>
    public SKRect Measure(int skin)
    {
        var box = SKRect.Empty;
        foreach (var slice in figure.Slices)
        {
            if (_alphas[slice.Part] <= 0 || slice.GetSprite(skin) is not { } sprite)
                continue;
            var placed = Painter.BoxOf(sprite.Source, _matrices[slice.Part]);
            // A union with the empty box would stretch the result to the origin.
            box = box.IsEmpty ? placed : SKRect.Union(box, placed);
        }

        return box;
    }

    /// <summary>
    /// A part's channels lie side by side: Turn of part 2 is at 2 * 7 + 2 = 16.
    /// </summary>
    private ref float Value(int part, Channel channel) => ref _channels[part * ChannelCount + (int)channel];

    private void Place(int index)
    {
        var part = figure.Parts[index];
        var scale = new Vector2(Value(index, Channel.ScaleX), Value(index, Channel.ScaleY)) * Value(index, Channel.Scale);
        // Scale and turn act about the pivot; the move comes last, so neither alters its length or
        // direction.
        var motion = Matrix3x2.CreateScale(scale, part.Pivot) *
            Matrix3x2.CreateRotation(float.DegreesToRadians(Value(index, Channel.Turn)), part.Pivot) *
            Matrix3x2.CreateTranslation(Value(index, Channel.X), Value(index, Channel.Y));
        // Goes from the file's coordinates into the enclosing group's, moves there and comes back.
        _matrices[index] = part.InverseFrame * motion * part.Frame;
        _alphas[index] = Math.Clamp(Value(index, Channel.Alpha), 0, 1);
        if (part.Parent < 0)
            return;
        // The parent's matrix already holds the motion of its own ancestors. Alphas multiply: 0.5
        // on a parent at 0.5 shows at 0.25.
        _matrices[index] *= _matrices[part.Parent];
        _alphas[index] *= _alphas[part.Parent];
    }
}
