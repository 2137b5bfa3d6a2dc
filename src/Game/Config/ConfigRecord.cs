using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace GameLogic;

/// <summary>One read-only row of a table, whose properties in declaration order are its layout in the table's file.</summary>
public abstract class ConfigRecord
{
    public abstract int Id { get; }

    /// <summary>The columns of a record class, in file order: its own, then those of its bases, each in declaration order.</summary>
    /// <remarks>That is also the order in which its initializers read them, since those of a class run before its base's.</remarks>
    public static PropertyInfo[] GetColumns(Type recordType) =>
    [
        .. recordType.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .OrderBy(column => BasesBetween(recordType, column.DeclaringType!)).ThenBy(column => column.MetadataToken),
    ];

    /// <summary>The whole row on one line, for logs.</summary>
    public override string ToString()
    {
        var text = new StringBuilder("{ ");
        foreach (var column in GetColumns(GetType()))
        {
            var name = char.ToLowerInvariant(column.Name[0]) + column.Name[1..];
            text.Append($"{name}:{Format(column.GetValue(this))},");
        }

        return text.Append('}').ToString();
    }

    public abstract int GetTypeId();

    /// <summary>Runs once the row's table is in place. Rows refer to each other by id, so none has anything to link.</summary>
    public virtual void ResolveRef(Tables tables)
    {
    }

    private static int BasesBetween(Type type, Type ancestor)
    {
        var count = 0;
        for (; type != ancestor; type = type.BaseType!)
            count++;
        return count;
    }

    private static string? Format(object? value) => value is IList list
        ? $"[{string.Join(',', list.Cast<object>().Select(Format))}]"
        : Convert.ToString(value, CultureInfo.InvariantCulture);
}
