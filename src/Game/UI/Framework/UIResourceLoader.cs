namespace GameLogic;

/// <summary>Makes instances of window and widget templates by asset name; an unknown name throws.</summary>
public interface IUIResourceLoader
{
    Node LoadSceneObject(string location, Node? parent);

    Task<Node> LoadSceneObjectAsync(string location, Node? parent, CancellationToken token);
}

/// <summary>Takes the templates from the engine's resource module.</summary>
public sealed class UIResourceLoader : IUIResourceLoader
{
    private readonly ResourceModule _resourceModule = GameModule.Resource;

    public Node LoadSceneObject(string location, Node? parent) => _resourceModule.LoadSceneObject(location, parent);

    public Task<Node> LoadSceneObjectAsync(string location, Node? parent, CancellationToken token) =>
        _resourceModule.LoadSceneObjectAsync(location, parent, token);
}
