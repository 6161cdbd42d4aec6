namespace Tavix.Common;

/// <summary>Single entries of the key-value store, and the JSON form of everything that is not a number or a text.</summary>
public sealed class StorageUtillity : IUtility
{
    /// <summary>Appended to a key to keep its unreadable text, which the next save would otherwise destroy.</summary>
    public const string MalformedSuffix = "_Malformed";

    public void SaveInt(string key, int value) => Prefs.SetInt(key, value);

    public int LoadInt(string key, int defaultValue = 0) => Prefs.GetInt(key, defaultValue);

    public void SaveFloat(string key, float value) => Prefs.SetFloat(key, value);

    public float LoadFloat(string key, float defaultValue = 0) => Prefs.GetFloat(key, defaultValue);

    public void SaveString(string key, string value) => Prefs.SetString(key, value);

    public string LoadString(string key, string defaultValue = "") => Prefs.GetString(key, defaultValue);

    public void SaveBool(string key, bool value) => SaveInt(key, value ? 1 : 0);

    public bool LoadBool(string key, bool defaultValue = false) => LoadInt(key, defaultValue ? 1 : 0) == 1;

    public void SaveJson<T>(string key, T value) => SaveString(key, JsonUtils.ToJson(value));

    /// <summary>The caller's own default object when the text is absent, empty or malformed.</summary>
    public T LoadJson<T>(string key, T defaultValue)
    {
        var text = LoadString(key);
        if (string.IsNullOrWhiteSpace(text)) return defaultValue;
        if (JsonUtils.FormJson<T>(text, out var value)) return value ?? defaultValue;

        LogUtils.LogError($"The stored value {key} is malformed. It is kept as {key}{MalformedSuffix}, and the default is used.");
        SaveString(key + MalformedSuffix, text);
        return defaultValue;
    }
}
