namespace Quorvane.Engine;

/// <summary>A loaded template, from which any number of fresh trees can be made.</summary>
public sealed class Template(string location, Func<Node> build)
{
    public string Location => location;

    /// <summary>A fresh tree under <paramref name="parent"/>, or at the top of the scene for null.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var node = build();
        node.SetParent(parent);
        return node;
    }
}

/// <summary>The templates that are part of the program, usable before the package is; a missing one gives null.</summary>
public static class BuiltInResources
{
    public static Template? LoadTemplate(string path) =>
        Templates.IsBuiltIn(path) ? new Template(path, () => Templates.Build(path)) : null;

    public static async Task<Template?> LoadTemplateAsync(string path, CancellationToken token = default)
    {
        await Tasks.NextFrame(token);
        return LoadTemplate(path);
    }

    public static Node? LoadSceneObject(string path, Node? parent = null) => LoadTemplate(path)?.Instantiate(parent);
}
