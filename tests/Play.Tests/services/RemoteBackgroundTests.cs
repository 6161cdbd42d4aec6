/*
 * Points one background row at a local server and checks by pixel colour that the picture shows
 * after the download and again, after a restart, from the cached file alone.
 */
using System.Text.Json.Nodes;

namespace Tests;

public sealed class RemoteBackgroundTests
{
    const string Green = "008000";

    [Fact]
    public void A_remote_background_shows_and_shows_again_offline_from_its_encrypted_file()
    {
        using var host = new Backend();
        host.Serve("/bg.png", TestMedia.Png("0x" + Green, 90, 160));
        var rows = Play.Table("tbbgcfg").Select(row => JsonObject.Create(row)!).ToArray();
        (rows[1]["is_bg_local"], rows[1]["bg_url"]) = (false, host.Url + "/bg.png");
        using var game = Play.Returning(level: 11).Set("NOW_USE_BG_ID", (int)rows[1]["id"]!).WithTable("tbbgcfg", rows).EnterBoard().Wait(3);
        Assert.Equal(Green, game.ColorAt(2, 480));
        var cached = Assert.Single(Directory.GetFiles(game.Data["Local/Images"], "*_encry.png"));
        // A plain PNG names its IHDR chunk near the start.
        Assert.Equal(-1, File.ReadAllBytes(cached).AsSpan().IndexOf("IHDR"u8));

        host.Routes.Clear();
        Assert.Equal(Green, game.Restart().EnterBoard().Wait(3).ColorAt(2, 480));
        // Both showings together cost one request.
        Assert.Single(host.All);
    }
}
