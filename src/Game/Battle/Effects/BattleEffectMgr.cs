/*
 * Gets a node from the pool under this manager's own node, makes sure it carries the wanted effect
 * component and runs SetupBase on it. The typed methods choose how each kind starts and ends, then
 * hand the effect back. The caller still has to run the effect's own Setup, which may need the
 * Creator that SetupBase stored.
 */
namespace GameLogic;

/// <summary>Takes battle effects from the pool by asset name; a zero position means at the creator.</summary>
public sealed class BattleEffectMgr : SceneSingleton<BattleEffectMgr>
{
    /// <summary>
    /// Ends a shot that meets nobody.
    /// </summary>
    private const float ProjectileSeconds = 5;

    public T Spawn<T>(
        string assetName, BattleUnit creator, Vector3 position,
        float duration, bool autoDestroy, bool loop, float scaleFactor, bool isNeedFlip)
        where T : BattleEffectBase, new()
    {
        // A reused node keeps its component, and with it the event subscriptions made in OnCreate.
        var effect = SceneObjectPoolMgr.Instance.Spawn(assetName, Node).GetOrAddComponent<T>();
        effect.SetupBase(creator, position, duration, autoDestroy, loop, scaleFactor, isNeedFlip);
        return effect;
    }

    /// <summary>
    /// With these defaults no timer ends the effect: it stays until its owner recycles it, a unit
    /// it follows dies or its Setup asks it to close with the animation.
    /// </summary>
    public NormalBattleEffect SpawnNormalBattleEffect(
        string assetName, BattleUnit creator, Vector3 position = default,
        float duration = 0, bool autoDestroy = false, bool loop = false, float scaleFactor = 1, bool isNeedFlip = false) =>
        Spawn<NormalBattleEffect>(
            assetName, creator, position.Or(creator.Position), duration, autoDestroy, loop, scaleFactor, isNeedFlip);

    /// <summary>By default it starts one unit above its shooter's feet.</summary>
    public ProjectileBattleEffect SpawnProjectileBattleEffect(string assetName, BattleUnit creator, Vector3 position = default) =>
        Spawn<ProjectileBattleEffect>(assetName, creator, position.Or(creator.Position + Vector3.UnitY),
            ProjectileSeconds, autoDestroy: true, loop: true, scaleFactor: 1, isNeedFlip: creator.IsHostile);

    public AnimEventBattleEffect SpawnAnimEventBattleEffect(
        string assetName, BattleUnit creator, Vector3 position = default,
        float duration = 5, bool autoDestroy = true, bool loop = false) =>
        Spawn<AnimEventBattleEffect>(assetName, creator, position.Or(creator.Position),
            duration, autoDestroy, loop, scaleFactor: 1, isNeedFlip: creator.IsHostile);

    /// <summary>
    /// No duration, because the number of probes decides when it ends.
    /// </summary>
    public AreaBattleEffect SpawnAreaBattleEffect(string assetName, BattleUnit creator, Vector3 position = default) =>
        Spawn<AreaBattleEffect>(assetName, creator, position.Or(creator.Position),
            duration: 0, autoDestroy: false, loop: true, scaleFactor: 1, isNeedFlip: creator.IsHostile);

    public void RecycleAll()
    {
        // Walks a copy, since recycling may change the children.
        foreach (var child in Node.Children.ToArray())
        {
            child.GetComponent<BattleEffectBase>()?.Recycle();
        }
    }
}
