/*
 * Passes pulses and vibrations to one shared haptics object while the switch, on by default, is
 * on. Cancelling skips the switch, so it still goes through after the switch is turned off.
 */
using Device;

namespace Tavix.Framework.Kits.VibrateKit;

/// <summary>Haptic feedback behind its stored switch.</summary>
public static class VibrateKit
{
    static readonly IHaptics Haptics = new LoggedHaptics();

    public static PrefsBooleanProperty IsVibrateOn { get; } = new("VibrateKit.IsVibrateOn", true);

    public static void WeekBoom()
    {
        if (IsVibrateOn.Value) Haptics.LightPulse();
    }

    public static void VibrateAndroid(long milliseconds)
    {
        if (IsVibrateOn.Value) Haptics.Vibrate(milliseconds);
    }

    public static void CancelAndroid() => Haptics.Cancel();
}
