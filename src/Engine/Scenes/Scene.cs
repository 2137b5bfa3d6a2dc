namespace Quorvane.Engine;

/// <summary>The live top-level nodes, and what is waiting to be destroyed at the end of the frame.</summary>
public static class Scene
{
    private static readonly List<Node> DoomedNodes = [];
    private static readonly List<Component> DoomedComponents = [];

    public static IReadOnlyList<Node> Roots => RootList;

    /// <summary>How many nodes are in the scene, active or not.</summary>
    public static int NodeCount => RootList.Sum(root => root.SelfAndDescendants().Count());

    internal static List<Node> RootList { get; } = [];

    internal static void MarkForDestruction(Node node) => DoomedNodes.Add(node);

    internal static void MarkForDestruction(Component component) => DoomedComponents.Add(component);

    /// <summary>Destroys what was marked, and whatever its destroy hooks mark in turn.</summary>
    internal static void DestroyMarked()
    {
        while (DoomedNodes.Count + DoomedComponents.Count > 0)
        {
            for (var i = 0; i < DoomedComponents.Count; i++)
            {
                DoomedComponents[i].Node.RemoveComponent(DoomedComponents[i]);
            }

            DoomedComponents.Clear();
            for (var i = 0; i < DoomedNodes.Count; i++)
            {
                DoomedNodes[i].DestroyNow();
            }

            DoomedNodes.Clear();
        }
    }

    /// <summary>Destroys everything, newest first.</summary>
    internal static void Clear()
    {
        // Destroy hooks may bring a singleton's node back; a few rounds settle that, and a cycle must not hang the exit.
        const int MaxRounds = 8;
        DestroyMarked();
        for (var round = 0; round < MaxRounds && RootList.Count > 0; round++)
        {
            foreach (var root in Enumerable.Reverse(RootList).ToList())
            {
                root.DestroyNow();
            }

            DestroyMarked();
        }

        RootList.Clear();
    }
}
