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

    // X is away from the enemy, Y up the screen.
    private static readonly Vector2[] Lanes =
        [new(0.2f, -0.1f), new(0.3f, -1.2f), new(0.3f, 0.85f), new(1.1f, -0.65f), new(1.1f, 0.4f)];

    private int _lane;

    /// <summary>From the unit's position to where it is drawn.</summary>
    public Vector3 DrawOffset { get; private set; }

    public void Init(BattleUnit unit)
    {
        float scale = unit.Data.ScaleFactor;
        var collider = Node.GetOrAddComponent<CapsuleCollider>();
        collider.Size = new Vector2(StandardWidth * scale, Math.Max(StandardHeight * scale, LeastColliderHeight));
        collider.Offset = new Vector2(0, collider.Size.Y / 2);

        _lane = EmptiestLane(unit);
        DrawOffset = new Vector3(unit.IsHostile ? Lanes[_lane].X : -Lanes[_lane].X, Lanes[_lane].Y, 0);
        Node.GetOrAddComponent<SortingGroup>().HeightOffset = DrawOffset.Y;
        if (Node.Find(DrawingName) is { } drawing)
        {
            drawing.Transform.LocalPosition = DrawOffset;
            drawing.Find(ShadowName)?.Transform.LocalScale = new Vector2(scale);
        }
    }

    private static int EmptiestLane(BattleUnit unit)
    {
        var team = unit.IsHostile ? BattleMgr.Instance.HostileUnits : BattleMgr.Instance.AllyUnits;
        return Enumerable.Range(0, Lanes.Length)
            .MinBy(lane => team.Count(other => other != unit && other.IsAlive && other.Body._lane == lane));
    }
}
