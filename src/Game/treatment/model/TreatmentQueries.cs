/*
 * Read-only questions about the treatment mode, each a small query object that is sent and answers
 * from OnDo. The base class gives them two sources: the treatment model for the active chapter,
 * level and steps, and the puzzle model for how far the player has come there. The unlock queries
 * compare that puzzle index with the UnlockLevel of the table rows and change nothing.
 */
namespace Treatment;

public abstract class TreatmentQuery<T> : AbstractQuery<T>
{
    protected TreatmentModel Model => this.GetModel<TreatmentModel>();
    protected int PuzzleLevelIndex => this.GetModel<PourTideModel>().GetActiveLevelIndex();
}

public sealed class GetTreatmentLevelIdQuery : TreatmentQuery<int>
{
    protected override int OnDo() => Model.GetLevelId();
}

public sealed class GetTreatmentChapterQuery : TreatmentQuery<int>
{
    protected override int OnDo() => Model.GetActiveChapterIndex();
}

public sealed class GetTreatmentLevelIndexQuery : TreatmentQuery<int>
{
    protected override int OnDo() => Model.GetActiveLevelIndex();
}

public sealed class GetTreatmentBigStepQuery : TreatmentQuery<int>
{
    protected override int OnDo() => Model.GetActiveBigStepIndex();
}

public sealed class GetTreatmentSmallStepQuery : TreatmentQuery<int>
{
    protected override int OnDo() => Model.GetActiveSmallStepIndex();
}

public sealed class GetTreatmentDataQuery : TreatmentQuery<TreatmentCfg>
{
    protected override TreatmentCfg OnDo() => Model.GetActiveLevelConfig();
}

public sealed class GetPlayStoryAnimationForOldUserQuery : TreatmentQuery<bool>
{
    protected override bool OnDo() => Model.PlayStoryAnimationForOldUser;
}

public sealed class IsTreatmentEndQuery : TreatmentQuery<bool>
{
    protected override bool OnDo() => Model.IsTreatmentEnd();
}

public sealed class IsSelectionRightQuery : TreatmentQuery<bool>
{
    public int index { get; init; }

    protected override bool OnDo() => index == Model.GetActiveLevelConfig().RightSelection;
}

public sealed class IsTreatmentLevelUnlockQuery : TreatmentQuery<bool>
{
    public int levelId { get; init; }

    /// <summary>
    /// An id without a row gives null on the right, and a comparison with null is false, so an
    /// unknown level counts as locked.
    /// </summary>
    protected override bool OnDo() => PuzzleLevelIndex >= TreatmentTables.Levels.GetOrDefault(levelId)?.UnlockLevel;
}

/// <summary>The level that the puzzle unlocks next, or has unlocked just now.</summary>
public sealed class GetNextNeedUnlockTreatmentDataQuery : TreatmentQuery<TreatmentCfg?>
{
    /// <summary>
    /// Takes the first match in table order, so the rows must rise by UnlockLevel. With unlocks at
    /// 3, 6 and 9, a puzzle index of 6 gives the row of 6, and 10 gives null.
    /// </summary>
    protected override TreatmentCfg? OnDo() => TreatmentTables.Levels.DataList.FirstOrDefault(row => row.UnlockLevel >= PuzzleLevelIndex);
}

/// <summary>The puzzle level index of the next unlock, or -1.</summary>
public sealed class GetNextNeedUnlockTreatmentLevelQuery : TreatmentQuery<int>
{
    protected override int OnDo() => this.SendQuery(new GetNextNeedUnlockTreatmentDataQuery())?.UnlockLevel ?? -1;
}

/// <summary>The puzzle level index of the last unlock that lies behind, or -1.</summary>
public sealed class GetPreUnlockTreatmentLevelQuery : TreatmentQuery<int>
{
    /// <summary>
    /// The final row is left out, so its unlock is never the answer. With unlocks at 3, 6 and 9, an
    /// index of 6 gives 3, and 20 gives 6.
    /// </summary>
    protected override int OnDo() =>
        TreatmentTables.Levels.DataList.SkipLast(1).LastOrDefault(row => row.UnlockLevel < PuzzleLevelIndex)?.UnlockLevel ?? -1;
}
