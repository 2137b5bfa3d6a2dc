namespace GameLogic;

/// <summary>Sizes a unit's collider and shadow, and draws it in a lane of its own so that a team does not hide itself.</summary>
/// <remarks>Lanes are for the eye alone: for every rule, all fighters stand on one line.</remarks>
public sealed class BattleUnitBody : Component
{
    public const string DrawingName = "Drawing";
    public const string ShadowName = "Shadow";

    /// <summary>The height of a figure of scale factor 1, in world units.</summary>
    public const float StandardHeight = 2;

    private const float StandardWidth = 0.9f;

    // Projectiles fly one unit above the ground and must meet the smallest minion too.
    private const float LeastColliderHeight = 1.4f;

    // Lanes close ranks toward the edge of the view, so that nobody on the field is drawn outside it.
    private const float ClosedRanksX = 5.5f;
    private const float RoomPerUnitFromEdge = 0.5f;

    // X is away from the enemy, Y up the screen. Neighbours in depth are in different columns, which leaves every face free.
    // The painted ground of the narrowest places (the pier, the bridge) reaches from about +1 to -1.35.
    private static readonly Vector2[] Lanes =
        [new(0.15f, -0.2f), new(1.5f, 0.35f), new(0.15f, -1.3f), new(1.5f, -0.75f), new(0.15f, 0.9f), new(2.8f, -0.25f)];

    private static readonly Vector2 BossLane = new(0.55f, 0.1f);

    private BattleUnit? _unit;
    private Node? _drawing;
    private Vector2 _lane;

    /// <summary>From the unit's position to where it is drawn.</summary>
    public Vector3 DrawOffset
    {
        get
        {
            float backward = _unit is { IsHostile: true } ? 1 : -1;
            float room = (ClosedRanksX - backward * Transform.Position.X) * RoomPerUnitFromEdge;
            return new Vector3(backward * Math.Clamp(room, 0, _lane.X), _lane.Y, 0);
        }
    }

    /// <summary>Swaps a team's lanes: the shortest reach to the front, and in a column the tallest behind.</summary>
    public static void LineUp(List<BattleUnit> team)
    {
        var byReach = new Queue<BattleUnit>(team.OrderBy(unit => unit.Data.StopMoveDistance));
        foreach (var column in team.Select(unit => unit.Body._lane).ToLookup(lane => lane.X).OrderBy(column => column.Key))
        {
            var byHeight = column.Select(_ => byReach.Dequeue()).OrderBy(unit => unit.Data.ScaleFactor);
            foreach (var (unit, lane) in byHeight.Zip(column.OrderBy(lane => lane.Y)))
            {
                unit.Body.SetLane(lane);
            }
        }
    }

    public void Init(BattleUnit unit)
    {
        _unit = unit;
        float scale = unit.Data.ScaleFactor;
        var collider = Node.GetOrAddComponent<CapsuleCollider>();
        collider.Size = new Vector2(StandardWidth * scale, Math.Max(StandardHeight * scale, LeastColliderHeight));
        collider.Offset = new Vector2(0, collider.Size.Y / 2);

        _drawing = Node.Find(DrawingName);
        _drawing?.Find(ShadowName)?.Transform.LocalScale = new Vector2(scale);
        SetLane(unit.IsBoss ? BossLane : EmptiestLane(unit));
    }

    protected override void OnLateUpdate() => _drawing?.Transform.LocalPosition = DrawOffset;

    private static Vector2 EmptiestLane(BattleUnit unit)
    {
        var team = unit.IsHostile ? BattleMgr.Instance.HostileUnits : BattleMgr.Instance.AllyUnits;
        return Lanes.MinBy(lane => team.Count(other => other != unit && other.IsAlive && other.Body._lane == lane));
    }

    private void SetLane(Vector2 lane)
    {
        _lane = lane;
        // A boss would hide whoever stood behind it.
        Node.GetOrAddComponent<SortingGroup>().HeightOffset = _unit!.IsBoss ? StandardHeight : lane.Y;
    }
}
