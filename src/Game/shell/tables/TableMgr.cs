namespace cfg;

/// <summary>The way to the configuration tables. A download swaps a table for a new one, so ask each time and keep none.</summary>
public static class TableMgr
{
    public static Tables Tables => field ??= Build();

    /// <summary>Replaces a table. An unknown name changes nothing.</summary>
    /// <exception cref="ArgumentException">The text does not read or is unplayable. The table stays as it was.</exception>
    public static void Reload(string tableName, string jsonStr) => Tables.Reload(LoadText, tableName, jsonStr);

    public static CfgValue LoadByteBuf(string file) => LoadText(ConfigUtillity.LoadTableTextAsset(file));

    public static CfgValue LoadText(string jsonStr) => new(System.Text.Json.JsonElement.Parse(jsonStr.TrimStart('\uFEFF')));

    static Tables Build()
    {
        ConfigUtillity.DiscardOutdatedDownloads();
        return new Tables(LoadByteBuf);
    }
}
