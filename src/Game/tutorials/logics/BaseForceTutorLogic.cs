using System.Collections;

namespace Tutor;

/// <summary>Dims all but one control until the player clicks it, and is never shown again.</summary>
/// <param name="tipKey">The tip's text, or null for a tutorial whose control speaks for itself.</param>
/// <param name="tipHeight">How far above the middle of the screen the tip stands.</param>
public abstract class BaseForceTutorLogic(string? tipKey, float tipHeight, bool isArrowTop) : TutorLogic
{
    const float LastMarginShare = 0.2f;

    /// <summary>For so long the shrinking hole also lies over the target's neighbours.</summary>
    const float WideHoleSeconds = 0.25f;

    protected Node? targetTrans { get; private set; }

    public sealed override bool CheckCanShow(UIPanel? panel) => !IsSaved && IsDue(panel);

    public void SetTargetTrans(Node? targetTrans) => this.targetTrans = targetTrans;

    public sealed override IEnumerator ShowTutorLogic(Action? callBack)
    {
        SetTargetTrans(FindTarget());
        if (targetTrans is not { } node) yield break;
        var target = new TutorTarget(node);
        yield return target.WaitUntilClear();
        if (IsSaved || target.IsLost || ButtonIn(node) is not { } button) yield break;

        OnNextClick(button, OnBtnClick);
        var panel = TutorPanel.Present(node, [TutorWidget.Tip, TutorWidget.Arrow, TutorWidget.Mask], closeCb: callBack);
        panel.SetClickMaskActive(true);
        Tweens.DelayedCall(WideHoleSeconds, () => panel.SetClickMaskActive(false)).SetTarget(panel);

        var mask = Driver.Widget<TutorMask>();
        mask.SetUnmask(Vector2.Zero, TutorMask.AnimatedHole, spriteIndex: 0);
        mask.PlayUnMaskAni(LastMarginShare);
        if (tipKey == null) Driver.Widget<TutorTip>().SetTipActive(false);
        else Driver.Widget<TutorTip>().Say(tipKey, tipHeight);
        Driver.Widget<TutorArrow>().SetArrowPos(isArrowTop);
    }

    /// <summary>Null when its screen is not open.</summary>
    protected abstract Node? FindTarget();

    protected abstract bool IsDue(UIPanel? panel);

    /// <summary>What the click on the target does besides closing the tutorial. It records the tutorial as finished before the
    /// dim lifts, so that a screen that asks again at once is not shown this one twice.</summary>
    protected virtual void OtherClickAction() => Save();

    /// <summary>For a tutorial whose click leaves the screen: the dim goes first, then it is recorded.</summary>
    protected void CloseThenSave()
    {
        TutorPanel.Dismiss();
        Save();
    }

    void OnBtnClick()
    {
        OtherClickAction();
        TutorPanel.Dismiss();
    }
}
