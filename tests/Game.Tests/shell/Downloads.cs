using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Tests;

/// <summary>Tables in the data folder as if newer ones had been downloaded, for the next start to read.</summary>
static class Downloads
{
    static readonly JsonSerializerOptions Cycles = new() { ReferenceHandler = ReferenceHandler.IgnoreCycles };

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

    /// <summary>The packaged text of a table with a change, which must change something.</summary>
    public static string Changed(string name, string pattern, string replacement)
    {
        var packaged = ConfigUtillity.LoadPackagedTable(name);
        var text = Regex.Replace(packaged, pattern, replacement);
        Assert.NotEqual(packaged, text);
        return text;
    }

    /// <summary>Where the tables keep the table of this file name.</summary>
    public static PropertyInfo TableOf(string name) =>
        typeof(Tables).GetProperties().Single(table => table.Name.ToLowerInvariant() == name);

    /// <summary>The content of a table, to compare.</summary>
    public static string Held(object table) => JsonSerializer.Serialize(table, Cycles);

    /// <inheritdoc cref="Held(object)"/>
    public static string Held(string name, Tables tables) => Held(TableOf(name).GetValue(tables)!);
}
