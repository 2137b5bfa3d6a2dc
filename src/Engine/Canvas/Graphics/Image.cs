using SkiaSharp;

namespace Quorvane.Engine;

/// <summary>The way in which an image is uncovered as its fill amount grows.</summary>
public enum FillMethod
{
    None,

    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>Shows a sprite, as a nine-patch if it has borders, or without one a plain rectangle of its colour.</summary>
public sealed class Image : Graphic
{
    private const float HalfTurn = 0.5f;

    private bool _isSpriteMissing;

    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            _isSpriteMissing = false;
        }
    }

    /// <summary>Fits the sprite into the rectangle, centred, and does not stretch it.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>Multiplies the widths of a nine-patch's borders.</summary>
    public float BorderScale { get; set; } = 1;

    public FillMethod Fill { get; set; }

    /// <summary>Fills from the right, from the top, or against the clock.</summary>
    public bool FillReversed { get; set; }

    public float FillAmount { get; set => field = value > 0 ? MathF.Min(value, 1) : 0; } = 1;

    /// <summary>Shows the sprite of that asset name. For no name, or an unknown one, which is logged, it shows nothing.</summary>
    /// <remarks>The package is local, so the sprite is there when the call returns and the last request always wins.</remarks>
    public void SetSprite(string? location, CancellationToken token = default)
    {
        if (token.IsCancellationRequested)
            return;

        Sprite = string.IsNullOrEmpty(location) ? null : Load(location);
        _isSpriteMissing = Sprite is null;
    }

    public void SetNativeSize()
    {
        if (Sprite is null)
            return;

        RectTransform.AnchorMax = RectTransform.AnchorMin;
        RectTransform.Size = Sprite.Size;
    }

    private protected override void Paint(CanvasPainter canvas, in Matrix3x2 matrix, Color tint)
    {
        float amount = Fill == FillMethod.None ? 1 : FillAmount;
        if (_isSpriteMissing || amount <= 0)
            return;

        var painter = canvas.Painter;
        var rect = ShownRect();
        var color = Color * tint;
        if (amount >= 1)
        {
            PaintWhole(painter, rect, matrix, color);
        }
        else if (Fill == FillMethod.Radial)
        {
            if (Sprite is not null && painter.TryDrawSector(Sprite, rect, matrix, color, FillReversed ? -amount : amount))
                return;
            PaintSector(painter, rect, matrix, color, 0, MathF.Min(amount, HalfTurn));
            if (amount > HalfTurn)
                PaintSector(painter, rect, matrix, color, HalfTurn, amount);
        }
        else
        {
            var size = rect.Size * (Fill == FillMethod.Horizontal ? new Vector2(amount, 1) : new Vector2(1, amount));
            painter.PushClip(new Rect(FillReversed ? rect.Max - size : rect.Min, size), matrix);
            PaintWhole(painter, rect, matrix, color);
            painter.PopClip();
        }
    }

    private static Sprite? Load(string location)
    {
        try
        {
            return ModuleSystem.Get<ResourceModule>().LoadAsset<Sprite>(location);
        }
        catch (AssetNotFoundException exception)
        {
            Log.Error(exception.Message);
            return null;
        }
    }

    private Rect ShownRect()
    {
        var rect = RectTransform.Rect;
        if (!KeepAspect || Sprite is null)
            return rect;

        var room = rect.Size / Sprite.Size;
        var size = Sprite.Size * MathF.Min(room.X, room.Y);
        return new Rect(rect.Center - size / 2, size);
    }

    private void PaintWhole(Painter painter, in Rect rect, in Matrix3x2 matrix, Color color)
    {
        if (Sprite is null)
            painter.FillRect(rect, matrix, color);
        else if (KeepAspect)
            painter.DrawSprite(Sprite, rect, matrix, color);
        else
            painter.DrawNinePatch(Sprite, rect, matrix, color, BorderScale);
    }

    /// <summary>Draws up to half a turn, as the overlap of two half planes; unlike a path, that allocates nothing.</summary>
    private void PaintSector(Painter painter, in Rect rect, in Matrix3x2 matrix, Color color, float fromTurns, float toTurns)
    {
        var canvas = painter.Canvas;
        float reach = rect.Width + rect.Height;
        var centered = new Matrix3x2(FillReversed ? -1 : 1, 0, 0, 1, rect.Center.X, rect.Center.Y) * painter.ToDevice(matrix);
        canvas.Save();
        canvas.SetMatrix(Painter.ToSkia(Matrix3x2.CreateRotation(-fromTurns * MathF.Tau) * centered));
        canvas.ClipRect(new SKRect(0, -reach, reach, reach));
        canvas.SetMatrix(Painter.ToSkia(Matrix3x2.CreateRotation(-toTurns * MathF.Tau) * centered));
        canvas.ClipRect(new SKRect(-reach, -reach, 0, reach), antialias: toTurns != HalfTurn);
        canvas.ResetMatrix();
        PaintWhole(painter, rect, matrix, color);
        canvas.Restore();
    }
}
