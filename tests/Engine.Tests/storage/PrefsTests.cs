/*
 * Checks that stored preferences survive restarts, damage and a kill in mid-frame. The tests write
 * through Prefs, let a frame or a shutdown bring the values to disk, then start the runtime again
 * and read them back. Some go behind its back and copy or replace the database files.
 */
namespace Tests;

public sealed class PrefsTests : EngineTest
{
    [Fact]
    public void Values_keep_their_type_across_a_restart()
    {
        Prefs.SetInt("int", -7);
        // A whole number set as a float must come back as a float, and the text "12" below as
        // text, so the type is stored along with the value.
        Prefs.SetFloat("float", 3);
        Prefs.SetString("text", "12");
        Prefs.SetString("odd'; --", "日本\n");
        Prefs.SetFloat("gone", 1);
        Frames();
        // The frame before this has stored 1, so NaN must clear a saved value, which then reads as
        // null.
        Prefs.SetFloat("gone", float.NaN);
        Restart();
        Assert.Equal([-7, 3f, "12", "日本\n", null], new[] { "int", "float", "text", "odd'; --", "gone" }.Select(Prefs.Get));
        Assert.Equal(5, Prefs.GetInt("text", 5));
    }

    [Fact]
    public void A_value_of_another_type_reads_as_absent_and_says_so_once()
    {
        List<string> warnings = [];
        Log.Written += Note;
        try
        {
            Prefs.SetString("level", "seven");
            Prefs.SetInt("volume", 1);
            // Each mismatched key is read twice, yet the list of warnings below holds it once. A
            // key that is absent gives the default without a warning.
            Assert.Equal((5, 5, 0.5f, 0.5f), (Prefs.GetInt("level", 5), Prefs.GetInt("level", 5), Prefs.GetFloat("volume", 0.5f),
                Prefs.GetFloat("volume", 0.5f)));
            Assert.Equal(("", 0), (Prefs.GetString("absent"), Prefs.GetInt("absent")));
        }
        finally
        {
            Log.Written -= Note;
        }

        // The fourth word of the warning is the key.
        Assert.Equal(["level", "volume"], warnings.Select(line => line.Split(' ')[3]));

        void Note(LogSeverity severity, string line)
        {
            if (severity == LogSeverity.Warning) warnings.Add(line);
        }
    }

    [Fact]
    public void A_damaged_store_is_set_aside_and_never_overwritten()
    {
        foreach (var damage in new[] { "first", "second" })
        {
            var host = Runtime.Host;
            Prefs.SetInt("coins", 5);
            Runtime.Shutdown();
            // The file is replaced between shutdown and start, while the store is not running. The
            // second round must get a new number and leave the first damaged copy as it was.
            Data.Write("prefs.db", $"{damage} damage, long enough to be taken for a header");
            Runtime.Start(host);
            Assert.False(Prefs.HasKey("coins"));
        }

        Assert.StartsWith("first", File.ReadAllText(Data["prefs.db.damaged-1"]));
        Assert.StartsWith("second", File.ReadAllText(Data["prefs.db.damaged-2"]));
    }

    [Fact]
    public void The_disk_only_ever_holds_whole_frames()
    {
        // A copy of the files is what a kill at that moment would leave behind.
        using var midFrame = new TempFolder();
        new Node().Add<Probe>().WhenUpdated = () =>
        {
            // The copy is taken between the two writes, and each frame overwrites the last. The
            // copy from frame 3 must hold what frame 2 left, so both values read 2; a 3 for "paid"
            // would mean half a frame had reached the disk.
            Prefs.SetInt("paid", (int)Time.FrameCount);
            foreach (var file in Directory.GetFiles(Data.Path, "prefs.db*")) File.Copy(file, midFrame[Path.GetFileName(file)], overwrite: true);
            Prefs.SetInt("bought", (int)Time.FrameCount);
        };
        Frames(3);
        Runtime.Shutdown();

        Runtime.Start(new Host { DataFolder = midFrame.Path });
        Assert.Equal((2, 2), (Prefs.GetInt("paid"), Prefs.GetInt("bought")));
        // The runtime has to let go of the copied store before its folder is disposed at the end
        // of the method.
        Runtime.Shutdown();
    }
}
