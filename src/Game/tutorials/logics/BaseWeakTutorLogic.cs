using System.Collections;

namespace Tutor;

/// <summary>Points an arrow at a control of the hall until the next touch ends. It stores nothing, and so comes back.</summary>
public abstract class BaseWeakTutorLogic : TutorLogic
{
    protected static Node? TreatmentDoor => Hall?.CharacterChangeWidget.Node;

    protected Node? targetTrans { get; private set; }

    /// <summary>Whether the arrow stands above the target, pointing down.</summary>
    protected bool isArrowTop { get; init; } = true;

    protected int LevelNum => this.GetModel<PourTideModel>().GetLevelNum();

    protected bool IsBeginner => LevelNum <= TableMgr.Tables.TbGlobal.MainUIGuideLevel;

    public void SetTargetTrans(Node? targetTrans) => this.targetTrans = targetTrans;

    public override IEnumerator ShowTutorLogic(Action? callBack)
    {
        SetTargetTrans(FindTarget());
        if (targetTrans is not { } node) yield break;
        var target = new TutorTarget(node);

        // The arrow blocks nothing, so it may come while a finger is down, and the lifting of that finger takes it away.
        yield return target.WaitUntilClear(mayBePressed: true);
        if (target.IsLost) yield break;

        TutorPanel.Present(node, [TutorWidget.Arrow], closeCb: callBack);
        Driver.Widget<TutorArrow>().SetArrowPos(isArrowTop);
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
