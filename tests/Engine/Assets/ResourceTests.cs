/*
 * Checks how the resource module caches, overrides and unloads assets and builds nodes from
 * templates, both at once and over frames. Each test runs on a headless engine of its own and
 * reads the outcome from object identity, node paths, errors or task states. The engine field
 * stands before the module field because fields are set in that order, so the engine is up when
 * the module is asked for.
 */
namespace Quorvane.Tests;

public sealed class ResourceTests : IDisposable
{
    private readonly HeadlessEngine _engine = new();
    private readonly ResourceModule _resources = ModuleSystem.Get<ResourceModule>();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void AssetsAreParsedOnceUntilOverriddenAndAMissingOneIsNamed()
    {
        Assert.Same(_resources.LoadAsset<AudioClip>("ui_click_button"), _resources.LoadAsset<AudioClip>("ui_click_button"));
        // The text is no audio, so the throw below proves that the clip cached above is gone and
        // the new content was parsed.
        _resources.Override("ui_click_button", "no sound");
        Assert.Throws<InvalidDataException>(() => _resources.LoadAsset<AudioClip>("ui_click_button"));

        Assert.Contains("nowhere", Assert.Throws<AssetNotFoundException>(() => _resources.LoadBytes("nowhere")).Message);
        Assert.Contains("nowhere", Assert.Throws<AssetNotFoundException>(() => _resources.LoadSceneObject("nowhere")).Message);
    }

    [Fact]
    public void UnloadingLetsGoOnlyOfWhatNothingUses()
    {
        // The sprite is loaded in a function of its own so that no local of the test keeps it
        // alive through the collection.
        WeakReference LoadAndDrop() => new(_resources.LoadAsset<Sprite>("item_gold"));
        var used = _resources.LoadAsset<Sprite>("item_diamond");
        var dropped = LoadAndDrop();

        _resources.UnloadUnusedAssets();
        GC.Collect();

        Assert.False(dropped.IsAlive);
        Assert.Same(used, _resources.LoadAsset<Sprite>("item_diamond"));
        Assert.True(LoadAndDrop().IsAlive);
    }

    [Fact]
    public void ANamedTemplateWinsOverAFamilyAndOnlyMarkedOnesAreBuiltIn()
    {
        _resources.AddTemplateFamily(location => location.StartsWith("unit_") ? () => new Node("").Add(new Node("Family")) : null);
        Templates.Register("unit_boss", () => new Node("").Add(new Node("Own")));

        Assert.Equal("unit_rat/Family", _resources.LoadSceneObject("unit_rat").GetChild(0).Path);
        Assert.Equal("unit_boss/Own", _resources.LoadSceneObject("unit_boss").GetChild(0).Path);
        Assert.Null(BuiltInResources.LoadSceneObject("unit_boss"));
    }

    [Fact]
    public void AnAsynchronousLoadEndsOnALaterFrameAndACancelledOneLeavesNothing()
    {
        Templates.Register("Panel", () => new Node(""));
        var (parent, doomed) = (Node.CreateRoot("Parent"), Node.CreateRoot("Doomed"));
        using var cancel = new CancellationTokenSource();
        var loaded = _resources.LoadSceneObjectAsync("Panel", parent);
        var cancelled = _resources.LoadSceneObjectAsync("Panel", parent, cancel.Token);
        var orphaned = _resources.LoadSceneObjectAsync("Panel", doomed);
        Assert.Equal(0, parent.ChildCount);

        // Nothing is built before the step, so both the cancelled token and the destroyed parent
        // still count, and the single child at the end comes from the first load.
        cancel.Cancel();
        doomed.DestroyNow();
        _engine.Step();

        Assert.Equal((true, true, true), (loaded.IsCompletedSuccessfully, cancelled.IsCanceled, orphaned.IsCanceled));
        Assert.Equal(1, parent.ChildCount);
    }
}
