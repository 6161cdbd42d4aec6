/*
 * Builds a mailto link with an empty subject and a body made of the invitation, blank lines and
 * the device facts. The body is escaped as a whole, so that its line breaks and symbols survive
 * inside the link.
 */
using System.Runtime.InteropServices;

namespace PourTide;

/// <summary>A mail to support, with room to write above the facts about the device.</summary>
static class SupportMail
{
    const string Invitation = "My problem/suggestion is:\n\n\n\n\n\n";

    /// <summary>
    /// Whatever is neither Windows nor macOS is reported as Linux.
    /// </summary>
    static string PlatformName => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    /// <summary>
    /// Put together anew for each link, so the screen size and language are those of the moment.
    /// </summary>
    static string Facts => $"""
        *************************
        Please don't delete the important info below!
        Platform: {PlatformName}
        Version: {AppConfig.ClientVersion}
        PackageName: {AppConfig.AppId}
        TouristID: {Platform.Instance.DeviceId}
        DeviceModel: {RuntimeInformation.RuntimeIdentifier}
        OSVersion: {RuntimeInformation.OSDescription}
        ScreenSize: ({Screen.Width},{Screen.Height})
        Language: {Platform.Instance.GetSystemLanguageName()}

        """;

    public static string Link() => $"mailto:{ServerDef.SupportMailAddress}?subject=&body={ShellUtil.MyEscapeURL(Invitation + Facts)}";
}
