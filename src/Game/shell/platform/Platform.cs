using System.Runtime.InteropServices;
using Device;

namespace Tavix.Common;

/// <summary>What the login tells the backend about the machine. Sizes are in megabytes.</summary>
public sealed record DeviceInfo
{
    public string operatingSystem { get; init; } = "";
    public string processorType { get; init; } = "";
    public int processorFrequency { get; init; } = -1;
    public int processorCount { get; init; }
    public int systemMemorySize { get; init; }
    public string deviceName { get; init; } = "";
    public string deviceModel { get; init; } = "";
    public int graphicsMemorySize { get; init; }
}

/// <summary>The shell's door to the device and the outside services, and the hub through which named events are reported.</summary>
public sealed partial class Platform : Singleton<Platform>, IGameMember
{
    /// <summary>The groups in each of the two tests.</summary>
    public const int PlanCount = 2;

    const int DeviceIdBytes = 16;

    Platform() { }

    /// <summary>Random, and made only once: the player model stores it.</summary>
    public string DeviceId =>
        Prefs.GetString(StorageKeys.DeviceId) is var stored && IsUsable(stored) ? stored : field ??= NewDeviceId();

    /// <summary>
    /// Whether a stored id can stand for the device: every backend request carries it in a header, so one that no header
    /// can carry would stop them all.
    /// </summary>
    public static bool IsUsable(string deviceId) => deviceId.Length > 0 && WebRequest.CanCarry(deviceId);

    public int GetDevicePlan() => PlanOf(placeFromEnd: 1);

    public int GetDevicePlan2() => PlanOf(placeFromEnd: 2);

    public string GetSystemLanguageName() => Runtime.Host.Language;

    public string GetSaveDeviceInfoJson() => JsonUtils.ToJson(new DeviceInfo
    {
        operatingSystem = RuntimeInformation.OSDescription,
        processorType = $"{RuntimeInformation.ProcessArchitecture}",
        processorCount = Environment.ProcessorCount,
        systemMemorySize = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
        deviceModel = RuntimeInformation.RuntimeIdentifier,
    });

    /// <summary>How far the top of the interface must be lowered, in pixels.</summary>
    public float GetSafeAreaMaxY()
    {
        var inset = Screen.Height - Screen.SafeArea.YMax;
        if (inset <= 0 && IsNotchInScreen()) inset = AppConfig.SafeHeight;
        return Math.Max(0, inset - AppConfig.LeastTopHeight);
    }

    /// <summary>A window has none.</summary>
    public bool IsNotchInScreen() => false;

    /// <summary>A desktop has no back to send a task to, so the game closes.</summary>
    public void MoveTaskToBack() => Runtime.RequestQuit();

    public void OpenAppStore(string appId) => DeviceServices.Links.Open("market://details?id=" + Uri.EscapeDataString(appId));

    static string NewDeviceId()
    {
        Span<byte> bytes = stackalloc byte[DeviceIdBytes];
        Dice.Fill(bytes);
        return Convert.ToHexStringLower(bytes);
    }

    static int Asc(char character) => char.IsAscii(character) ? character : '?';

    int PlanOf(int placeFromEnd) => DeviceId.Length < placeFromEnd ? 1 : Asc(DeviceId[^placeFromEnd]) % PlanCount + 1;
}
