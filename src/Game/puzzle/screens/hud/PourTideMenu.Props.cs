namespace PourTide;

// The four prop buttons.
public sealed partial class PourTideMenu
{
    [Bind] PourTidePropItem mUndo = null!, mHint = null!, mAddEmpty = null!, mSwap = null!;

    PourTidePropItem[] propItemList => field ??= [mUndo, mHint, mAddEmpty, mSwap];

    void BindProps()
    {
        Bind<OnClickUndoCommand>(mUndo);
        Bind<OnClickHintCommand>(mHint);
        Bind<OnClickAddEmptyCommand>(mAddEmpty);
        Bind<OnClickSwapCommand>(mSwap);
        Model.RegisterUndoPropChange(mUndo.ShowCount);
        Model.RegisterHintPropChange(mHint.ShowCount);
        Model.RegisterAddEmptyPropChange(mAddEmpty.ShowCount);
        Model.RegisterSwapPropChange(mSwap.ShowCount);

        void Bind<T>(PourTidePropItem item) where T : ICommand, new() => item.Button.onClick += () =>
        {
            if (!isCompleted) this.SendCommand<T>();
        };
    }

    void UnbindProps()
    {
        Model.UnRegisterUndoPropChange(mUndo.ShowCount);
        Model.UnRegisterHintPropChange(mHint.ShowCount);
        Model.UnRegisterAddEmptyPropChange(mAddEmpty.ShowCount);
        Model.UnRegisterSwapPropChange(mSwap.ShowCount);
    }

    void RefreshPropCountView()
    {
        var areIntroduced = this.SendQuery(new CheckShowPourTidePropQuery());
        foreach (var item in propItemList) item.Node.Active = areIntroduced;
        mUndo.ShowCount(Model.GetUndoPropCount());
        mHint.ShowCount(Model.GetHintPropCount());
        mAddEmpty.ShowCount(Model.GetAddEmptyPropCount());
        mSwap.ShowCount(Model.GetSwapPropCount());
    }

    void OnShowDeadEndPanel(DeadEndPanelEvent e)
    {
        // A hint cannot get the player out of a dead end; the other three can.
        mHint.SetDimmed(e.show);
        foreach (var item in propItemList.Except([mHint])) item.SetUrged(e.show);
    }
}
