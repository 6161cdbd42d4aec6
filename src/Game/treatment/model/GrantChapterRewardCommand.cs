/*
 * Takes the pending chapter from the model, clears it, then adds each reward to the player's coins
 * or props and reports the change.
 */
namespace Treatment;

/// <summary>Pays the reward of the chapter that has one pending, and so never pays one twice.</summary>
public sealed class GrantChapterRewardCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        var model = this.GetModel<TreatmentModel>();
        // With 0 or a chapter missing from the table, nothing is paid and the pending value stays
        // as it was.
        if (TreatmentTables.Chapters.GetOrDefault(model.PendingRewardChapter) is not { } chapter) return;
        // Cleared, and so stored, before paying, so that an interruption cannot lead to a second
        // payment.
        model.PendingRewardChapter = 0;
        foreach (var reward in chapter.Reward) Grant((PropId)reward[0], reward[1]);
    }

    void Grant(PropId id, int amount)
    {
        var puzzle = this.GetModel<PourTideModel>();
        if (id == PropId.coin) CurrencyManager.Instance.AddCurrencyAmount(CurrencyType.Coin, amount, sendEvent: true);
        else puzzle.IncreasePropCountById(id, amount);
        // Read after the grant, so the report holds the new total: 100 coins and a reward of 50
        // give 150.
        var owned = id == PropId.coin ? CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.Coin) : puzzle.GetPropCountById(id);
        this.SendCommand(new ReportVivarPropChangeCommand { id = id, source = PropSource.treatmentOver, changeNum = amount, newNum = owned });
    }
}
