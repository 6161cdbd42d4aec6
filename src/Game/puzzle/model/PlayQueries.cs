namespace PourTide;

/// <summary>A question to the puzzle model.</summary>
public abstract class PourTideQuery<T> : AbstractQuery<T>
{
    protected PourTideModel Model => this.GetModel<PourTideModel>();
}

public sealed class CanUndoQuery : PourTideQuery<bool>
{
    protected override bool OnDo() => Model.GetOperateStackCount() > 0;
}

/// <summary>Whether the level allows a swap. Unlike extra tubes, swaps are not limited, so every level does.</summary>
public sealed class CanSwapQuery : PourTideQuery<bool>
{
    protected override bool OnDo() => true;
}

public sealed class PopOperateStackQuery : PourTideQuery<ColorTransferOp>
{
    protected override ColorTransferOp OnDo() => Model.PopOperate();
}

/// <summary>Whether the player is at the first level, where a hand shows what to do.</summary>
public sealed class CheckPourTideGuideLevelQuery : PourTideQuery<bool>
{
    protected override bool OnDo() => Model.GetActiveLevelIndex() == 0;
}

public sealed class CheckShowPourTidePropQuery : PourTideQuery<bool>
{
    const int LevelsWithoutProps = 2;

    protected override bool OnDo() => Model.GetLevelNum() > LevelsWithoutProps;
}

public sealed class IsVivarLevelFinishQuery : PourTideQuery<bool>
{
    protected override bool OnDo() => Model.IsLevelFinish();
}

/// <summary>
/// Whether the saved game of the current level type can be resumed. Asking first puts that game's win point, mode, grade and
/// decal state back in force, because the other level type may have been played since.
/// </summary>
public sealed class VivarCanRecoveryGameQuery : PourTideQuery<bool>
{
    protected override bool OnDo()
    {
        var index = Model.GetActiveLevelIndex();
        Model.RestoreLevelState(this.SendQuery(new GetLevelEntryQuery { Index = index }), this.SendQuery(new GetLevelIsDecalQuery { Index = index }));
        return Model.GetBoardData() is { mBottles.Count: > 0 } board && !Model.IsVictory() && board.GetLayerCount() % Bottle.Capacity == 0;
    }
}
