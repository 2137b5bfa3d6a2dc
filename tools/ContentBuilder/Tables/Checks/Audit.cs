namespace Quorvane.ContentBuilder;

/// <summary>One run of the table check: what it looks at and what it has found.</summary>
internal sealed class Audit(AssetLibrary assets)
{
    public AssetLibrary Assets => assets;

    public Tables Tables { get; } = new(file => new ConfigByteReader(assets.LoadBytes(file)));

    public List<string> Problems { get; } = [];

    /// <summary>Each row with the place that its problems are reported under.</summary>
    public IEnumerable<(TRecord Row, Place At)> Rows<TRecord>(ConfigTable<TRecord> table) where TRecord : ConfigRecord
    {
        var path = TableSchema.Of<TRecord>().SourcePath;
        return table.DataList.Select((row, index) =>
            (row, new Place(this, $"{path}: row {index + TableCompiler.FirstDataRow} (id {row.Id})")));
    }

    /// <summary>A rule about a table as a whole.</summary>
    public void Require<TRecord>(bool holds, string problem) where TRecord : ConfigRecord
    {
        if (!holds)
            Problems.Add($"{TableSchema.Of<TRecord>().SourcePath}: {problem}");
    }

    /// <summary>Rows that the game's code asks for by id.</summary>
    public void RequireRows<TRecord>(ConfigTable<TRecord> table, params IEnumerable<int> ids) where TRecord : ConfigRecord
    {
        foreach (var id in ids)
            Require<TRecord>(table.DataMap.ContainsKey(id), $"the game needs a row with the id {id}");
    }
}
