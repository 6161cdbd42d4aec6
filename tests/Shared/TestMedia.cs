using System.Diagnostics;

namespace Tests;

/// <summary>Pictures, sounds and videos made on the spot by ffmpeg.</summary>
public static class TestMedia
{
    /// <summary>One second of a moving pattern with a tone.</summary>
    public static byte[] Video => field ??= Make("mp4",
        "-f", "lavfi", "-i", "testsrc=size=180x320:rate=30", "-f", "lavfi", "-i", "sine", "-t", "1", "-c:v", "mpeg4", "-pix_fmt", "yuv420p");

    /// <summary>Half a second of a tone.</summary>
    public static byte[] Wave => field ??= Make("wav", "-f", "lavfi", "-i", "sine", "-t", "0.5");

    public static byte[] Png(string color, int width, int height) =>
        Make("png", "-f", "lavfi", "-i", $"color={color}:size={width}x{height},format=rgb24", "-frames:v", "1");

    static byte[] Make(string ending, params string[] arguments)
    {
        using var folder = new TempFolder();
        var file = folder["made." + ending];
        using var ffmpeg = Process.Start("ffmpeg", ["-nostdin", "-loglevel", "error", .. arguments, file]);
        ffmpeg.WaitForExit();
        return File.ReadAllBytes(file);
    }
}
