/*
 * Waits for the challenge panel to come to rest, puts up a dimmed tip with no hole, and records
 * the tutorial once a press ends it.
 */
using System.Collections;

namespace Tutor;

/// <summary>Explains the calendar in one tip, which any tap closes.</summary>
public sealed class ChallengeTutorLogic : TutorLogic
{
    const float SlideSeconds = 0.5f, ReadSeconds = 1;

    public override bool CheckCanShow(UIPanel? panel) => panel is ChallengePanel && !IsSaved;

    public override IEnumerator ShowTutorLogic(Action? callBack)
    {
        if (UIKit.GetPanel(PrefabRes.CHALLENGE_PANEL) is not { } panel) yield break;
        yield return Wait.Seconds(SlideSeconds);
        var target = new TutorTarget(panel.Node);
        yield return target.WaitUntilClear();
        // Nothing is saved on this path, so a later request can show the tip again.
        if (target.IsLost) yield break;

        TutorPanel.Present(target: null, [TutorWidget.Tip, TutorWidget.Mask]);
        Driver.Widget<TutorTip>().Say("challenge_guide", height: 0);
        // Input is not polled during this second, so an early tap cannot close the tip unread.
        yield return Wait.Seconds(ReadSeconds);
        yield return Wait.Until(() => Input.PrimaryDown);
        Save();
        TutorPanel.Dismiss();
    }
}
