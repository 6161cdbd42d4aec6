/*
 * Gives developers buttons to add hats, set the number of owned decorations, clear progress or
 * play the prize. ChristmasTreePanel activates it only in debug mode. Changes to the tree go
 * through the controller's Reset, which rebuilds the screen and ignores the request while a show
 * is running.
 */
namespace Christmas;

/// <summary>The developers' shortcuts through the event.</summary>
public sealed class ChristmasTreeDebugPanel : Component
{
    const int HatsAdded = 1000;

    [Bind] Node panel = null!;
    [Bind] InputField inputFieldJumpTo = null!;
    [Bind] Button entryBtn = null!, resetBtn = null!, addHatsBtn = null!, jumpBtn = null!, backBtn = null!, finishBtn = null!;

    static ChristmasTreeController Controller => ChristmasTreeController.Instance;

    protected override void Start()
    {
        panel.Active = false;
        entryBtn.onClick += () => panel.Active = !panel.Active;
        resetBtn.onClick += () => Controller.Reset(model => model.Reset());
        addHatsBtn.onClick += () => CurrencyManager.Instance.AddCurrencyAmount(CurrencyType.SantaHat, HatsAdded);
        jumpBtn.onClick += Jump;
        // The list is in buying order, so this takes back the latest purchase; an empty list stays
        // empty.
        backBtn.onClick += () => Controller.Reset(model => model.SetUnlockDecoList(model.GetUnlockDecoList().SkipLast(1)));
        finishBtn.onClick += Controller.TestReward;
        foreach (var button in new[] { resetBtn, addHatsBtn, finishBtn }) button.onClick += () => panel.Active = false;
    }

    void Jump()
    {
        // Both ends are allowed: 0 empties the tree, and 3 stores the ids 1, 2 and 3.
        if (int.TryParse(inputFieldJumpTo.Value, out var count) && count >= 0 && count <= TableMgr.Tables.TbChristmasTreeCfg.DataList.Count)
            Controller.Reset(model => model.SetUnlockDecoList(Enumerable.Range(1, count)));
    }
}
