namespace GameLogic;

/// <summary>Passes on the contacts of its node's collider with the colliders of chosen layers.</summary>
public abstract class ContactListener(bool wantsTriggers) : Component
{
    private Collider? _collider;

    public event Action<Collider>? Entered;

    public event Action<Collider>? Stayed;

    public event Action<Collider>? Exited;

    /// <summary>The layers whose objects count.</summary>
    public LayerMask OtherLayer { get; set; } = LayerMask.All;

    protected override void OnCreate()
    {
        _collider = GetComponent<Collider>();
        _collider?.Entered += other => Relay(Entered, other);
        _collider?.Stayed += other => Relay(Stayed, other);
        _collider?.Exited += other => Relay(Exited, other);
    }

    private void Relay(Action<Collider>? listeners, Collider other)
    {
        var isTriggerContact = _collider!.IsTrigger || other.IsTrigger;
        if (isTriggerContact == wantsTriggers && OtherLayer.Contains(other.Node.Layer))
            listeners?.Invoke(other);
    }
}

/// <summary>Passes on contacts between two solid colliders.</summary>
public sealed class CollisionEventListener() : ContactListener(wantsTriggers: false);

/// <summary>Passes on contacts in which one of the colliders is a trigger.</summary>
public class TriggerEventListener() : ContactListener(wantsTriggers: true);
