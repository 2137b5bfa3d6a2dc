using System.Reflection;

namespace Quorvane.ContentBuilder;

/// <summary>The layout of one table, taken from the game's own record class so that the two cannot drift apart.</summary>
public sealed class TableSchema
{
    private TableSchema(Type tableType)
    {
        TableType = tableType;
        RecordType = tableType.BaseType!.GenericTypeArguments[0];
        Columns = ConfigRecord.GetColumns(RecordType);
    }

    public static IReadOnlyList<TableSchema> All { get; } =
        [.. typeof(Tables).GetProperties().Select(table => new TableSchema(table.PropertyType))];

    public Type TableType { get; }

    public Type RecordType { get; }

    public IReadOnlyList<PropertyInfo> Columns { get; }

    /// <summary>The asset location, which is also the name of the source file.</summary>
    public string Location => TableType.Name.ToLowerInvariant();

    public string SourcePath => $"{TableCompiler.SourceFolder}/{Location}.csv";

    public static TableSchema Of<TRecord>() where TRecord : ConfigRecord =>
        All.First(table => table.RecordType == typeof(TRecord));
}
