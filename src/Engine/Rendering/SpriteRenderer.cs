namespace Quorvane.Engine;

/// <summary>Shows a sprite with its pivot on the node.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Adds a renderer that shows the sprite at that location.</summary>
    public static SpriteRenderer AddTo(Node node, string location, int sortingLayer = SortingLayers.Default, int sortingOrder = 0)
    {
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = ModuleSystem.Get<ResourceModule>().LoadAsset<Sprite>(location);
        renderer.SortingLayer = sortingLayer;
        renderer.SortingOrder = sortingOrder;
        return renderer;
    }

    protected override void Paint(Painter painter, in Matrix3x2 matrix, Color color)
    {
        if (Sprite is not null)
            painter.DrawSprite(Sprite, Sprite.Bounds, matrix, color);
    }
}
