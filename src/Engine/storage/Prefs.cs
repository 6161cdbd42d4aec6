namespace Engine.Storage;

/// <summary>
/// The key-value store. A read sees a write at once; a frame's writes reach the disk together or not at all. A key
/// that holds another type reads as absent.
/// </summary>
public static class Prefs
{
    static readonly HashSet<string> mChanged = [];
    static Dictionary<string, object> mValues = [];
    static PrefsFile? mFile;

    public static bool HasKey(string key) => mValues.ContainsKey(key);

    /// <summary>The int, float or text under a key, or null.</summary>
    public static object? Get(string key) => mValues.GetValueOrDefault(key);

    public static int GetInt(string key, int absent = 0) => Get(key) is int value ? value : absent;

    public static float GetFloat(string key, float absent = 0) => Get(key) is float value ? value : absent;

    public static string GetString(string key, string absent = "") => Get(key) as string ?? absent;

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    internal static void Open(string folder) => mFile = PrefsFile.Open(folder, out mValues);

    internal static void Commit()
    {
        if (mChanged.Count > 0 && mFile?.TryWrite(mChanged, mValues) == true) mChanged.Clear();
    }

    internal static void Close()
    {
        Commit();
        mChanged.Clear();
        mFile?.Dispose();
        mFile = null;
    }

    static void Set(string key, object value)
    {
        if (value.Equals(Get(key))) return;
        mValues[key] = value;
        mChanged.Add(key);
    }
}
