using System.Collections;

namespace Tutor;

/// <summary>The part of a screen that a tutorial is about. The player goes on playing while the tutorial waits for it.</summary>
public sealed class TutorTarget(Node node)
{
    readonly UIPanel mScreen = node.GetInParents<UIPanel>()!;
    readonly HallPanel? mHall = node.GetInParents<HallPanel>();

    /// <summary>Whether it has gone, or the player has turned to another page of the hall.</summary>
    public bool IsLost => mScreen.State != PanelState.Show || !node.IsActiveInHierarchy || mHall?.IsOnChosenPage(node) == false;

    bool IsFree => !TutorPanel.IsOpen && mHall?.isEnterOVer != false && !IsCovered;

    bool IsCovered => Raycast.At(UIKit.Root.UICamera.WorldToScreen(node.WorldRect.Center))?.IsWithin((mHall ?? mScreen).Node) == false;

    /// <summary>Waits until it stands still with no mask, popup or other tutorial over it, or until it is lost.</summary>
    /// <param name="mayBePressed">Whether it may be shown under a finger that is down. A press that began before a dim would
    /// still click or swipe under it.</param>
    public IEnumerator WaitUntilClear(bool mayBePressed = false) => WaitUntilStill(() => IsFree && (mayBePressed || !Input.PrimaryHeld));

    /// <summary>Waits until it stands still, whatever lies over it, or until it is lost.</summary>
    public IEnumerator WaitUntilStill() => WaitUntilStill(() => true);

    IEnumerator WaitUntilStill(Func<bool> isReady)
    {
        for (Rect? last = null; !IsLost && !(node.WorldRect == last && isReady());)
        {
            last = node.WorldRect;
            yield return null;
        }
    }
}
