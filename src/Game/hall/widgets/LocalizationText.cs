namespace Tavix.Common;

/// <summary>Shows the current language's text of a key in the text on its node.</summary>
public sealed class LocalizationText : Component
{
    public string Key = "";

    public Text Target => field ??= Node.Require<Text>();

    public string Value
    {
        get => Target.Value;
        set => Target.Value = value;
    }

    public void ChangeKey(string key)
    {
        Key = key;
        UpdateText();
    }

    public void UpdateText()
    {
        if (Key != "") Value = Localization.GetString(Key);
    }

    protected override void Awake() => UpdateText();
}
