namespace Tavix.Common;

/// <summary>Single entries of the key-value store, and the JSON form of everything that is not a number or a text.</summary>
public sealed class StorageUtillity : IUtility
{
    /// <summary>Appended to a key to keep its unreadable text, which the next save would otherwise destroy.</summary>
    public const string MalformedSuffix = "_Malformed";

    public void SaveInt(string key, int value) => Prefs.SetInt(key, value);

    public int LoadInt(string key, int defaultValue = 0) => Prefs.GetInt(key, defaultValue);

    /// <summary>
    /// A count or a balance. One below zero is kept aside like malformed text, and the default takes its place in the store, so
    /// that a value bound to the key reads it too.
    /// </summary>
    public int LoadCount(string key, int defaultValue)
    {
        var count = LoadInt(key, defaultValue);
        if (count >= 0) return count;
        SaveInt(key, defaultValue);
        return SetAside(key, $"{count}", "the default is used", defaultValue);
    }

    /// <summary>
    /// A number that has bounds, such as an index or an id. One outside them is kept aside like malformed text, and the nearest
    /// bound takes its place in the store, so that a value bound to the key reads it too.
    /// </summary>
    public int LoadInt(string key, int defaultValue, int least, int most)
    {
        var value = LoadInt(key, defaultValue);
        if (value >= least && value <= most) return value;
        var nearest = Math.Clamp(value, least, most);
        SaveInt(key, nearest);
        return SetAside(key, $"{value}", $"{nearest} is used", nearest);
    }

    public void SaveFloat(string key, float value) => Prefs.SetFloat(key, value);

    public float LoadFloat(string key, float defaultValue = 0) => Prefs.GetFloat(key, defaultValue);

    /// <summary>
    /// A measure that has bounds. One outside them is kept aside and the nearest bound takes its place in the store, and no
    /// number at all gives way to the default in the same way.
    /// </summary>
    public float LoadFloat(string key, float defaultValue, float least, float most)
    {
        var value = LoadFloat(key, defaultValue);
        if (value >= least && value <= most) return value;
        var sound = float.IsNaN(value) ? defaultValue : Math.Clamp(value, least, most);
        SaveFloat(key, sound);
        return SetAside(key, $"{value}", float.IsNaN(value) ? "the default is used" : $"{sound} is used", sound);
    }

    public void SaveString(string key, string value) => Prefs.SetString(key, value);

    public string LoadString(string key, string defaultValue = "") => Prefs.GetString(key, defaultValue);

    public void SaveBool(string key, bool value) => SaveInt(key, value ? 1 : 0);

    public bool LoadBool(string key, bool defaultValue = false) => LoadInt(key, defaultValue ? 1 : 0) == 1;

    public void SaveJson<T>(string key, T value) => SaveString(key, JsonUtils.ToJson(value));

    /// <summary>The caller's own default object when the text is absent, empty or malformed.</summary>
    /// <param name="mend">
    /// For a value that can parse and still be wrong (a list of the wrong length, an id that nothing has, a count below zero):
    /// gives the value with its wrong parts put right, or null when none of it can stand. A value that needed either is kept
    /// aside like malformed text.
    /// </param>
    public T LoadJson<T>(string key, T defaultValue, Func<T, T?>? mend = null) where T : class?
    {
        var text = LoadString(key);
        if (string.IsNullOrWhiteSpace(text)) return defaultValue;
        if (!JsonUtils.FormJson<T>(text, out var value)) return SetAside(key, text, "the default is used", defaultValue);
        if (value == null || mend == null) return value ?? defaultValue;

        // The mend may change the value in place, so its form is taken first.
        var stored = JsonUtils.ToJson(value);
        var mended = mend(value);
        if (mended == null) return SetAside(key, text, "the default is used", defaultValue);
        return JsonUtils.ToJson(mended) == stored ? mended : SetAside(key, text, "its wrong parts are mended", mended);
    }

    /// <summary>A mend for a list in which each item may stand once: the first of each.</summary>
    public static List<T> EachOnce<T>(List<T> items) => [.. items.Distinct()];

    T SetAside<T>(string key, string text, string outcome, T value)
    {
        LogUtils.LogError($"The stored value {key} is malformed. It is kept as {key}{MalformedSuffix}, and {outcome}.");
        SaveString(key + MalformedSuffix, text);
        return value;
    }
}
