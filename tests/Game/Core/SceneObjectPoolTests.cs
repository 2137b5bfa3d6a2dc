/*
 * Covers two separate pools. SceneObjectPoolMgr keeps copies by asset and takes them back through
 * Recycle; EffectMgr returns its finished effects there. SceneObjectPool sorts assets into
 * configured groups by the start of their name, each with a capacity and an idle time. Tests call
 * Start first, because it registers the templates and the configuration that the pools draw on.
 */
namespace Quorvane.Tests;

/// <summary>The two pools of scene objects, and the effects that come from them.</summary>
public sealed class SceneObjectPoolTests
{
    private static SceneObjectPoolMgr Pool => SceneObjectPoolMgr.Instance;

    private static SceneObjectPool Configured => SceneObjectPool.Instance;

    [Fact]
    public void CopiesComeBackOldestFirstSkippingDestroyedOnes()
    {
        using var engine = Start();
        Node[] copies = [Pool.Spawn("fx_a"), Pool.Spawn("fx_a"), Pool.Spawn("fx_a")];
        // Recycle reports whether it took the copy, so the repeated call for copies[1] returns
        // false.
        Assert.All(copies, copy => Assert.True(Pool.Recycle(copy)));
        Assert.False(Pool.Recycle(copies[1]));
        Assert.Matches("^Pool_[0-9a-f]{8}_fx_a$", Assert.Single(Pool.Node.Children).Name);
        copies[0].DestroyNow();

        // The destroyed copies[0] is passed over, the other two return in the order they were
        // recycled, and the spawn after them has to make a new copy.
        Assert.Equal(copies[1..], [Pool.Spawn("fx_a"), Pool.Spawn("fx_a")]);
        Assert.True(copies[1] is { ActiveInHierarchy: true, Parent: null });
        Assert.DoesNotContain(Pool.Spawn("fx_a"), copies);
    }

    [Fact]
    public void ACopyUnderAnInactiveParentIsRefusedAndAMissingAssetThrows()
    {
        using var engine = Start();
        var parent = Node.CreateRoot("Parent");
        var copy = Pool.Spawn("fx_a", parent);
        parent.SetActive(false);

        // A refused copy stays where it was, so the caller still has to deal with it.
        Assert.False(Pool.Recycle(copy));
        Assert.Same(parent, copy.Parent);
        Assert.Throws<AssetNotFoundException>(() => Pool.Spawn("nothing"));
    }

    [Fact]
    public void AnEffectIsMirroredAndReturnsToThePoolOnGameTime()
    {
        using var engine = Start();
        Time.TimeScale = 2;
        var effect = EffectMgr.Instance.ShowEffect("fx_a", Vector3.One, 1, autoDestroy: true, scaleFactor: 2, isNeedFlip: true);
        Assert.Equal(new Vector2(-2, 2), effect.Transform.LocalScale);

        // At double speed the effect's 1 second of game time lasts 0.5 seconds of running: 0.45 is
        // 0.9 game seconds, and 0.1 more makes 1.1.
        engine.Run(0.45);
        Assert.False(Pool.IsObjectInPool(effect));
        engine.Run(0.1);
        Assert.True(Pool.IsObjectInPool(effect));
    }

    [Fact]
    public void AFullGroupEvictsItsLeastRecentlyUsedCopyAndIdleOnesExpire()
    {
        using var engine = Start();
        var (older, newer) = (Configured.GetSceneObject("fx_a")!, Configured.GetSceneObject("fx_a")!);
        // Both assets fall into the group "fx_", which holds 2 copies. With both in use there is
        // nothing to evict, so the request gets null.
        Assert.Null(Configured.GetSceneObject("fx_b"));
        Configured.Release(older);
        // The step gives the two releases different times, which makes older the one to evict.
        engine.Step();
        Configured.Release(newer);

        var handedOut = Configured.GetSceneObject("fx_b")!;
        engine.Step();
        Assert.Equal((true, false), (older.IsDestroyed, newer.IsDestroyed));

        // Idle copies of this group expire after 5 seconds, while a copy in use stays however long
        // it is out. With both fx_a copies gone, fx_b is the only template still referenced.
        engine.Run(11);
        Configured.UpdateInspectorInfo();
        Assert.Equal((true, false), (newer.IsDestroyed, handedOut.IsDestroyed));
        var template = Assert.Single(Configured.PoolInfos.Single(group => group.ConfigAsset == "fx_").TemplateRefs);
        Assert.Equal(("fx_b", 1), (template.AssetPath, template.RefCount));
    }

    [Fact]
    public void WaitingRequestsEachGetACopyFromTheLongestPrefixOrShareTheError()
    {
        using var engine = Start();
        // The name matches both "fx_" and "fx_big_". Only the longer prefix has room for 3 copies,
        // so three distinct nodes prove which group served them.
        var copies = engine.Finish(Task.WhenAll(Enumerable.Range(0, 3).Select(_ => Configured.GetSceneObjectAsync("fx_big_a"))));
        Assert.Equal(3, copies.OfType<Node>().Distinct().Count());

        Task[] doomed = [Configured.GetSceneObjectAsync("fx_missing"), Configured.GetSceneObjectAsync("fx_missing")];
        Assert.All(doomed, request => Assert.Throws<AssetNotFoundException>(() => engine.Finish(request)));

        // No prefix matches "other", so its copy belongs to no group and is destroyed on release
        // instead of kept.
        var unpooled = Configured.GetSceneObject("other")!;
        Configured.Release(unpooled);
        Assert.True(unpooled.IsMarkedForDestruction);
    }

    private static HeadlessEngine Start()
    {
        var engine = new HeadlessEngine();
        foreach (var location in (string[])["fx_a", "fx_b", "fx_big_a", "other"])
            Templates.Register(location, () => new Node(location));
        GameModule.Resource.Override(PoolConfigAsset.Location, """
            { "configs": [{ "asset": "fx_", "time": 5, "poolcnt": 2 }, { "asset": "fx_big_", "time": 0, "poolcnt": 3 }] }
            """);
        return engine;
    }
}
