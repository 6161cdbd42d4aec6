namespace PourTide;

/// <summary>Takes the last pour back. A layer that it uncovered stays uncovered.</summary>
public sealed class OnClickUndoCommand() : PropCommand(PropId.vivarUndo, PropSource.consumeVivarUndoProp)
{
    protected override void HandleEvent()
    {
        if (!HasProp) OfferProp();
        else if (!this.SendQuery(new CanUndoQuery())) ShowToast("vivar_undo");
        else Undo();
    }

    void Undo()
    {
        SpendProp();
        var pour = this.SendQuery(new PopOperateStackQuery());
        if (Model.IsBottleFinish(pour.to)) Model.IncreaseLevelWinPoint(1);
        Model.ColorTransfer(pour.to, pour.from, pour.count, Model.GetBottleTopColor(pour.to));
        this.SendEvent(new UndoPourTideEvent { Operate = pour });
    }
}

/// <summary>Has the next pour made for the player.</summary>
public sealed class OnClickHintCommand() : PropCommand(PropId.vivarHint, PropSource.consumeVivarHintProp)
{
    protected override void HandleEvent()
    {
        if (!HasProp) OfferProp();
        else if (Model.GetBoardData() is { } board && Solver.GetHint(board) is var (from, to)) Hint(from, to);
        else ShowToast("vivar_hint");
    }

    void Hint(int from, int to)
    {
        SpendProp();
        this.SendEvent(new HintPourTideEvent { from = from, to = to });
    }
}

/// <summary>Adds the one extra tube that a level may have.</summary>
public sealed class OnClickAddEmptyCommand() : PropCommand(PropId.vivarAddEmpty, PropSource.consumeVivarAddEmptyProp)
{
    protected override void HandleEvent()
    {
        if (Model.GetIsAddEmptyBottle()) ShowToast("vivar_add_empty");
        else if (!HasProp) OfferProp();
        else AddTube();
    }

    void AddTube()
    {
        Model.SetIsAddEmptyBottle(true);
        Model.AddEmptyBottle();
        SpendProp();
        this.SendEvent<AddEmptyBottleEvent>();
    }
}

/// <summary>Enters swap mode. Nothing is spent until a tube has been reversed.</summary>
public sealed class OnClickSwapCommand() : PropCommand(PropId.vivarSwap, PropSource.consumeVivarSwapProp)
{
    protected override void HandleEvent()
    {
        if (HasProp) this.SendEvent<SwapBottleColorEvent>();
        else OfferProp();
    }
}

/// <summary>
/// Pays for a reversal and ends swap mode. Send it in the frame of <see cref="PourTideModel.SwapColor"/>, so that the price and
/// the reversed board are stored together.
/// </summary>
public sealed class SwapColorEndCommond() : PropCommand(PropId.vivarSwap, PropSource.consumeVivarSwapProp)
{
    protected override void HandleEvent()
    {
        // Swap mode that was entered for debugging may have no prop to spend.
        if (HasProp) SpendProp();
        this.SendEvent<SwapBottleColorEndEvent>();
    }
}
