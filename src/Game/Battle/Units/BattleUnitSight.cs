/*
 * Answers who is near a unit, for movement and for whatever else needs targets.
 * GetUnitsByTargetType turns a relative side into a list, and the two static searches filter it by
 * life and distance, the limit itself included. The instance methods are shorthands that pass the
 * component's own unit, so Init must have run before they are used.
 */
namespace GameLogic;

/// <summary>Finds units by side and distance. Sides are seen from the asking unit, and a zero origin means its position.</summary>
public sealed class BattleUnitSight : Component
{
    private BattleUnit _battleUnit = null!;

    /// <summary>
    /// Hostile units face left and allies right, whatever the figure's scale says.
    /// </summary>
    public Vector3 Forward => _battleUnit.IsHostile ? -Vector3.UnitX : Vector3.UnitX;

    /// <summary>For allies and hostiles this is the battle's live list, which a hit can change.</summary>
    public static List<BattleUnit> GetUnitsByTargetType(BattleUnit unit, SkillTargetType targetType)
    {
        var battle = BattleMgr.Instance;
        // Sides flip with the asker: for a hostile unit, Hostile means the player's allies. Self
        // and All build new lists, and All puts the player's side first for either asker. An
        // unlisted type finds nobody.
        return targetType switch
        {
            SkillTargetType.Self => [unit],
            SkillTargetType.Ally => unit.IsHostile ? battle.HostileUnits : battle.AllyUnits,
            SkillTargetType.Hostile => unit.IsHostile ? battle.AllyUnits : battle.HostileUnits,
            SkillTargetType.All => [.. battle.AllyUnits, .. battle.HostileUnits],
            _ => [],
        };
    }

    /// <summary>Of equally near units, the one later in its list.</summary>
    public static BattleUnit? GetNearestTarget(
        BattleUnit unit, SkillTargetType targetType, float maxDistance, Vector3 origin = default, bool includeDead = false)
    {
        // Runs before the search, so a caller that leaves the origin out measures from the unit.
        origin = origin.Or(unit.Position);
        BattleUnit? nearest = null;
        foreach (var candidate in GetUnitsByTargetType(unit, targetType))
        {
            // The limit shrinks to each match, so one pass suffices. With a reach of 5 and units
            // at 4, 2, 3 and 2, it takes the first, then the second, skips the third, and ends on
            // the fourth because an equal distance still passes. If nobody is in reach the result
            // stays null.
            if ((includeDead || candidate.IsAlive) && Vector3.Distance(origin, candidate.Position) is var distance
                && distance <= maxDistance)
            {
                nearest = candidate;
                maxDistance = distance;
            }
        }

        return nearest;
    }

    /// <summary>A new list, safe to walk while dealing damage.</summary>
    public static List<BattleUnit> GetAllTargetsInRange(
        BattleUnit unit, SkillTargetType targetType, float maxDistance, Vector3 origin = default, bool includeDead = false)
    {
        origin = origin.Or(unit.Position);
        // FindAll copies the matches and leaves the battle's list untouched. They keep that list's
        // order and are not sorted by distance.
        return GetUnitsByTargetType(unit, targetType)
            .FindAll(candidate => (includeDead || candidate.IsAlive) && Vector3.Distance(origin, candidate.Position) <= maxDistance);
    }

    public void Init(BattleUnit battleUnit) => _battleUnit = battleUnit;

    /// <summary>
    /// Asks on behalf of this component's unit, which decides what ally and hostile mean.
    /// </summary>
    public BattleUnit? GetNearestTarget(
        SkillTargetType targetType, float maxDistance, Vector3 origin = default, bool includeDead = false) =>
        GetNearestTarget(_battleUnit, targetType, maxDistance, origin, includeDead);

    public List<BattleUnit> GetAllTargetsInRange(
        SkillTargetType targetType, float maxDistance, Vector3 origin = default, bool includeDead = false) =>
        GetAllTargetsInRange(_battleUnit, targetType, maxDistance, origin, includeDead);

    /// <summary>
    /// Null means no enemy in reach, which BattleUnitMovement takes as a reason to keep walking.
    /// </summary>
    public BattleUnit? GetNearestHostile(float maxDistance, Vector3 origin = default, bool includeDead = false) =>
        GetNearestTarget(SkillTargetType.Hostile, maxDistance, origin, includeDead);

    /// <summary>
    /// Empty, not null, when no enemy is in reach.
    /// </summary>
    public List<BattleUnit> GetAllHostilesInRange(float maxDistance, Vector3 origin = default, bool includeDead = false) =>
        GetAllTargetsInRange(SkillTargetType.Hostile, maxDistance, origin, includeDead);

    /// <summary>The unit itself is among them.</summary>
    public List<BattleUnit> GetAllAlliesInRange(float maxDistance, Vector3 origin = default, bool includeDead = false) =>
        GetAllTargetsInRange(SkillTargetType.Ally, maxDistance, origin, includeDead);
}
