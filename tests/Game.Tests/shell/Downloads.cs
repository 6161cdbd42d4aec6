namespace Tests;

/// <summary>Tables in the data folder as if newer ones had been downloaded, for the next start to read.</summary>
static class Downloads
{
    public static void Store(string table, string text)
    {
        var files = new ConfigUtillity();
        var record = files.LoadVersionConfig();
        record.pourtide[table] = "99.0.0";
        files.SaveConfig(FileRes.CONFIG_VERSION, JsonUtils.ToJson(record));
        files.SaveConfig(table, text);
    }

    /// <summary>Builds the tables, as a start does, and gives the lines logged meanwhile.</summary>
    public static List<string> Start()
    {
        List<string> log = [];
        Log.Written += Note;
        try
        {
            _ = TableMgr.Tables;
        }
        finally
        {
            Log.Written -= Note;
        }

        return log;

        void Note(LogSeverity severity, string line) => log.Add(line);
    }
}
