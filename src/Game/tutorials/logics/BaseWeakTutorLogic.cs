using System.Collections;

namespace Tutor;

/// <summary>Points an arrow at a control of the hall until the next touch ends. It stores nothing, and so comes back.</summary>
public abstract class BaseWeakTutorLogic : TutorLogic
{
    protected static Node? TreatmentDoor => Hall?.CharacterChangeWidget.Node;

    protected Node? targetTrans { get; private set; }

    protected int LevelNum => this.GetModel<PourTideModel>().GetLevelNum();

    protected bool IsBeginner => LevelNum <= TableMgr.Tables.TbGlobal.MainUIGuideLevel;

    public void SetTargetTrans(Node? targetTrans) => this.targetTrans = targetTrans;

    public override IEnumerator ShowTutorLogic()
    {
        SetTargetTrans(FindTarget());
        if (targetTrans is not { } node) yield break;
        var target = new TutorTarget(node);
        yield return target.WaitUntilClear();
        if (target.IsLost) yield break;

        TutorPanel.Present(node, [TutorWidget.Arrow]);
        Driver.Widget<TutorArrow>().SetArrowPos(isTop: true);
        yield return null;

        // The back key opens the quit panel, over which the arrow would point at nothing.
        yield return Wait.Until(() => Input.PrimaryUp || Input.BackDown || target.IsLost);
        OtherClickAction();
        TutorPanel.Dismiss();
    }

    /// <summary>Null when the hall is not open.</summary>
    protected abstract Node? FindTarget();

    /// <summary>What the touch that ends the arrow does besides closing it.</summary>
    protected virtual void OtherClickAction() { }

    protected bool IsTreatmentUnlocked(int levelId) => this.SendQuery(new IsTreatmentLevelUnlockQuery { levelId = levelId });
}
