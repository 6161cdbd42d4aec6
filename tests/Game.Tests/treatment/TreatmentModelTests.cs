/*
 * Checks what TreatmentModel, the unlock queries and the reward command make of stored progress.
 * The tests write raw values to Prefs or the model first and ask afterwards, and some also look at
 * what was written back.
 */
using Treatment;
using Keys = Treatment.TreatmentStorageKeys;

namespace Tests;

public sealed class TreatmentModelTests : GameTest
{
    TreatmentModel Model => this.GetModel<TreatmentModel>();

    // Level 1 has big steps of 1, 2 and 1 small steps; level 3 is a selection; 29 is the end marker.
    [Theory]
    [InlineData(0, 0, 0, 1, 0, 0)]
    [InlineData(99, 1, 1, 29, 0, 0)]
    [InlineData(-4, 1, 1, 1, 0, 0)]
    [InlineData(1, 5, 9, 1, 2, 0)]
    [InlineData(1, 1, 9, 1, 1, 1)]
    [InlineData(1, -1, -1, 1, 0, 0)]
    [InlineData(3, 7, 7, 3, 7, 7)]
    public void Stored_progress_is_brought_inside_the_table(int id, int big, int small, int legalId, int legalBig, int legalSmall)
    {
        // In level 1, big step 5 is cut to the last index, 2, which has a single small step, so
        // small becomes 0; big step 1 has two, so 9 becomes 1. The selection in level 3 keeps its
        // 7 and 7.
        Prefs.SetInt(Keys.ACTIVE_LEVEL_ID, id);
        Prefs.SetInt(Keys.ACTIVE_BIG_STEP_INDEX, big);
        Prefs.SetInt(Keys.ACTIVE_SMALL_STEP_INDEX, small);

        Assert.Equal((legalId, legalBig, legalSmall), (Model.GetLevelId(), Model.GetActiveBigStepIndex(), Model.GetActiveSmallStepIndex()));
        // The key is spelled out, so a changed constant, under which saved progress would no
        // longer be found, fails here.
        Assert.Equal(legalId, Prefs.GetInt("REATMENT_ACTIVE_LEVEL_ID"));
    }

    [Theory]
    [InlineData(19, 2, true, 2)]
    [InlineData(19, 3, false, 3)]
    [InlineData(11, 0, true, 1)]
    [InlineData(12, 1, false, 3)]
    [InlineData(1, 0, false, 3)]
    [InlineData(29, 0, false, 3)]
    [InlineData(29, 2, false, 3)]
    public void Only_a_player_at_the_start_of_an_added_chapter_is_owed_its_story(int id, int knownChapters, bool isOwed, int stored)
    {
        Prefs.SetInt(Keys.ACTIVE_LEVEL_ID, id);
        Prefs.SetInt(Keys.LAST_CHAPTER_INDEX, knownChapters);

        Assert.Equal(isOwed, Model.PlayStoryAnimationForOldUser);
        // An owed story leaves the chapter before the new one as the last known, so 11 with 0
        // stores 1. Otherwise the newest chapter, 3, is stored.
        Assert.Equal(stored, Prefs.GetInt(Keys.LAST_CHAPTER_INDEX));
    }

    [Theory]
    [InlineData(0, -1, 0, false)]
    [InlineData(1, 0, 2, false)]
    [InlineData(2, 0, 2, true)]
    [InlineData(3, 2, 4, true)]
    [InlineData(500, 120, -1, true)]
    public void Unlocks_follow_the_puzzle(int puzzleIndex, int previous, int next, bool isThirdOpen)
    {
        Prefs.SetInt("ACTIVE_LEVEL_INDEX", puzzleIndex);

        // Previous is the highest unlock level below the puzzle index and next the lowest at or
        // above it, with -1 for none: index 3 lies between 2 and 4.
        Assert.Equal(previous, this.SendQuery(new GetPreUnlockTreatmentLevelQuery()));
        Assert.Equal(next, this.SendQuery(new GetNextNeedUnlockTreatmentLevelQuery()));
        Assert.Equal(isThirdOpen, this.SendQuery(new IsTreatmentLevelUnlockQuery { levelId = 3 }));
        Assert.False(this.SendQuery(new IsTreatmentLevelUnlockQuery { levelId = 99 }));
    }

    [Fact]
    public void A_pending_reward_pays_its_props_once()
    {
        var puzzle = this.GetModel<PourTideModel>();
        var hints = puzzle.GetHintPropCount();
        Model.PendingRewardChapter = 2;

        this.SendCommand<GrantChapterRewardCommand>();
        this.SendCommand<GrantChapterRewardCommand>();

        Assert.Equal(hints + 2, puzzle.GetHintPropCount());
    }
}
