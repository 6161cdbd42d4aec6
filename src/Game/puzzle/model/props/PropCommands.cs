namespace PourTide;

/// <summary>Takes the last pour back.</summary>
public sealed class OnClickUndoCommand() : PropCommand(PropId.vivarUndo, PropSource.consumeVivarUndoProp)
{
    bool _hasUndoProp, _canUndo;

    protected override void HandleModelData() => (_hasUndoProp, _canUndo) = (HasProp, this.SendQuery(new CanUndoQuery()));

    protected override void HandleEvent()
    {
        if (!_hasUndoProp) OfferProp();
        else if (!_canUndo) ShowToast("vivar_undo");
        else Undo();
    }

    void Undo()
    {
        SpendProp();
        var pour = this.SendQuery(new PopOperateStackQuery());
        _model.TakeBack(pour);
        this.SendEvent(new UndoPourTideEvent { Operate = pour });
    }
}

/// <summary>Has a pour made for the player: the first of a solution or, when none was found, the first that is possible.</summary>
public sealed class OnClickHintCommand() : PropCommand(PropId.vivarHint, PropSource.consumeVivarHintProp)
{
    const int NoTube = -1;

    bool _hasHintProp;
    int _fromIndex = NoTube, _toIndex = NoTube;

    protected override void HandleModelData()
    {
        _hasHintProp = HasProp;
        if (!_hasHintProp) return;
        var pours = _model.GetSolverOpList() is { Count: > 0 } solution ? solution : _model.GetBoardData()?.GetAllExeSteps();
        if (pours is [var first, ..]) (_fromIndex, _toIndex) = first;
    }

    protected override void HandleEvent()
    {
        if (!_hasHintProp) OfferProp();
        else if (_fromIndex == NoTube) ShowToast("vivar_hint");
        else Hint();
    }

    void Hint()
    {
        SpendProp();
        this.SendEvent(new HintPourTideEvent { from = _fromIndex, to = _toIndex });
    }
}

/// <summary>Adds the one extra tube that a level may have.</summary>
public sealed class OnClickAddEmptyCommand() : PropCommand(PropId.vivarAddEmpty, PropSource.consumeVivarAddEmptyProp)
{
    bool _hasAddBottleProp, _canAdd;

    protected override void HandleModelData() => (_hasAddBottleProp, _canAdd) = (HasProp, !_model.GetIsAddEmptyBottle());

    protected override void HandleEvent()
    {
        if (!_canAdd) ShowToast("vivar_add_empty");
        else if (!_hasAddBottleProp) OfferProp();
        else AddTube();
    }

    void AddTube()
    {
        _model.SetIsAddEmptyBottle(true);
        _model.AddEmptyBottle();
        SpendProp();
        this.SendEvent<AddEmptyBottleEvent>();
    }
}

/// <summary>Enters swap mode. Nothing is spent until a tube has been reversed.</summary>
public sealed class OnClickSwapCommand() : PropCommand(PropId.vivarSwap, PropSource.consumeVivarSwapProp)
{
    bool _hasSwapProp;

    protected override void HandleModelData() => _hasSwapProp = HasProp;

    protected override void HandleEvent()
    {
        if (_hasSwapProp) this.SendEvent<SwapBottleColorEvent>();
        else OfferProp();
    }
}

/// <summary>
/// Pays for a reversal and ends swap mode. Send it in the frame of <see cref="PourTideModel.SwapColor"/>, so that the price and
/// the reversed board are stored together.
/// </summary>
public sealed class SwapColorEndCommond() : PropCommand(PropId.vivarSwap, PropSource.consumeVivarSwapProp)
{
    bool _canSwap;

    protected override void HandleModelData() => _canSwap = this.SendQuery(new CanSwapQuery());

    protected override void HandleEvent()
    {
        if (_canSwap) Pay();
        else ShowToast("vivar_swap");
    }

    void Pay()
    {
        // Swap mode that was entered for debugging may have no prop to spend.
        if (HasProp) SpendProp();
        this.SendEvent<SwapBottleColorEndEvent>();
    }
}
