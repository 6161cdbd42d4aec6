namespace Engine.Storage;

/// <summary>
/// The key-value store. A read sees a write at once; a frame's writes reach the disk together or not at all. A key
/// that holds another type reads as absent, and says so once.
/// </summary>
public static class Prefs
{
    static readonly HashSet<string> mChanged = [];
    static readonly HashSet<string> mMisread = [];
    static Dictionary<string, object> mValues = [];
    static PrefsFile? mFile;
    static Task<PrefsFile.Opened>? mOpening;

    public static bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>The int, float or text under a key, or null.</summary>
    public static object? Get(string key) => Values.GetValueOrDefault(key);

    public static int GetInt(string key, int absent = 0) => Read(key, absent);

    public static float GetFloat(string key, float absent = 0) => Read(key, absent);

    public static string GetString(string key, string absent = "") => Read(key, absent);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    // Whatever reads or writes waits for a store that is still opening.
    static Dictionary<string, object> Values
    {
        get
        {
            if (mOpening != null) WaitUntilOpen();
            return mValues;
        }
    }

    /// <summary>Opens the store on a worker; the first use waits for it.</summary>
    internal static void Open(string folder) => mOpening = Task.Run(() => PrefsFile.Open(folder));

    /// <summary>Throws what kept the store from opening.</summary>
    internal static void WaitUntilOpen()
    {
        if (mOpening is not { } opening) return;
        mOpening = null;
        var opened = opening.GetAwaiter().GetResult();
        (mFile, mValues) = (opened.File, opened.Values);
        if (opened.Damage is { } damage) Log.Error(damage);
    }

    internal static void Commit()
    {
        if (mChanged.Count > 0 && mFile?.TryWrite(mChanged, Values) == true) mChanged.Clear();
    }

    internal static void Close()
    {
        // A failure to open was reported to whoever waited for the store, or stops nothing now.
        try
        {
            WaitUntilOpen();
        }
        catch (StartupException)
        {
        }

        Commit();
        mChanged.Clear();
        mMisread.Clear();
        mFile?.Dispose();
        mFile = null;
    }

    static T Read<T>(string key, T absent)
    {
        var stored = Get(key);
        if (stored is T value) return value;
        if (stored != null && mMisread.Add(key))
            Log.Warning($"The stored value {key} is a {stored.GetType().Name} where a {typeof(T).Name} belongs; it reads as absent.");
        return absent;
    }

    static void Set(string key, object value)
    {
        if (value.Equals(Get(key))) return;
        Values[key] = value;
        mChanged.Add(key);
    }
}
