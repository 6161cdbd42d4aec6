using System.Diagnostics;

namespace Tests;

/// <summary>An X server without a screen, with a mouse to click and a camera to look through.</summary>
public sealed class VirtualDisplay : IDisposable
{
    public const int Width = 1000, Height = 1000;

    const int PollMilliseconds = 200, Polls = 300;

    readonly Process mServer = Command.Start(null, "Xvfb", "-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-nolisten", "tcp", "-noreset");

    public VirtualDisplay() => Name = $":{mServer.StandardOutput.ReadLine()}";

    public string Name { get; }

    public static void WaitUntil(Func<bool> isTrue, string what)
    {
        for (var polls = 0; !isTrue(); polls++)
        {
            Assert.True(polls < Polls, $"Waited in vain for {what}.");
            System.Threading.Thread.Sleep(PollMilliseconds);
        }
    }

    /// <summary>Runs xdotool.</summary>
    public string Do(string words) => Command.Run(Name, "xdotool", words.Split(' ')).Output.Trim();

    /// <summary>The mean colour of a small square around a point.</summary>
    public Vector3 ColourAt(Vector2 point)
    {
        using var grab = Command.Start(Name, "ffmpeg", "-v", "error", "-f", "x11grab", "-draw_mouse", "0", "-video_size", "8x8",
            "-i", $"{Name}+{(int)point.X - 4},{(int)point.Y - 4}", "-frames:v", "1", "-vf", "scale=1:1", "-pix_fmt", "rgb24", "-f", "rawvideo", "-");
        var colour = new byte[3];
        grab.StandardOutput.BaseStream.ReadExactly(colour);
        return new Vector3(colour[0], colour[1], colour[2]);
    }

    public void Dispose()
    {
        Command.Run(null, "kill", $"{mServer.Id}");
        mServer.WaitForExit();
        mServer.Dispose();
    }
}

/// <summary>A test that needs an X server, and so Linux.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "It needs Xvfb.";
}
