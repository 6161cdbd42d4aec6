namespace cfg;

/// <summary>A table whose rows are found by their ids.</summary>
public abstract class KeyedTable<TKey, TRow> where TKey : notnull where TRow : class
{
    protected KeyedTable(CfgValue file, Func<CfgValue, TRow> readRow, Func<TRow, TKey> idOf)
    {
        DataList = file.List(readRow);
        DataMap = DataList.ToDictionary(idOf);
    }

    /// <summary>The rows in file order.</summary>
    public IReadOnlyList<TRow> DataList { get; }

    public IReadOnlyDictionary<TKey, TRow> DataMap { get; }

    public TRow this[TKey key] => DataMap[key];

    public TRow Get(TKey key) => DataMap[key];

    public TRow? GetOrDefault(TKey key) => DataMap.GetValueOrDefault(key);

    /// <summary>The ids that have a row, each once, in their order.</summary>
    public List<TKey> Known(IEnumerable<TKey> ids) => [.. ids.Distinct().Where(DataMap.ContainsKey)];
}
