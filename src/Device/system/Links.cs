using System.ComponentModel;
using System.Diagnostics;

namespace Device;

public interface ILinks
{
    /// <summary>Opens a web, mail or store address in the user's own program for it. An unset address does nothing.</summary>
    void Open(string url);
}

sealed class SystemOpener : ILinks
{
    // Addresses also come from the backend, and the opener would as readily run a local program.
    static readonly string[] Schemes = ["https", "http", "mailto", "market"];

    public void Open(string url)
    {
        if (string.IsNullOrEmpty(url) || url.StartsWith("mailto:?", StringComparison.Ordinal)) return;
        if (!Schemes.Any(scheme => url.StartsWith(scheme + ":", StringComparison.OrdinalIgnoreCase)) || url.Any(CouldEndArgument))
        {
            Log.Warning($"Link refused: {Log.Quote(url)}");
            return;
        }

        Log.Info($"Link: {url}");
        if (Runtime.Host.IsUnattended) return;
        try
        {
            Process.Start(OperatingSystem.IsWindows()
                ? new ProcessStartInfo(url) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [url]))?.Dispose();
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"Nothing opens the link: {failure.Message}");
        }
    }

    // An opener may paste the address into its program's command line.
    static bool CouldEndArgument(char character) => character == '"' || char.IsWhiteSpace(character) || char.IsControl(character);
}
