/*
 * Keeps the answer in Prefs as 1 or 0; a missing key means that the player has not answered.
 */
namespace Device;

/// <summary>The player's stored answer to the consent form.</summary>
static class AdConsent
{
    const string Key = "Device.AdConsent";

    public static bool IsRequired => Settings.GetBool("InConsentRegion");
    public static bool IsAnswered => Prefs.HasKey(Key);
    /// <summary>
    /// Outside the consent region the stored answer is not consulted.
    /// </summary>
    public static bool AllowsAdvertisingId => !IsRequired || Prefs.GetInt(Key) == 1;

    public static void Store(bool isGiven) => Prefs.SetInt(Key, isGiven ? 1 : 0);
}
