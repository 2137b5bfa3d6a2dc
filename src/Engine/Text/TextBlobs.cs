/*
 * Converts a wrapped TextLayout into Skia text blobs for one font size and alignment. Build walks
 * each line in runs of one colour and one font face, and closes a blob only when the colour
 * changes, so a blob may span several lines and faces. The list owns the native blobs until Clear
 * disposes them.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorvane.Engine;

/// <summary>A laid-out text in the form that is drawn, one blob to a colour, kept until the text changes.</summary>
/// <remarks>Y points down from the top of the first line's letters, and x is zero where the lines are aligned.</remarks>
internal sealed class TextBlobs
{
    /// <summary>Where the baseline lies in the square of a Chinese character.</summary>
    private const float Baseline = 0.88f;

    private readonly List<(SKTextBlob Blob, Color? Color)> _blobs = [];

    public bool IsBuilt { get; private set; }

    /// <summary>
    /// Views the list's own storage, so it must not be held across Build or Clear.
    /// </summary>
    public ReadOnlySpan<(SKTextBlob Blob, Color? Color)> All => CollectionsMarshal.AsSpan(_blobs);

    public void Build(TextLayout layout, float fontSize, float lineHeight, float alignment)
    {
        Clear();
        IsBuilt = true;
        using var builder = new SKTextBlobBuilder();
        Color? color = null;
        for (int row = 0; row < layout.Lines.Count; row++)
        {
            var line = layout.Lines[row];
            var origin = new Vector2(-line.Width * alignment * fontSize, row * lineHeight + Baseline * fontSize);
            for (int start = line.Start; start < line.End;)
            {
                // If the first letter is coloured, the builder is still empty and Finish adds
                // nothing.
                if (layout.Letters[start].Color != color)
                    Finish(builder, color);
                color = layout.Letters[start].Color;

                int end = FindRunEnd(layout, start, line.End);
                AddRun(builder, layout, line.Start, start, end, fontSize, origin);
                start = end;
            }
        }

        Finish(builder, color);
    }

    public void Clear()
    {
        foreach (var (blob, _) in _blobs)
            blob.Dispose();
        _blobs.Clear();
        IsBuilt = false;
    }

    private static int FindRunEnd(TextLayout layout, int start, int limit)
    {
        int end = start + 1;
        while (end < limit && layout.Letters[end].Color == layout.Letters[start].Color
            && layout.Glyphs[end].Face == layout.Glyphs[start].Face)
        {
            end++;
        }

        return end;
    }

    private static void AddRun(
        SKTextBlobBuilder builder, TextLayout layout, int lineStart, int start, int end, float fontSize, Vector2 origin)
    {
        var glyphs = CollectionsMarshal.AsSpan(layout.Glyphs)[start..end];
        // AtSize returns the face's shared font, which its next call resizes, so each run asks
        // anew.
        var run = builder.AllocateRawHorizontalRun(glyphs[0].Face.AtSize(fontSize), glyphs.Length, origin.Y);
        for (int i = 0; i < glyphs.Length; i++)
        {
            run.Glyphs[i] = glyphs[i].Id;
            // Measuring from the line's start, not the run's, keeps runs joined where colour or
            // face changes.
            run.Positions[i] = origin.X + layout.Measure(lineStart, start + i, fontSize);
        }
    }

    private void Finish(SKTextBlobBuilder builder, Color? color)
    {
        if (builder.Build() is { } blob)
            _blobs.Add((blob, color));
    }
}
