/*
 * Keeps one list of components per frame phase. Component.Synchronise calls Add when a component
 * goes live; StartNew then runs its start hook, and Run calls the other phases for started
 * components. Disabling removes nothing at once: the next pass over a list drops the entry, and
 * ListedFor records which lists still hold the component.
 */
using System.Reflection;

namespace Quorvane.Engine;

/// <summary>The hooks of a <see cref="Component"/>; each is named like its method without "On".</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    Create = 1,
    Enable = 2,
    /// <summary>
    /// Start to LateUpdate must keep adjacent bits in the order of Phases, because ListOf computes
    /// the index from the bit.
    /// </summary>
    Start = 4,
    FixedUpdate = 8,
    Update = 16,
    LateUpdate = 32,
    Disable = 64,
    Destroy = 128,
}

/// <summary>Calls the per-frame hooks of enabled components, visiting only those that override them.</summary>
internal static class ComponentScheduler
{
    private static readonly Dictionary<Type, ComponentHooks> Overridden = [];

    private static readonly (ComponentHooks Hook, List<Component> Components)[] Phases =
    [
        (ComponentHooks.Start, []), (ComponentHooks.FixedUpdate, []), (ComponentHooks.Update, []), (ComponentHooks.LateUpdate, []),
    ];

    public static ComponentHooks HooksOf(Type type)
    {
        if (Overridden.TryGetValue(type, out var hooks))
        {
            return hooks;
        }

        foreach (var (hook, _) in Phases)
        {
            // Reflection finds the most derived version, so an override inherited from an
            // intermediate class counts too.
            var method = type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method?.DeclaringType != typeof(Component))
            {
                hooks |= hook;
            }
        }

        return Overridden[type] = hooks;
    }

    public static void Add(Component component)
    {
        component.IsStarted |= (component.Hooks & ComponentHooks.Start) == 0;
        // A component disabled and enabled again between passes is still listed; adding it twice
        // would run its hook twice a frame.
        var missing = component.Hooks & ~component.ListedFor;
        if (component.IsStarted)
        {
            missing &= ~ComponentHooks.Start;
        }

        component.ListedFor |= missing;
        foreach (var (hook, components) in Phases)
        {
            if ((missing & hook) != 0)
            {
                components.Add(component);
            }
        }
    }

    /// <summary>Starts the new components, including those that a start hook creates.</summary>
    public static void StartNew()
    {
        var waiting = ListOf(ComponentHooks.Start);
        // Count is read anew each turn, as start hooks may append to this list.
        for (var i = 0; i < waiting.Count; i++)
        {
            var component = waiting[i];
            component.ListedFor &= ~ComponentHooks.Start;
            if (component.IsActiveAndEnabled)
            {
                // Set before the hook, so that a component re-enabling itself there is not queued
                // to start again.
                component.IsStarted = true;
                component.Run(ComponentHooks.Start);
            }
        }

        waiting.Clear();
    }

    /// <summary>Runs one hook on every started component; those enabled during the pass wait for the next one.</summary>
    public static void Run(ComponentHooks hook)
    {
        var components = ListOf(hook);
        var count = components.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
            {
                component.ListedFor &= ~hook;
                continue;
            }

            components[kept++] = component;
            if (component.IsStarted)
            {
                component.Run(hook);
            }
        }

        // Closes the gap before entries appended meanwhile: with count 5 and kept 3, slots 3 and 4
        // go.
        components.RemoveRange(kept, count - kept);
    }

    public static void Reset()
    {
        foreach (var (_, components) in Phases)
        {
            components.Clear();
        }
    }

    /// <summary>
    /// For example, Update is 16 / 4 = 4, whose Log2 is index 2.
    /// </summary>
    private static List<Component> ListOf(ComponentHooks hook) =>
        Phases[BitOperations.Log2((uint)hook / (uint)ComponentHooks.Start)].Components;
}
