namespace cfg;

/// <summary>The way to the configuration tables. A download swaps a table for a new one, so ask each time and keep none.</summary>
public static class TableMgr
{
    public static Tables Tables => field ??= new Tables();

    /// <summary>Replaces a table. An unknown name changes nothing.</summary>
    /// <exception cref="ArgumentException">The text does not read as that table, which then stays as it was.</exception>
    public static void Reload(string tableName, string jsonStr) => Tables.Reload(tableName, jsonStr);
}
