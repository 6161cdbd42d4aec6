namespace Tavix.Framework;

/// <summary>A member's name is its language's code and file name.</summary>
public enum LanguageType { unKown = -1, en, fr, de, pt, es, ja, ko, ru, hi }

/// <summary>The game's texts in the device's language.</summary>
public static class Localization
{
    const string ConfigPath = "language/{0}.json";

    static LanguageType mLanType = LanguageType.unKown;
    static Dictionary<string, string>? mLanDataNew;

    /// <summary>The empty text for a key that is missing.</summary>
    public static string GetString(string key) => (mLanDataNew ?? LoadLocalLanguageFile()).GetValueOrDefault(key, "");

    public static string GetString(int id) => GetString($"{id}");

    public static LanguageType GetCurrentLangageType()
    {
        if (mLanType == LanguageType.unKown) LoadLocalLanguageFile();
        return mLanType;
    }

    static Dictionary<string, string> LoadLocalLanguageFile()
    {
        var code = Platform.Instance.GetSystemLanguageName();
        LogUtils.Log(code);
        mLanType = Enum.GetValues<LanguageType>().FirstOrDefault(language => language >= 0 && $"{language}" == code);
        var file = ResourcesLoad.Instance.GetAsset<TextAsset>(string.Format(ConfigPath, mLanType), "language.ab");
        return mLanDataNew = JsonUtils.FormJson<Dictionary<string, string>>(file?.Text) ??
            throw new ContentException($"The texts of the language {mLanType} are missing.");
    }
}
