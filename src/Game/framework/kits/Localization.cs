namespace Tavix.Framework;

/// <summary>A member's name is its language's code and file name.</summary>
public enum LanguageType { unKown = -1, en, fr, de, pt, es, ja, ko, ru, hi }

/// <summary>The game's texts in the device's language.</summary>
public static class Localization
{
    const string ConfigPath = "language/{0}.json";
    const string LanguageKey = "LanguageNew";
    const string LanguageBundle = "language.ab";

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

    /// <summary>Loads the texts of the device's language; any other code than those listed gets English.</summary>
    /// <exception cref="ContentException">The language's file is missing; the next lookup tries again.</exception>
    public static Dictionary<string, string> LoadLocalLanguageFile()
    {
        var code = Platform.Instance.GetSystemLanguageName();
        LogUtils.Log(code);
        return Load(Enum.GetValues<LanguageType>().FirstOrDefault(language => language >= 0 && $"{language}" == code));
    }

    /// <summary>Shows the texts of another language until the next reload, which follows the device again.</summary>
    public static void SwitchLanguage(LanguageType lanType)
    {
        SetLocalLanguageType(lanType);
        Load(lanType);
    }

    public static void SetLocalLanguageType(LanguageType lanType)
    {
        mLanType = lanType;
        Prefs.SetString(LanguageKey, $"{LanguageKey}{(int)lanType}");
    }

    static Dictionary<string, string> Load(LanguageType lanType)
    {
        // Emptied first, so that a file that fails to load is tried again at the next lookup.
        mLanDataNew = null;
        mLanType = lanType;
        var file = ResourcesLoad.Instance.GetAsset<TextAsset>(string.Format(ConfigPath, lanType), LanguageBundle);
        return mLanDataNew = JsonUtils.FormJson<Dictionary<string, string>>(file?.Text) ??
            throw new ContentException($"The texts of the language {lanType} are missing.");
    }
}
