/*
 * Pooled effect that hits an area in pulses: OnUpdate waits out the interval on ExistedTime, and
 * Probe gathers the units in a circle around the effect and passes them to the skill's callback.
 * Setup reads Creator, so it has to come after SetupBase. The last probe recycles the effect.
 */
namespace GameLogic;

/// <summary>Reports the units within its radius a number of times at a fixed interval, then ends.</summary>
public sealed class AreaBattleEffect : BattleEffectBase
{
    private const int MaxUnitsPerProbe = 10;

    private readonly Collider[] _results = new Collider[MaxUnitsPerProbe];
    private float _radius;
    private float _interval;
    private int _count;
    private LayerMask _checkLayer;
    private Action<List<BattleUnit>, bool>? _onOverlapTargets;

    /// <param name="onOverlapTargets">Gets the units found and whether this was the last probe.</param>
    public void Setup(
        Action<List<BattleUnit>, bool> onOverlapTargets, float radius, int count, float interval, SkillTargetType targetType)
    {
        _onOverlapTargets = onOverlapTargets;
        _radius = radius;
        _count = count;
        _interval = interval;

        var (allies, hostiles) = (Constant.Layer.AllyLayerMask, Constant.Layer.HostileLayerMask);
        // Ally and Hostile are relative to the creator: a hostile creator's Hostile selects the
        // allies' layer.
        _checkLayer = targetType switch
        {
            SkillTargetType.Self => allies,
            SkillTargetType.Ally => Creator.IsHostile ? hostiles : allies,
            SkillTargetType.Hostile => Creator.IsHostile ? allies : hostiles,
            SkillTargetType.All => allies | hostiles,
            _ => _checkLayer,
        };
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsActive && ExistedTime >= _interval)
        {
            // Time beyond the interval is dropped: at 0.5 seconds, a frame of 1.2 probes once, not
            // twice.
            ExistedTime = 0;
            Probe();
        }
    }

    protected override void ResetState()
    {
        base.ResetState();
        _count = 0;
        _onOverlapTargets = null;
    }

    private void Probe()
    {
        // Taken before the callback, which may itself end this use. A count of 3 leaves 2, 1, then
        // 0, reported as last.
        var thisUse = Handle;
        int probesLeft = --_count;
        int found = Physics.OverlapCircle(Transform.Position.XY(), _radius, _checkLayer, _results);
        List<BattleUnit> units = [.. _results.Take(found).Select(hit => hit.GetComponent<BattleUnit>()).OfType<BattleUnit>()];
        _onOverlapTargets?.Invoke(units, probesLeft == 0);
        if (probesLeft <= 0)
        {
            thisUse.Recycle();
        }
    }
}
