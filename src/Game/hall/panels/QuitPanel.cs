/*
 * Sends all three buttons through OnClickBtn, which closes the panel on either choice and, for
 * Quit, calls QuitGame 0.2 seconds later.
 */
namespace Tavix.Common;

/// <summary>Asks before the game closes.</summary>
public sealed class QuitPanel : UIPanel
{
    const int Stay = 0, Quit = 1;
    const float QuitDelaySeconds = 0.2f;

    [Bind] Button mCloseBtn = null!, mStayBtn = null!, mQuitBtn = null!;

    public override bool StaysOnTop => true;

    public void OnClickBtn(int type)
    {
        // Any other number is ignored and leaves the panel open.
        if (type is not (Stay or Quit)) return;
        CloseSelf();
        if (type == Quit) Tweens.DelayedCall(QuitDelaySeconds, QuitGame);
    }

    public static void QuitGame()
    {
        // Static, so it also works without the panel; the timer is stopped and unregistered before
        // the platform call.
        TimerMgr.Instance.StopTimer(TimerType.VideoAndTurntableTimer);
        TimerMgr.Instance.UnRegisterTimer(TimerType.VideoAndTurntableTimer);
        Platform.Instance.MoveTaskToBack();
    }

    protected override void OnInit(IUIData? uiData)
    {
        mCloseBtn.onClick += () => OnClickBtn(Stay);
        mStayBtn.onClick += () => OnClickBtn(Stay);
        mQuitBtn.onClick += () => OnClickBtn(Quit);
    }
}
