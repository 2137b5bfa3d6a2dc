namespace Quorvane.Engine;

/// <summary>Loads scenes. A scene is a template whose children become the top-level nodes.</summary>
public sealed class SceneModule : Module
{
    private string? _firstScene;

    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Replaces everything that is not kept across scenes; all creation hooks have run on return.</summary>
    public void LoadScene(string name)
    {
        var scene = Templates.Build(name);
        foreach (var root in Scene.Roots.Where(root => !root.KeepAcrossScenes).ToList())
        {
            root.DestroyNow();
        }

        _firstScene ??= name;
        ActiveSceneName = name;
        Node.AddRoots([.. scene.Children]);
    }

    /// <summary>Loads the scene on the next frame.</summary>
    public async Task LoadSceneAsync(string name)
    {
        await Tasks.NextFrame();
        LoadScene(name);
    }

    /// <summary>Loads the scene that this run began with again, on the next frame.</summary>
    public Task ReloadFirstSceneAsync() => LoadSceneAsync(_firstScene ?? throw new InvalidOperationException("No scene was loaded."));
}
