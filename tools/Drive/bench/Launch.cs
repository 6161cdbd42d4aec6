/*
 * Starts a virtual display, a window manager if there is one, and the built game, then prints its
 * launch time and its processor use while minimised. The public Measure owns the display and the
 * data directory, the private one the game, which is therefore gone before either is taken down.
 * The helper programs go through Run, which turns a failed exit into null, and the callers read
 * that as an answer.
 */
using System.Diagnostics;
using System.Globalization;

namespace Drive;

/// <summary>
/// The built game on a display of its own: how long from launch until its first frame is shown, and how much of one
/// processor it takes while minimised.
/// </summary>
static class Launch
{
    // As the game logs it.
    const string FirstFrameNote = "The first frame was shown";
    const string Display = ":91", WindowManager = "x-window-manager";
    const string NetState = "_NET_WM_STATE", HiddenState = "_NET_WM_STATE_HIDDEN";
    const float PatienceSeconds = 30, SettleSeconds = 2, SampleSeconds = 5;

    public static void Measure()
    {
        // Resolved from the folder this tool runs in: two levels up, then into Desktop/release.
        var program = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "Desktop", "release", "PourTide"));
        if (!File.Exists(program))
        {
            Console.Error.WriteLine("Build src/Desktop in Release to measure the launch.");
            return;
        }

        using var server = Process.Start(new ProcessStartInfo("Xvfb", [Display, "-screen", "0", "1280x1024x24"]) { RedirectStandardError = true })!;
        var data = Directory.CreateTempSubdirectory("pourtide-");
        Process? manager = null;
        try
        {
            // The server takes a moment to accept connections; until then xdotool exits with an
            // error and Run gives null.
            WaitUntil(() => Run("xdotool", "getdisplaygeometry") != null, "the display");
            manager = StartWindowManager();
            Measure(program, data.FullName);
        }
        finally
        {
            manager?.Kill();
            manager?.Dispose();
            server.Kill();
            server.WaitForExit();
            data.Delete(recursive: true);
        }
    }

    static void Measure(string program, string data)
    {
        // Taken before the process is created, so that loading the runtime counts as part of the
        // launch.
        var start = Stopwatch.GetTimestamp();
        using var game = Process.Start(new ProcessStartInfo(program, ["--data", data])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = Display },
        })!;
        try
        {
            // Output that nobody reads would fill the pipe and block the game, so it is read and
            // dropped.
            game.OutputDataReceived += (_, _) => { };
            game.BeginOutputReadLine();
            for (var line = ""; !line.Contains(FirstFrameNote);)
                line = game.StandardError.ReadLine() ?? throw new DriveException("The game ended before it showed a frame.");
            Bench.Print("launch.first_frame_ms", Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            // The rest of the error stream is drained for the same reason.
            _ = game.StandardError.ReadToEndAsync();

            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
            // The search may list several windows, one id to a line; the first is used.
            var window = Run("xdotool", "search", "--pid", game.Id.ToString(CultureInfo.InvariantCulture))?.Split('\n')[0];
            if (window == null) throw new DriveException("The game shows no window.");
            Run("xdotool", "windowminimize", window);
            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));

            // Without a window manager the window stays shown; the state that one sets on minimising tells the game all the same.
            if (Run("xwininfo", "-id", window)?.Contains("IsViewable") != false &&
                Run("xprop", "-id", window, "-f", NetState, "32a", "-set", NetState, HiddenState) == null)
            {
                // Reached when the window is still viewable, or xwininfo failed, and xprop could
                // not set the state either. The launch time is already printed; only the processor
                // figure is left out.
                Console.Error.WriteLine("The display cannot minimise the game.");
                return;
            }

            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));

            var before = ProcessorSeconds(game);
            Thread.Sleep(TimeSpan.FromSeconds(SampleSeconds));
            // Processor time over elapsed time: 0.1 s used in the 5 s sample prints 2. Several
            // busy threads can take it past 100.
            Bench.Print("minimised.cpu_percent", (ProcessorSeconds(game) - before) / SampleSeconds * 100);
        }
        finally
        {
            // Waiting for the end matters, because the caller deletes the data directory next.
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    // Only a window manager minimises a window; without one the game stays shown.
    static Process? StartWindowManager()
    {
        try
        {
            return Process.Start(new ProcessStartInfo(WindowManager)
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                Environment = { ["DISPLAY"] = Display },
            });
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Thrown when the program cannot be started; the measurement then relies on xprop.
            return null;
        }
    }

    static double ProcessorSeconds(Process process)
    {
        // Process keeps the values it has read; without this the second reading could repeat the
        // first.
        process.Refresh();
        return process.TotalProcessorTime.TotalSeconds;
    }

    /// <summary>
    /// Gives the trimmed output, or null on a non-zero exit code. A program that cannot be started
    /// throws instead.
    /// </summary>
    static string? Run(string program, params string[] arguments)
    {
        using var child = Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = Display },
        })!;
        // Read to the end before waiting, since a child blocked on a full pipe would never exit.
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return child.ExitCode == 0 ? output.Trim() : null;
    }

    static void WaitUntil(Func<bool> isDone, string what)
    {
        // Counts only the sleeps, so the limit is about 300 tries, and longer than 30 seconds if
        // the check itself is slow.
        for (var waited = 0f; !isDone(); waited += 0.1f)
        {
            if (waited >= PatienceSeconds) throw new DriveException($"The launch waited in vain for {what}.");
            Thread.Sleep(100);
        }
    }
}
