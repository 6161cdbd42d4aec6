namespace Device;

public interface IHaptics
{
    void LightPulse();

    void Vibrate(long milliseconds);

    void Cancel();
}

/// <summary>A desktop cannot vibrate, so it only says when it would.</summary>
public sealed class LoggedHaptics : IHaptics
{
    public void LightPulse() => Log.Info("Vibration: light pulse");

    public void Vibrate(long milliseconds) => Log.Info($"Vibration: {milliseconds} ms");

    public void Cancel() => Log.Info("Vibration: cancelled");
}
