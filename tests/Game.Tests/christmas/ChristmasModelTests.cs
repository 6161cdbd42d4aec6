/*
 * Checks the progress of the Christmas tree: which step a number of decorations amounts to, what
 * is on offer, and what is stored. The model is fetched anew at each use, so after a relaunch the
 * tests see one built from the stored data.
 */
using Christmas;

namespace Tests;

public sealed class ChristmasModelTests : GameTest
{
    ChristmasModel Model => this.GetModel<ChristmasModel>();
    IReadOnlyList<int> Offers => this.SendQuery(new GetChristmasTreeSelectionsQuery());

    /// <summary>
    /// Three owned is step 0 complete with 3 of 3 after a purchase, but step 1 with 0 of 4 on
    /// opening. With all 14 there is no next step, and opening gives step 0 with 14 done.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0, 0, 3)]
    [InlineData(3, false, 0, 3, 3)]
    [InlineData(3, true, 1, 0, 4)]
    [InlineData(14, false, 3, 3, 3)]
    [InlineData(14, true, 0, 14, 3)]
    public void A_step_just_reached_is_complete_after_a_purchase_and_passed_on_opening(int owned, bool init, int step, int done, int needed)
    {
        Model.SetUnlockDecoList(Enumerable.Range(1, owned));
        Assert.Equal(new StepInfo(step, done, needed), Model.GetStepInfo(init));
    }

    [Fact]
    public void Purchases_are_kept_once_in_their_order_and_offers_follow_the_table()
    {
        foreach (var id in new[] { 5, 1, 5 }) Model.UnlockDeco(id);
        Relaunch();

        Assert.Equal("[5,1]", Prefs.GetString(ChristmasStorageKeys.UN_LOCK_DECO_LIST));
        Assert.Equal([2, 4, 11], Offers);
    }

    [Fact]
    public void Every_order_of_buying_finishes_the_tree_with_the_star()
    {
        // The fixed seed makes a failing order repeat on the next run.
        var dice = new Random(1);
        for (var round = 0; round < 50; round++)
        {
            Model.Reset();
            while (Offers is { Count: > 0 } offers) Model.UnlockDeco(offers[dice.Next(offers.Count)]);

            Assert.True(Model.GetStepInfo(init: false).IsDone);
            Assert.Equal((Model.DecoIds.Count, Model.DecoIds[^1]), (Model.GetUnlockDecoList().Count, Model.GetUnlockDecoList()[^1]));
        }
    }
}
