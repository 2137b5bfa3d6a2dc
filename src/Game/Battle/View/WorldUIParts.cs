namespace GameLogic;

/// <summary>What the templates of the world interface are made of; none of it takes the pointer.</summary>
internal static class WorldUIParts
{
    public static readonly Color Ink = Color.FromRgb(0x2B1D2E);

    public static Node Picture(string name, string? sprite, FillMethod fill = FillMethod.None) =>
        Node.Rect(name).With<Image>(image =>
        {
            image.SetSprite(sprite);
            image.Fill = fill;
            image.IsHitTarget = false;
        });

    public static Node Sized(this Node node, float width, float height, float x = 0, float y = 0)
    {
        node.RectTransform.Size = new Vector2(width, height);
        node.RectTransform.AnchoredPosition = new Vector2(x, y);
        return node;
    }
}
