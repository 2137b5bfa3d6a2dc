namespace Quorvane.Engine;

/// <summary>An upright shape that queries find and that reports its contacts. Rotation is ignored.</summary>
/// <remarks>Contacts are worked out only for colliders that someone listens to. Listeners survive pooling.</remarks>
public abstract class Collider : Component
{
    private readonly List<Collider> _touching = [];

    /// <summary>Counts the times this collider was switched off, to notice a recycling in the middle of a delivery.</summary>
    private int _life;

    public event Action<Collider>? Entered;

    public event Action<Collider>? Stayed;

    public event Action<Collider>? Exited;

    /// <summary>The shape's centre in the node's own space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Tells listeners a trigger contact from a collision; either way, shapes pass through each other.</summary>
    public bool IsTrigger { get; set; }

    internal bool IsListenedTo => Entered != null || Stayed != null || Exited != null;

    /// <summary>How far the node's body has carried it in the current physics step.</summary>
    internal Vector2 Motion =>
        GetComponent<PhysicsBody>() is { IsActiveAndEnabled: true } body ? body.Velocity * Time.FixedDeltaTime : Vector2.Zero;

    internal RoundedBox WorldShape => ShapeAt(Transform.LocalToWorld(Offset), Vector2.Abs(Transform.WorldScale));

    /// <summary>Raises the events for this step's contacts, until a listener switches this collider off.</summary>
    internal void Report(List<Collider> contacts)
    {
        var life = _life;
        for (var i = _touching.Count - 1; life == _life && i >= 0; i--)
        {
            var other = _touching[i];
            if (!contacts.Contains(other))
            {
                _touching.RemoveAt(i);
                Raise(Exited, other);
            }
        }

        for (var i = 0; life == _life && i < contacts.Count; i++)
        {
            var other = contacts[i];
            if (_touching.Contains(other))
            {
                Raise(Stayed, other);
            }
            else if (other.IsActiveAndEnabled)
            {
                _touching.Add(other);
                Raise(Entered, other);
            }
        }
    }

    protected override void OnEnable() => Physics.Colliders.Add(this);

    protected override void OnDisable()
    {
        Physics.Colliders.Remove(this);
        _touching.Clear();
        _life++;
    }

    private protected abstract RoundedBox ShapeAt(Vector2 centre, Vector2 scale);

    private static void Raise(Action<Collider>? listeners, Collider other)
    {
        try
        {
            listeners?.Invoke(other);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}

/// <summary>A round collider.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    private protected override RoundedBox ShapeAt(Vector2 centre, Vector2 scale) =>
        new(centre, Vector2.Zero, Radius * Math.Max(scale.X, scale.Y));
}

/// <summary>A rectangular collider.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    private protected override RoundedBox ShapeAt(Vector2 centre, Vector2 scale) => new(centre, Size * scale / 2, 0);
}

/// <summary>A collider with round ends that fills <see cref="Size"/>, lying along its longer side.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector2 Size { get; set; } = new(1, 2);

    private protected override RoundedBox ShapeAt(Vector2 centre, Vector2 scale)
    {
        var half = Size * scale / 2;
        var radius = Math.Min(half.X, half.Y);
        return new RoundedBox(centre, half - new Vector2(radius), radius);
    }
}
