namespace GameLogic;

/// <summary>Where <see cref="SceneObjectPool"/> gets its templates and unpooled copies.</summary>
public interface IResourceLoader
{
    Template? LoadTemplate(string location);

    Task<Template?> LoadTemplateAsync(string location, CancellationToken token = default);

    Node? LoadSceneObject(string location, Node? parent = null);

    Task<Node?> LoadSceneObjectAsync(string location, Node? parent = null, CancellationToken token = default);

    /// <summary>The engine's templates are code and hold nothing, so its loaders have nothing to release.</summary>
    void UnloadAsset(Template template)
    {
    }
}

/// <summary>Loads the templates that are built into the program; a missing one gives null.</summary>
public sealed class DefaultResourceLoader : IResourceLoader
{
    public Template? LoadTemplate(string location) => BuiltInResources.LoadTemplate(location);

    public Task<Template?> LoadTemplateAsync(string location, CancellationToken token = default) =>
        BuiltInResources.LoadTemplateAsync(location, token);

    public Node? LoadSceneObject(string location, Node? parent = null) => Instantiate(LoadTemplate(location), parent);

    public async Task<Node?> LoadSceneObjectAsync(string location, Node? parent = null, CancellationToken token = default) =>
        Instantiate(await LoadTemplateAsync(location, token), parent);

    private static Node? Instantiate(Template? template, Node? parent)
    {
        var copy = template?.Instantiate();
        copy?.SetParent(parent, keepWorldPlacement: true);
        return copy;
    }
}

/// <summary>Loads through the engine's resource module; a missing template throws.</summary>
public sealed class FrameworkResourceLoader : IResourceLoader
{
    public Template? LoadTemplate(string location) => GameModule.Resource.LoadTemplate(location);

    public async Task<Template?> LoadTemplateAsync(string location, CancellationToken token = default) =>
        await GameModule.Resource.LoadTemplateAsync(location, token);

    public Node? LoadSceneObject(string location, Node? parent = null) => GameModule.Resource.LoadSceneObject(location, parent);

    public async Task<Node?> LoadSceneObjectAsync(string location, Node? parent = null, CancellationToken token = default) =>
        await GameModule.Resource.LoadSceneObjectAsync(location, parent, token);
}
