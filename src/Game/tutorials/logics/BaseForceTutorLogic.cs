using System.Collections;

namespace Tutor;

/// <summary>Dims all but one control until the player clicks it, and is never shown again.</summary>
/// <param name="tipHeight">How far above the middle of the screen the tip stands.</param>
public abstract class BaseForceTutorLogic(string tipKey, float tipHeight, bool isArrowTop) : TutorLogic
{
    const float LastMarginShare = 0.2f;

    /// <summary>For so long the shrinking hole also lies over the target's neighbours.</summary>
    const float WideHoleSeconds = 0.25f;

    /// <summary>Null when its screen is not open.</summary>
    protected abstract Node? targetTrans { get; }

    public sealed override bool CheckCanShow(UIPanel? panel) => !IsSaved && IsDue(panel);

    public sealed override IEnumerator ShowTutorLogic()
    {
        if (targetTrans is not { } node) yield break;
        var target = new TutorTarget(node);
        yield return target.WaitUntilClear();
        if (IsSaved || target.IsLost || ButtonIn(node) is not { } button) yield break;

        OnNextClick(button, OnBtnClick);
        var panel = TutorPanel.Present(node, [TutorWidget.Tip, TutorWidget.Arrow, TutorWidget.Mask]);
        panel.SetClickMaskActive(true);
        Tweens.DelayedCall(WideHoleSeconds, () => panel.SetClickMaskActive(false)).SetTarget(panel);

        var mask = Driver.Widget<TutorMask>();
        mask.SetUnmask(Vector2.Zero, TutorMask.AnimatedHole, spriteIndex: 0);
        mask.PlayUnMaskAni(LastMarginShare);
        Driver.Widget<TutorTip>().Say(tipKey, tipHeight);
        Driver.Widget<TutorArrow>().SetArrowPos(isArrowTop);
    }

    protected abstract bool IsDue(UIPanel? panel);

    void OnBtnClick()
    {
        Save();
        TutorPanel.Dismiss();
    }
}
