using System.ComponentModel;
using System.Reflection;
using Microsoft.Extensions.Configuration;

namespace Quorvane.Engine;

/// <summary>Whether the settings under a key have the shape of the type that they are read as: a value, a list or a section.</summary>
internal static class SettingShape
{
    /// <summary>The first key at, above or below the given one whose shape does not fit the type; null when all fit.</summary>
    public static string? FindMisfit(IConfiguration settings, string key, Type type)
    {
        // "Version": "https://..." leaves "Version:Url" unset: what holds the key must be a section.
        var parts = key.Split(ConfigurationPath.KeyDelimiter);
        for (var depth = 1; depth < parts.Length; depth++)
        {
            var above = settings.GetSection(string.Join(ConfigurationPath.KeyDelimiter, parts[..depth]));
            if (IsValue(above) || IsList(above))
                return above.Path;
        }

        return FindMisfit(settings.GetSection(key), type);
    }

    private static string? FindMisfit(IConfigurationSection section, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (IsReadFromText(type))
            return section.GetChildren().Any() ? section.Path : null;

        var element = ElementType(type);
        if (IsValue(section) || (element == null && IsList(section)))
            return section.Path;

        var children = element != null
            ? section.GetChildren().Select(child => (Section: child, Type: element))
            : type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                .Where(property => property.CanWrite && property.GetIndexParameters().Length == 0)
                .Select(property => (Section: section.GetSection(property.Name), Type: property.PropertyType));
        return children.Select(child => FindMisfit(child.Section, child.Type)).FirstOrDefault(misfit => misfit != null);
    }

    /// <summary>An empty text stands for nothing, as an empty list does: the environment cannot set a list to none.</summary>
    private static bool IsValue(IConfigurationSection section) => !string.IsNullOrEmpty(section.Value);

    /// <summary>A list's items are keyed by their places, which no member of a section is named after.</summary>
    private static bool IsList(IConfigurationSection section) => section.GetChildren().Any(child => int.TryParse(child.Key, out _));

    /// <summary>What the binder reads from a single text, as it reads a number, a flag or a choice.</summary>
    private static bool IsReadFromText(Type type) =>
        type == typeof(string) || TypeDescriptor.GetConverter(type).CanConvertFrom(typeof(string));

    /// <summary>The type of a list's items; null for a type that is not a list.</summary>
    private static Type? ElementType(Type type)
    {
        if (type.IsArray)
            return type.GetElementType();
        var sequence = type.GetInterfaces().Append(type)
            .FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IEnumerable<>));
        return sequence?.GetGenericArguments()[0];
    }
}
