namespace Quorvane.Engine;

/// <summary>One of the few nodes that a recycling view shows all its items on.</summary>
public sealed class LoopItem
{
    internal LoopItem(int id, Node node, Node template)
    {
        Id = id;
        Node = node;
        Template = template;
    }

    /// <summary>Unique in its view, and the same whichever index the item shows.</summary>
    public int Id { get; }

    public Node Node { get; }

    /// <summary>The index that the item shows, or showed last.</summary>
    public int Index { get; internal set; }

    internal Node Template { get; }
}
