namespace Quorvane.Engine;

/// <summary>Makes every piece of art a template too, for those that need nothing but to be shown.</summary>
internal static class ArtTemplates
{
    /// <summary>A figure gives a child "Figure" that loops its first animation; a still picture gives a sprite renderer.</summary>
    public static Func<Node>? Find(string location)
    {
        var resources = ModuleSystem.Get<ResourceModule>();
        if (resources.Library.Package.Manifest.Find(location) is not { Extension: ".svg" })
            return null;

        return () =>
        {
            var node = new Node(location);
            if (resources.LoadAsset<Figure>(location).Animations is not [var first, ..])
                return SpriteRenderer.AddTo(node, location).Node;

            var skeleton = Skeleton.AddTo(new Node("Figure"), location, first.Name);
            skeleton.SortingLayer = SortingLayers.Effect;
            return node.Add(skeleton.Node);
        };
    }
}
