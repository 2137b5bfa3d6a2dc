using System.Linq.Expressions;
using System.Reflection;

namespace GameLogic;

/// <summary>Compiles, once per class, the step that wipes a pooled object.</summary>
/// <remarks>
/// Writable fields go to zero or null, then every property with a setter is assigned its default through that setter.
/// Read-only and static members, and whatever a base class declares private, keep their values.
/// </remarks>
internal static class DefaultValueReset
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, Action<object>> Compiled = [];

    public static Action<object> For(Type type)
    {
        if (!Compiled.TryGetValue(type, out var reset))
            Compiled[type] = reset = Compile(type);
        return reset;
    }

    private static Action<object> Compile(Type type)
    {
        var parameter = Expression.Parameter(typeof(object));
        var instance = Expression.Convert(parameter, type);

        var fields = Lineage(type)
            .SelectMany(owner => owner.GetFields(Declared))
            .Where(field => !field.IsInitOnly && (field.DeclaringType == type || !IsPrivate(field)))
            .Select(Expression (field) => Expression.Assign(Expression.Field(instance, field), GetDefaultValue(field.FieldType)));

        var properties = Lineage(type)
            .SelectMany(owner => owner.GetProperties(Declared))
            .Where(property => property.CanWrite && property.GetIndexParameters().Length == 0)
            .Where(property => property.DeclaringType == type || !IsPrivate(property))
            .DistinctBy(property => property.SetMethod!.GetBaseDefinition().MethodHandle)
            .Select(property => Expression.Call(instance, property.SetMethod!, GetDefaultValue(property.PropertyType)));

        return Expression.Lambda<Action<object>>(Expression.Block(typeof(void), fields.Concat(properties)), parameter).Compile();
    }

    private static DefaultExpression GetDefaultValue(Type type) => Expression.Default(type);

    // The field behind an event is as visible as the event.
    private static bool IsPrivate(FieldInfo field) =>
        field.DeclaringType!.GetEvent(field.Name, Declared)?.AddMethod?.IsPrivate ?? field.IsPrivate;

    private static bool IsPrivate(PropertyInfo property) =>
        property.GetAccessors(nonPublic: true).All(accessor => accessor.IsPrivate);

    private static IEnumerable<Type> Lineage(Type type)
    {
        for (var owner = type; owner != null; owner = owner.BaseType)
            yield return owner;
    }
}
