/*
 * Serves a treatment chapter's bundle from a local server and checks that the download is offered
 * again until the right bundle arrives. The chapter table's first row is rewritten to point at
 * that server, and a queue decides what each request receives. Once the queue is empty the level
 * must play, and a restart must find the bundle still usable.
 */
using System.Text.Json.Nodes;

namespace Tests;

public sealed class ChapterDownloadTests
{
    const string Chapters = "tbtreatmentchaptercfg", StoredBundle = "AssetBundles/chapter1.ab";

    static byte[] Packaged(string bundle) => File.ReadAllBytes(Built.File("Drive", $"content/AssetBundles/{bundle}.ab"));

    [Fact]
    public void The_download_is_offered_until_the_bundle_holds_the_level_which_then_plays()
    {
        // The answers get closer to right: three bytes that are no bundle, a real bundle of
        // something else, then the chapter itself.
        Queue<byte[]> answers = new([[1, 2, 3], Packaged("shader"), Packaged("chapter1")]);
        using var server = new LoopbackServer(context => context.Response.Body.WriteAsync(answers.Dequeue()).AsTask());
        using var game = Play.Returning(TreatmentWords.AllUnlocked).AtTreatment(4);
        ServeFirstChapterFrom(game, server.Url);
        game.Data.Write(StoredBundle, "damaged");

        game.EnterTreatment();
        while (answers.Count > 0)
        {
            game.WaitUntil(() => game.Find("Item/Level")?.Text == "Download", "the offer of a download");
            // The count is taken before the tap, so each pass ends only when its own request has
            // used up one answer.
            var left = answers.Count;
            game.StartTreatmentLevel().WaitUntil(() => answers.Count < left, "a request");
        }

        Assert.Equal(5, game.FinishTreatmentLevel().TreatmentLevel());
        Assert.Equal("Start", game.Restart().AtTreatment(6).EnterTreatment().WaitForTappable("Item/Level").Text);
    }

    static void ServeFirstChapterFrom(Play game, string url)
    {
        JsonNode[] rows = [.. Play.Table(Chapters).Select(row => JsonNode.Parse(row.GetRawText())!)];
        (rows[0]["isLocal"], rows[0]["abUrl"]) = (false, url);
        game.WithTable(Chapters, rows);
    }
}
