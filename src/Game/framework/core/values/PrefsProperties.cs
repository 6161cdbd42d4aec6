/*
 * Properties that start from the value stored in Prefs and save later ones through a callback
 * bound in the constructor. The base constructor gets the stored value before Bind runs, so
 * loading writes nothing.
 */
namespace Tavix.Framework;

// Each reads its key once, when it is made, and writes it at every change.

public sealed class PrefsIntProperty : IntProperty
{
    public PrefsIntProperty(string saveKey, int defaultValue = 0) : base(Prefs.GetInt(saveKey, defaultValue)) =>
        Bind(value => Prefs.SetInt(saveKey, value));
}

public sealed class PrefsBooleanProperty : Property<bool>
{
    /// <summary>
    /// The switch is stored as 1 or 0, and a stored number other than 1 reads as false.
    /// </summary>
    public PrefsBooleanProperty(string saveKey, bool defaultValue = false) : base(Prefs.GetInt(saveKey, defaultValue ? 1 : 0) == 1) =>
        Bind(value => Prefs.SetInt(saveKey, value ? 1 : 0));
}

public sealed class PrefsFloatProperty : Property<float>
{
    public PrefsFloatProperty(string saveKey, float defaultValue = 0) : base(Prefs.GetFloat(saveKey, defaultValue)) =>
        Bind(value => Prefs.SetFloat(saveKey, value));
}

public sealed class PrefsStringProperty : Property<string>
{
    /// <summary>
    /// A null is stored as empty text, though Value itself stays null.
    /// </summary>
    public PrefsStringProperty(string saveKey, string defaultValue = "") : base(Prefs.GetString(saveKey, defaultValue)) =>
        Bind(value => Prefs.SetString(saveKey, value ?? ""));
}

public sealed class PrefsLongProperty : Property<long>
{
    /// <summary>
    /// Stored as decimal text; text that does not parse as a long gives the default.
    /// </summary>
    public PrefsLongProperty(string saveKey, long defaultValue = 0)
        : base(long.TryParse(Prefs.GetString(saveKey), out var stored) ? stored : defaultValue) =>
        Bind(value => Prefs.SetString(saveKey, $"{value}"));
}
