/*
 * Plays each chapter in the table from its first level to its last, trying the wrong tools on the
 * way, and then checks the chapter's ending and its coins. Chapters supplies the test's cases from
 * the table, so a new row is tested without a change here. CoinReward reads the expected payment
 * from the same table and serves other tests too.
 */
using System.Text.Json;
using static Tests.TreatmentWords;

namespace Tests;

/// <summary>Every level of every chapter, by pointer input alone.</summary>
public sealed class TreatmentPlayTests
{
    const int Coin = 1001;

    public static TheoryData<int> Chapters => [.. Play.Table("tbtreatmentchaptercfg").Select(row => row.GetProperty("id").GetInt32())];

    /// <summary>
    /// Chapter numbers start at 1 and must follow the row order. Single throws if a chapter has no
    /// coin reward or more than one.
    /// </summary>
    public static int CoinReward(int chapter) =>
        Play.Table("tbtreatmentchaptercfg")[chapter - 1].GetProperty("reward").Deserialize<int[][]>()!.Single(reward => reward[0] == Coin)[1];

    [Theory]
    [MemberData(nameof(Chapters))]
    public void A_chapter_is_played_through_with_every_wrong_choice_and_pays_its_reward(int chapter)
    {
        var rows = Play.Table("tbtreatmentcfg").Where(row => row.GetProperty("story").GetInt32() == chapter);
        int[] ids = [.. rows.Select(row => row.GetProperty("id").GetInt32())];
        using var game = Play.Returning(AllUnlocked).AtTreatment(ids[0]).EnterTreatment();

        foreach (var id in ids)
        {
            game.StartTreatmentLevel();
            foreach (var tool in game.IsOpen("selection_panel") ? WrongTools(id) : []) game.Tap(tool).Tap("Again");
            Assert.Equal(id, game.TreatmentLevel());
            // Level ids must run on without gaps, since finishing one has to lead to id + 1.
            Assert.Equal(id + 1, game.FinishTreatmentLevel().TreatmentLevel());
        }

        game.SeeChapterEnd();
        if (chapter < Chapters.Count) game.WaitForPanel($"chapter{chapter + 1}/start").Tap("Help");
        else game.EnterTreatment();

        game.WaitForPanel(SelectLevelPanel).Wait(1);
        // After the last chapter no level is left, so the selection panel opens without its level
        // button.
        Assert.Equal(chapter < Chapters.Count, game.Find("Item/Level") != null);
        Assert.DoesNotContain(game.Log, line => line.Contains("don't contain"));
        Assert.Equal(CoinReward(chapter), game.Restart().WaitForHall().Coins);
    }
}
