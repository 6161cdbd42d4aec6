using System.Collections;

namespace Tutor;

/// <summary>Points an arrow at a control of the hall until the next touch ends. It stores nothing, and so comes back.</summary>
public abstract class BaseWeakTutorLogic : TutorLogic
{
    protected static Node? TreatmentDoor => Hall?.CharacterChangeWidget.Node;

    /// <summary>Null when the hall is not open.</summary>
    protected abstract Node? targetTrans { get; }

    protected int LevelNum => this.GetModel<PourTideModel>().GetLevelNum();

    protected bool IsBeginner => LevelNum <= TableMgr.Tables.TbGlobal.MainUIGuideLevel;

    public override IEnumerator ShowTutorLogic()
    {
        if (targetTrans is not { } node) yield break;
        var target = new TutorTarget(node);
        yield return target.WaitUntilClear();
        if (target.IsLost) yield break;

        TutorPanel.Present(node, [TutorWidget.Arrow]);
        Driver.Widget<TutorArrow>().SetArrowPos(isTop: true);
        yield return null;

        // The back key opens the quit panel, over which the arrow would point at nothing.
        yield return Wait.Until(() => Input.PrimaryUp || Input.BackDown || target.IsLost);
        TutorPanel.Dismiss();
    }

    protected bool IsTreatmentUnlocked(int levelId) => this.SendQuery(new IsTreatmentLevelUnlockQuery { levelId = levelId });
}
