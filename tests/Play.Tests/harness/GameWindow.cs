/*
 * Runs the desktop game on a virtual display of its own and works it with mouse and key input. The
 * constructor starts the program, polls until its window has an id, and only then sizes it.
 * Callers give points of the fixed screen, which InWindow turns into window pixels by the size
 * that Resize last set.
 */
using System.Diagnostics;

namespace Tests;

/// <summary>The shipped program in its window on a virtual display. Points are pixels of a 540 x 960 screen, as in Drive.</summary>
public sealed class GameWindow : IDisposable
{
    static readonly Vector2 ScreenSize = new(540, 960);

    readonly VirtualDisplay mDisplay = new();
    readonly Process mProcess;
    readonly Task<string> mLog;
    string mId = "";
    Vector2 mSize;

    public GameWindow(string dataFolder)
    {
        mProcess = Command.Start(mDisplay.Name, "dotnet", Built.File("Desktop", "PourTide.dll"), "--data", dataFolder, "--screen", "540x960");
        mLog = mProcess.StandardError.ReadToEndAsync();
        VirtualDisplay.WaitUntil(() => (mId = mDisplay.Do("search --onlyvisible --name PourTide")) != "", "the window");
        Resize(ScreenSize);
    }

    public bool HasExited => mProcess.HasExited;

    public void Resize(Vector2 size)
    {
        mDisplay.Do($"windowmove {mId} 0 0 windowsize {mId} {size.X} {size.Y} windowfocus {mId}");
        mSize = size;
    }

    public Vector3 ColourAt(Vector2 point) => mDisplay.ColourAt(InWindow(point));

    public void Click(Vector2 point) => Drag(point);

    public void Drag(params Vector2[] points)
    {
        // The first point is used twice: the pointer goes there, presses, then passes through
        // every point before the release, so one point alone makes a click.
        var moves = points.Select(InWindow).Select(point => $"mousemove {(int)point.X} {(int)point.Y} sleep 0.03").ToArray();
        mDisplay.Do(string.Join(' ', [moves[0], "mousedown 1", .. moves, "mouseup 1"]));
    }

    public void Press(string key) => mDisplay.Do($"key {key}");

    /// <summary>Ends the game if it still runs.</summary>
    public (int ExitCode, string Log) End()
    {
        mProcess.Kill();
        mProcess.WaitForExit();
        return (mProcess.ExitCode, mLog.Result);
    }

    public void Dispose()
    {
        End();
        mProcess.Dispose();
        mDisplay.Dispose();
    }

    /// <summary>
    /// Scales about the centre by the smaller ratio: in a 1080 x 960 window the scale is 1, and (0,
    /// 0) lands at (270, 0).
    /// </summary>
    Vector2 InWindow(Vector2 point) => mSize / 2 + (point - ScreenSize / 2) * Math.Min(mSize.X / ScreenSize.X, mSize.Y / ScreenSize.Y);
}
