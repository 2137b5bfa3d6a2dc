namespace Quorvane.Engine;

/// <summary>Something that cameras draw with the world, in order of sorting layer, sorting order and height.</summary>
public interface IDrawable
{
    /// <summary>Its layer decides which cameras see it, and its position breaks ties: the higher up, the further back.</summary>
    Node Node { get; }

    int SortingLayer { get; }

    int SortingOrder { get; }

    /// <summary>The painter's view is the camera's, from world units.</summary>
    void Draw(Painter painter);
}

/// <summary>A component that shows art: in the world at 100 art units to one, or inside a canvas in the canvas's units.</summary>
public abstract class Renderer : Component, IDrawable
{
    public const float UnitsPerWorldUnit = 100;

    private static readonly Matrix3x2 ArtToWorld = Matrix3x2.CreateScale(1 / UnitsPerWorldUnit);

    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>Multiplies the art's colours.</summary>
    public Color Color { get; set; } = Color.White;

    [NotCopied]
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Whether it is on or under a rect transform, where its canvas draws it and the cameras do not.</summary>
    public bool IsOnCanvas
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.Transform is RectTransform)
                    return true;
            }

            return false;
        }
    }

    /// <param name="matrix">From art units to the space of the painter's view.</param>
    /// <param name="alpha">That of the fading groups around it.</param>
    public void Draw(Painter painter, in Matrix3x2 matrix, float alpha)
    {
        if (Color.A * alpha > 0)
            Paint(painter, matrix, Color with { A = Color.A * alpha });
    }

    void IDrawable.Draw(Painter painter) => Draw(painter, ArtToWorld * Transform.WorldMatrix, 1);

    protected abstract void Paint(Painter painter, in Matrix3x2 matrix, Color color);

    protected override void OnEnable() => ModuleSystem.Get<RenderModule>().Add(this);

    protected override void OnDisable() => ModuleSystem.Get<RenderModule>().Remove(this);
}

/// <summary>Sorts all renderers on and under its node as one, so that nothing else is drawn between them.</summary>
public sealed class SortingGroup : Component
{
    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>Added to the node's height when sorting, for a group that is drawn above or below its position.</summary>
    public float HeightOffset { get; set; }
}
