/*
 * Holds the registered bodies and colliders in shared lists, moves the bodies and works out which
 * colliders touch. Step moves the bodies first, then sweeps each listening collider along its
 * motion and hands it what it met. The overlap queries read the same collider list directly, at
 * any time, without using the contact lists that Step refills.
 */
namespace Quorvane.Engine;

/// <summary>Moves bodies, finds contacts and answers queries. Results come in the order the colliders were enabled.</summary>
public static class Physics
{
    private static readonly List<Collider> Listeners = [];
    private static readonly List<Collider> Contacts = [];
    private static readonly List<float> ContactTimes = [];

    internal static List<PhysicsBody> Bodies { get; } = [];

    internal static List<Collider> Colliders { get; } = [];

    /// <summary>Fills <paramref name="results"/>, as far as it reaches, with the colliders touching a circle; returns how many.</summary>
    public static int OverlapCircle(Vector2 centre, float radius, LayerMask layers, Span<Collider> results)
    {
        // A box without size leaves only the radius, and a radius of 0 makes it a point. A gap of
        // exactly 0 counts as touching.
        var circle = new RoundedBox(centre, Vector2.Zero, radius);
        var count = 0;
        foreach (var collider in Colliders)
        {
            // The length is tested first, so a full span costs no more shape tests.
            if (count < results.Length && layers.Includes(collider.Node.Layer) && circle.Overlaps(collider.WorldShape))
            {
                results[count++] = collider;
            }
        }

        return count;
    }

    /// <summary>The first collider that covers a point.</summary>
    public static Collider? OverlapPoint(Vector2 point, LayerMask layers)
    {
        Collider found = null!;
        return OverlapCircle(point, 0, layers, new Span<Collider>(ref found)) > 0 ? found : null;
    }

    internal static void Step()
    {
        foreach (var body in Bodies)
        {
            if (body.Velocity != Vector2.Zero)
            {
                body.Position += body.Velocity * Time.FixedDeltaTime;
            }
        }

        // Listeners are copied out before anything is reported, since a List may not change while
        // it is being enumerated and a report may enable or disable colliders.
        foreach (var collider in Colliders)
        {
            if (collider.IsListenedTo)
            {
                Listeners.Add(collider);
            }
        }

        foreach (var listener in Listeners)
        {
            // An earlier report in this step may have switched this one off.
            if (listener.IsActiveAndEnabled)
            {
                FindContacts(listener);
                // The next listener refills the same list, so its contents hold only during the
                // call.
                listener.Report(Contacts);
            }
        }

        Listeners.Clear();
        Contacts.Clear();
    }

    /// <summary>Lists what a collider touched during this step, earliest first.</summary>
    private static void FindContacts(Collider collider)
    {
        Contacts.Clear();
        ContactTimes.Clear();
        var shape = collider.WorldShape;
        var motion = collider.Motion;
        foreach (var other in Colliders)
        {
            // This also skips the collider itself. Only this collider's motion is swept; the
            // others are taken where they stand now.
            if (other.Node == collider.Node || shape.FirstTouch(other.WorldShape, motion) is not { } time)
            {
                continue;
            }

            var place = ContactTimes.Count;
            // Stopping at an equal time keeps ties in the order of Colliders: with times 0.2 and
            // 0.5, a new 0.2 goes in at place 1.
            while (place > 0 && ContactTimes[place - 1] > time)
            {
                place--;
            }

            Contacts.Insert(place, other);
            ContactTimes.Insert(place, time);
        }
    }
}
