/*
 * Starts the desktop game as a separate process with options or data folders that it has to
 * refuse. AssertRefused runs it to its end and holds the rule common to these cases: exit code 1
 * and a single line of errors that names the reason.
 */
namespace Tests;

public sealed class BadStartTests : IDisposable
{
    static readonly string Game = Built.File("Desktop", "PourTide.dll");

    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees the folder of another.
    /// </summary>
    readonly TempFolder mFolder = new();

    public void Dispose() => mFolder.Dispose();

    [Theory]
    [InlineData("--volume 3", "no option --volume")]
    [InlineData("--screen", "needs a value")]
    [InlineData("--screen 0x960", "such as 540x960")]
    public void A_wrong_option_is_refused(string options, string reason) => AssertRefused(null, reason, options.Split(' '));

    [WindowFact]
    public void Without_a_display_nothing_is_written()
    {
        AssertRefused(null, "no display", "--data", mFolder["data"]);
        Assert.False(Directory.Exists(mFolder["data"]));
    }

    [WindowFact]
    public void A_data_folder_that_cannot_be_used_is_left_as_it_is()
    {
        using var display = new VirtualDisplay();
        mFolder.Write("file", "not a folder");
        AssertRefused(display.Name, "cannot be written", "--data", mFolder["file"]);

        mFolder.Write("broken/settings.json", "{broken");
        AssertRefused(display.Name, "settings.json", "--data", mFolder["broken"]);
        Assert.Equal("{broken", File.ReadAllText(mFolder["broken/settings.json"]));

        // A directory by the name of the settings file exists but cannot be read as a file.
        Directory.CreateDirectory(mFolder["unreadable/settings.json"]);
        AssertRefused(display.Name, "cannot be read", "--data", mFolder["unreadable"]);

        mFolder.Write("mistyped/settings.json", """{"Renderer": 3}""");
        AssertRefused(display.Name, "\"Renderer\"", "--data", mFolder["mistyped"]);

        // This copy keeps running on its data folder, so a second one on the same folder is turned
        // away.
        using var first = new Play().Wait(0);
        AssertRefused(display.Name, "Another copy", "--data", first.Data.Path);

        // The first copy must be down here, or its hold on the folder would be the reason given
        // instead of the protected store. The protection is lifted in the finally block, before
        // the first copy starts again on that store.
        first.Restart(whileDown: () =>
        {
            var store = first.Data["prefs.db"];
            WriteProtect(store, true);
            try
            {
                AssertRefused(display.Name, "cannot be opened for writing", "--data", first.Data.Path);
            }
            finally
            {
                WriteProtect(store, false);
            }
        });
    }

    // Root may write to a file whatever its mode, so for root the file is made immutable instead.
    static void WriteProtect(string file, bool isProtected)
    {
        if (Environment.UserName == "root") Assert.Equal(0, Command.Run(null, "chattr", isProtected ? "+i" : "-i", file).ExitCode);
        else File.SetAttributes(file, isProtected ? FileAttributes.ReadOnly : FileAttributes.Normal);
    }

    static void AssertRefused(string? display, string reason, params string[] options)
    {
        var (exitCode, _, errors) = Command.Run(display, "dotnet", [Game, .. options]);
        // Trimming keeps a closing newline from counting as a second line. With no output at all,
        // Split still yields one empty piece, and the search for the reason fails.
        Assert.Contains(reason, Assert.Single(errors.Trim().Split('\n')));
        Assert.Equal(1, exitCode);
    }
}
