namespace GameLogic;

/// <summary>The rows of one table, in file order and by id.</summary>
public abstract class ConfigTable<TRecord> where TRecord : ConfigRecord
{
    private readonly Dictionary<int, TRecord> _dataMap = [];
    private readonly List<TRecord> _dataList = [];

    protected ConfigTable(ConfigByteReader reader, Func<ConfigByteReader, TRecord> deserialize)
    {
        var rowCount = reader.ReadInt();
        for (var i = 0; i < rowCount; i++)
        {
            var record = deserialize(reader);
            _dataList.Add(record);
            _dataMap.Add(record.Id, record);
        }
    }

    public IReadOnlyDictionary<int, TRecord> DataMap => _dataMap;

    public IReadOnlyList<TRecord> DataList => _dataList;

    /// <summary>A row that must exist.</summary>
    public TRecord this[int key] => _dataMap[key];

    /// <summary>A row that must exist.</summary>
    public TRecord Get(int key) => _dataMap[key];

    public TRecord? GetOrDefault(int key) => _dataMap.GetValueOrDefault(key);

    public void ResolveRef(Tables tables)
    {
        foreach (var record in _dataList)
            record.ResolveRef(tables);
    }
}
