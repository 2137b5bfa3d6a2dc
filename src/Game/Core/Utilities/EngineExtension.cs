namespace GameLogic;

/// <summary>Short forms of what the game often does to nodes.</summary>
public static class EngineExtension
{
    public static Component GetOrAddComponent(this Node node, Type type) => node.GetComponent(type) ?? node.AddComponent(type);

    /// <summary>A new interface node that fills this one, at that place among its children.</summary>
    public static Node AddStretchedChild(this Node parent, string name, int siblingIndex)
    {
        var child = Node.Rect(name);
        child.SetParent(parent);
        child.SiblingIndex = siblingIndex;
        child.RectTransform.Stretch();
        return child;
    }
}

/// <summary>The layer test of contact filters.</summary>
public static class LayerMaskExtensions
{
    /// <summary>The layer is taken modulo 32.</summary>
    public static bool Contains(this LayerMask mask, int layer) => mask.Includes(layer);
}
