using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>The SQLite file behind <see cref="Prefs"/>. A value's storage class is its type.</summary>
sealed class PrefsFile : IDisposable
{
    const string FileName = "prefs.db";
    const string InMemory = ":memory:";

    // SQLite's result codes for a file whose content is wrong, as opposed to one that cannot be reached.
    const int NotOurTables = 1, Corrupt = 11, NotADatabase = 26;

    readonly SqliteConnection mConnection;
    bool mHasReportedFailure;

    PrefsFile(string path) =>
        mConnection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());

    /// <summary>An open store, its values, and what was wrong with the file that was set aside for it.</summary>
    public sealed record Opened(PrefsFile File, Dictionary<string, object> Values, string? Damage);

    /// <summary>
    /// Loads SQLite and runs the statements of an opening on a store in memory, which writes nothing, so that the
    /// real opening that follows finds them ready.
    /// </summary>
    public static void Ready()
    {
        using var memory = new PrefsFile(InMemory);
        memory.ReadAll();
    }

    /// <summary>Logs nothing, so that it can run on any thread; the caller reports the damage.</summary>
    public static Opened Open(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var file = new PrefsFile(path);
        string damage;
        try
        {
            var values = file.ReadAll();
            return new Opened(file.Writable(path), values, null);
        }
        catch (SqliteException exception)
        {
            file.Dispose();
            if (exception.SqliteErrorCode is not (NotOurTables or Corrupt or NotADatabase))
                throw new StartupException($"The saved state in {path} cannot be opened for writing.");
            damage = $"The saved state is damaged ({exception.Message}); it was moved to {SetAside(path)}.";
        }

        file = new PrefsFile(path);
        var fresh = file.ReadAll();
        return new Opened(file.Writable(path), fresh, damage);
    }

    /// <summary>Writes the keys in one transaction. After a failure, such as a full disk, the caller tries again.</summary>
    public bool TryWrite(IEnumerable<string> keys, Dictionary<string, object> values)
    {
        try
        {
            using var transaction = mConnection.BeginTransaction();
            foreach (var key in keys) Write(key, values[key]);
            transaction.Commit();
            mHasReportedFailure = false;
            return true;
        }
        catch (SqliteException exception)
        {
            if (!mHasReportedFailure) Log.Error($"The state could not be saved: {exception.Message}");
            mHasReportedFailure = true;
            return false;
        }
    }

    public void Dispose() => mConnection.Dispose();

    // SQLite quietly opens a write-protected file for reading only, and every save would then be lost.
    PrefsFile Writable(string path)
    {
        if (SQLitePCL.raw.sqlite3_db_readonly(mConnection.Handle, "main") == 0) return this;
        Dispose();
        throw new StartupException($"The saved state in {path} cannot be opened for writing.");
    }

    static string SetAside(string path)
    {
        var target = Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{path}.damaged-{n}").First(name => !File.Exists(name));
        foreach (var ending in new[] { "", "-wal", "-shm" })
        {
            if (File.Exists(path + ending)) File.Move(path + ending, target + ending, overwrite: true);
        }

        return target;
    }

    Dictionary<string, object> ReadAll()
    {
        mConnection.Open();
        using var command = mConnection.CreateCommand();
        command.CommandText = """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, value NOT NULL) WITHOUT ROWID;
            """;
        command.ExecuteNonQuery();

        command.CommandText = "SELECT key, value FROM prefs";
        using var rows = command.ExecuteReader();
        Dictionary<string, object> values = [];
        while (rows.Read())
        {
            values[rows.GetString(0)] = rows.GetValue(1) switch
            {
                long whole => (int)whole,
                double real => (float)real,
                _ => (object)rows.GetString(1),
            };
        }

        return values;
    }

    void Write(string key, object value)
    {
        // SQLite cannot hold a not-a-number; it reads back as an absent key.
        var isAbsent = value is float.NaN;
        using var command = mConnection.CreateCommand();
        command.CommandText = isAbsent ? "DELETE FROM prefs WHERE key = $key" : "REPLACE INTO prefs VALUES ($key, $value)";
        command.Parameters.AddWithValue("$key", key);
        if (!isAbsent) command.Parameters.AddWithValue("$value", value);
        command.ExecuteNonQuery();
    }
}
