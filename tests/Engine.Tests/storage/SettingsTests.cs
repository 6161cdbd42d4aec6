/*
 * Checks how settings are merged from a program folder and a data folder, and how a bad file is
 * reported. Most cases run twice, once loading directly and once after a read-ahead of the same
 * folders, since both ways must give the same result. Settings are static, so they are reset after
 * each test.
 */
namespace Tests;

public sealed class SettingsTests : IDisposable
{
    readonly TempFolder mProgram = new(), mData = new();

    public void Dispose()
    {
        // Loading without these folders drops the values of this test before the folders go.
        Settings.Load();
        mProgram.Dispose();
        mData.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_data_folder_overrides_the_program_key_by_key(bool isReadAhead)
    {
        // The comment, the trailing comma and the repeated key are all accepted, and the last
        // "Host" wins. The data file replaces "Renderer" alone, so "Music" still comes from here.
        mProgram.Write("settings.json", """
            {
                // Shipped with the game.
                "Renderer": "auto",
                "Music": true,
                "Host": "first",
                "Host": "last",
            }
            """);
        mData.Write("settings.json", """{"Renderer": "software"}""");
        Load(isReadAhead);
        Assert.Equal(("software", true, "last", ""), (Settings.GetString("Renderer"), Settings.GetBool("Music"), Settings.GetString("Host"), Settings.GetString("Unset")));
    }

    [Theory]
    [InlineData("{broken", false, "cannot be read as a JSON object")]
    [InlineData("[1, 2]", false, "cannot be read as a JSON object")]
    [InlineData("""{"Renderer": 3}""", false, "\"Renderer\"")]
    [InlineData("{broken", true, "cannot be read as a JSON object")]
    [InlineData("""{"Renderer": 3}""", true, "\"Renderer\"")]
    public void A_file_that_does_not_read_stops_the_start_with_its_name(string text, bool isReadAhead, string reason)
    {
        // The program file is good, so the failure has to come from the data file, whose path the
        // message must carry. A wrong value type is reported by its key.
        mProgram.Write("settings.json", """{"Renderer": "auto"}""");
        mData.Write("settings.json", text);
        var failure = Assert.Throws<StartupException>(() => Load(isReadAhead));
        Assert.Contains(reason, failure.Message);
        Assert.Contains(mData["settings.json"], failure.Message);
    }

    [Fact]
    public void What_was_read_ahead_for_other_folders_is_not_taken()
    {
        mData.Write("settings.json", """{"Renderer": "software"}""");
        // The read-ahead covers both folders but the load names one, so "software" from the data
        // folder must not show through.
        Settings.ReadAhead(mProgram.Path, mData.Path);
        Settings.Load(mProgram.Path);
        Assert.Equal("", Settings.GetString("Renderer"));
    }

    void Load(bool isReadAhead)
    {
        if (isReadAhead) Settings.ReadAhead(mProgram.Path, mData.Path);
        Settings.Load(mProgram.Path, mData.Path);
    }
}
