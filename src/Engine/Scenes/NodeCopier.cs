/*
 * Duplicates a live node tree in two passes. The first builds every node and component and records
 * each original beside its copy; the second reads each original component's settings and writes
 * them to its counterpart. Values pass through a lookup in that record on the way, so references
 * inside the tree lead to the copy. The record and the component list are filled by one run and
 * not emptied, so each copy needs its own instance, while the settings found by reflection are
 * cached per type for all instances.
 */
using System.Collections;
using System.Reflection;

namespace Quorvane.Engine;

/// <summary>Keeps a public member of a component out of copies: it is state, or another view of a copied member.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>Copies a tree of nodes together with the settings of its components.</summary>
/// <remarks>
/// A component's settings are its public fields, its public settable properties and its public lists, base class first.
/// References into the tree are re-pointed at the copy, lists and arrays are duplicated, and delegates are left behind.
/// </remarks>
internal sealed class NodeCopier
{
    private static readonly Dictionary<Type, Setting[]> Settings = [];

    /// <summary>
    /// Keyed by identity, so two distinct objects that compare equal keep separate copies.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> _originals = [];

    public Node Copy(Node original)
    {
        var copy = CopyShape(original);
        // Waits for the whole shape, because a setting may refer to a node or component further
        // along in the tree.
        foreach (var component in _originals)
        {
            foreach (var setting in SettingsOf(component.GetType()))
            {
                CopySetting(setting, component, _copies[component]);
            }
        }

        return copy;
    }

    private static Setting[] SettingsOf(Type type)
    {
        if (!Settings.TryGetValue(type, out var settings))
        {
            const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
            // The recursion ends at Component, so the type must derive from it; Component's own
            // members come first.
            var inherited = type == typeof(Component) ? [] : SettingsOf(type.BaseType!);
            var own = type.GetMembers(Declared).Where(member => !member.IsDefined(typeof(NotCopiedAttribute))).Select(Describe);
            settings = Settings[type] = [.. inherited, .. own.OfType<Setting>()];
        }

        return settings;
    }

    /// <summary>
    /// GetSetMethod() finds public setters only, so a property with a private setter counts as
    /// having none.
    /// </summary>
    private static Setting? Describe(MemberInfo member) => member switch
    {
        FieldInfo field => Describe(field.FieldType, field.GetValue, field.IsInitOnly ? null : field.SetValue),
        PropertyInfo { GetMethod.IsPublic: true } property when property.GetIndexParameters().Length == 0 =>
            Describe(property.PropertyType, property.GetValue, property.GetSetMethod() == null ? null : property.SetValue),
        _ => null,
    };

    private static Setting? Describe(Type type, Func<object?, object?> get, Action<object?, object?>? set)
    {
        // Without a setter only an exact List<> qualifies; a get-only array or a property typed as
        // an interface is left out.
        var isList = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
        return type.IsAssignableTo(typeof(Delegate)) || (set == null && !isList) ? null : new Setting(get, set);
    }

    private Node CopyShape(Node original)
    {
        // The transform kind must match, since RectTransform.CopyFrom casts its argument.
        var copy = new Node(original.Name, original.Transform is RectTransform) { Layer = original.Layer };
        copy.SetActive(original.ActiveSelf);
        copy.Transform.CopyFrom(original.Transform);
        _copies[original] = copy;
        _copies[original.Transform] = copy.Transform;
        foreach (var component in original.Components)
        {
            _copies[component] = copy.AddComponent(component.GetType());
            _originals.Add(component);
        }

        // Skipped children get no entry in _copies, so references to them still lead to the
        // originals.
        return copy.Add(original.Children.Where(child => !child.IsMarkedForDestruction).Select(CopyShape));
    }

    private void CopySetting(Setting setting, object original, object copy)
    {
        var value = setting.Get(original);
        if (setting.Set != null)
        {
            setting.Set(copy, Repoint(value));
        }
        else if (value is IList items && setting.Get(copy) is IList target)
        {
            Refill(target, items);
        }
    }

    /// <summary>
    /// A list [A, B] with only A in the tree becomes a new list [copy of A, B]. Two settings that
    /// share one list end up with a list each.
    /// </summary>
    private object? Repoint(object? value)
    {
        switch (value)
        {
            // Must precede the list case: arrays are also ILists that report IsReadOnly as false.
            case Array array:
                var clone = (Array)array.Clone();
                for (var i = 0; i < clone.Length; i++)
                {
                    clone.SetValue(Repoint(array.GetValue(i)), i);
                }

                return clone;
            case IList { IsReadOnly: false } list:
                return Refill((IList)Activator.CreateInstance(list.GetType())!, list);
            // Anything without an entry, such as a string, a number or a read-only list, is passed
            // on as it is.
            default:
                return value == null ? null : _copies.GetValueOrDefault(value, value);
        }
    }

    private IList Refill(IList target, IList items)
    {
        // Drops what the copy's own construction put in, so the items don't end up behind it.
        target.Clear();
        foreach (var item in items)
        {
            target.Add(Repoint(item));
        }

        return target;
    }

    /// <summary>One copied member; a list without a setter is refilled in place.</summary>
    private sealed record Setting(Func<object?, object?> Get, Action<object?, object?>? Set);
}
