namespace Tests;

// A power cut that falls wherever the game happens to be, inside a frame or between two.
public sealed partial class Play
{
    /// <summary>Gives the game these commands without waiting for their answers, cuts the power after so long, and launches it again.</summary>
    public Play CutPowerDuring(IEnumerable<string> commands, TimeSpan after)
    {
        foreach (var command in commands) mProcess.StandardInput.WriteLine(command);
        mProcess.StandardInput.Flush();
        Thread.Sleep(after);

        // At once: finding the whole process tree first would give the game some milliseconds more.
        mProcess.Kill();
        return Restart();
    }
}
