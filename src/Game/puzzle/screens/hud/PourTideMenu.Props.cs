/*
 * Connects the HUD's four prop buttons to commands one way and to the model's counts the other.
 * BindProps runs from OnInit and UnbindProps from OnClose; between them a tap goes through UseProp
 * to a command, and a count change reaches the button through SetPropCount. RefreshPropCountView
 * reads the counts directly whenever the menu refreshes.
 */
namespace PourTide;

// The four prop buttons.
public sealed partial class PourTideMenu
{
    [Bind] PourTidePropItem mUndo = null!, mHint = null!, mAddEmpty = null!, mSwap = null!;

    /// <summary>
    /// Built on first use, so the bound fields must be filled before anything reads it.
    /// </summary>
    PourTidePropItem[] propItemList => field ??= [mUndo, mHint, mAddEmpty, mSwap];

    void BindProps()
    {
        mUndo.Button.onClick += OnClickUndo;
        mHint.Button.onClick += OnClickHint;
        mAddEmpty.Button.onClick += OnClickAddEmpty;
        mSwap.Button.onClick += OnClickSwap;
        Model.RegisterUndoPropChange(mUndo.SetPropCount);
        Model.RegisterHintPropChange(mHint.SetPropCount);
        Model.RegisterAddEmptyPropChange(mAddEmpty.SetPropCount);
        Model.RegisterSwapPropChange(mSwap.SetPropCount);
    }

    void OnClickUndo() => UseProp<OnClickUndoCommand>();

    void OnClickHint() => UseProp<OnClickHintCommand>();

    void OnClickAddEmpty() => UseProp<OnClickAddEmptyCommand>();

    void OnClickSwap() => UseProp<OnClickSwapCommand>();

    /// <summary>
    /// Once the level is won a tap sends nothing, until the next level clears isCompleted.
    /// </summary>
    void UseProp<T>() where T : ICommand, new()
    {
        if (!isCompleted) this.SendCommand<T>();
    }

    /// <summary>
    /// Pairs with BindProps: each call names the same method on the same item, which makes a
    /// delegate equal to the registered one.
    /// </summary>
    void UnbindProps()
    {
        Model.UnRegisterUndoPropChange(mUndo.SetPropCount);
        Model.UnRegisterHintPropChange(mHint.SetPropCount);
        Model.UnRegisterAddEmptyPropChange(mAddEmpty.SetPropCount);
        Model.UnRegisterSwapPropChange(mSwap.SetPropCount);
    }

    /// <summary>
    /// The counts are set even while the buttons are hidden, so they are right once the props are
    /// introduced.
    /// </summary>
    void RefreshPropCountView()
    {
        var areIntroduced = this.SendQuery(new CheckShowPourTidePropQuery());
        foreach (var item in propItemList) item.Node.Active = areIntroduced;
        mUndo.SetPropCount(Model.GetUndoPropCount());
        mHint.SetPropCount(Model.GetHintPropCount());
        mAddEmpty.SetPropCount(Model.GetAddEmptyPropCount());
        mSwap.SetPropCount(Model.GetSwapPropCount());
    }

    void OnShowDeadEndPanel(DeadEndPanelEvent e)
    {
        // A hint cannot get the player out of a dead end; the other three can.
        mHint.SetDimmed(e.show);
        foreach (var item in propItemList.Except([mHint])) item.SetUrged(e.show);
    }
}
