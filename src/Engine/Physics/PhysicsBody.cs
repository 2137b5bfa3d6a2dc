namespace Quorvane.Engine;

/// <summary>Moves its node at a velocity in every physics step. Nothing pushes it, and it does not fall.</summary>
public sealed class PhysicsBody : Component
{
    /// <summary>World units per second of game time.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>The node's own world position.</summary>
    [NotCopied]
    public Vector2 Position
    {
        get => Transform.Position.XY();
        set => Transform.Position = value.WithZ(Transform.Position.Z);
    }

    protected override void OnEnable() => Physics.Bodies.Add(this);

    protected override void OnDisable() => Physics.Bodies.Remove(this);
}
