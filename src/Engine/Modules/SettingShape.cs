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

        return FindMisfit(settings as IConfigurationRoot, settings.GetSection(key), type);
    }

    private static string? FindMisfit(IConfigurationRoot? settings, IConfigurationSection section, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (IsReadFromText(type))
        {
            var isMisfit = section.GetChildren().Any() || IsEmptySection(settings, section)
                || (type.IsEnum && IsValue(section) && !IsNameOf(type, section.Value!));
            return isMisfit ? section.Path : null;
        }

        // A dictionary's keys are free, and may be numbers as a list's are.
        var item = DictionaryValueType(type) ?? ElementType(type);
        if (IsValue(section) || (item == null && IsList(section)))
            return section.Path;

        var children = item != null
            ? section.GetChildren().Select(child => (Section: child, Type: item))
            : type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                .Where(property => property.CanWrite && property.GetIndexParameters().Length == 0)
                .Select(property => (Section: section.GetSection(property.Name), Type: property.PropertyType));
        return children.Select(child => FindMisfit(settings, child.Section, child.Type)).FirstOrDefault(misfit => misfit != null);
    }

    /// <summary>An empty text stands for nothing, as an empty list does: the environment cannot set a list to none.</summary>
    private static bool IsValue(IConfigurationSection section) => !string.IsNullOrEmpty(section.Value);

    /// <summary>A list's items are keyed by their places, which no member of a section is named after.</summary>
    private static bool IsList(IConfigurationSection section) => section.GetChildren().Any(child => int.TryParse(child.Key, out _));

    /// <summary>Whether a file gives the key as <c>{}</c> or <c>null</c>, which the binder reads as no value at all.</summary>
    /// <remarks>The key then has neither a value nor children, and only the file's own reader knows that it is there.</remarks>
    private static bool IsEmptySection(IConfigurationRoot? settings, IConfigurationSection section) =>
        section.Value == null && !section.GetChildren().Any() && settings != null
        && settings.Providers.Any(provider => provider.TryGet(section.Path, out var value) && value == null);

    /// <summary>The binder also takes a choice by its number, or several joined by commas, which name nothing that the game offers.</summary>
    private static bool IsNameOf(Type choice, string text) =>
        Enum.GetNames(choice).Contains(text.Trim(), StringComparer.OrdinalIgnoreCase);

    /// <summary>What the binder reads from a single text, as it reads a number, a flag or a choice.</summary>
    private static bool IsReadFromText(Type type) =>
        type == typeof(string) || TypeDescriptor.GetConverter(type).CanConvertFrom(typeof(string));

    /// <summary>The type of a dictionary's values; null for a type that is not a dictionary.</summary>
    private static Type? DictionaryValueType(Type type) => GenericFace(type, typeof(IDictionary<,>), typeof(IReadOnlyDictionary<,>))
        ?.GetGenericArguments()[1];

    /// <summary>The type of a list's items; null for a type that is not a list.</summary>
    private static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType() : GenericFace(type, typeof(IEnumerable<>))?.GetGenericArguments()[0];

    private static Type? GenericFace(Type type, params Type[] definitions) => type.GetInterfaces().Append(type)
        .FirstOrDefault(face => face.IsGenericType && definitions.Contains(face.GetGenericTypeDefinition()));
}
