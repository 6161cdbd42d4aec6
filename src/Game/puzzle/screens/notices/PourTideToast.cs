using System.Collections;

namespace PourTide;

public sealed class PourTideToastData : UIPanelData
{
    public string msg = "";
    public float delayToClose = 1;
}

/// <summary>One line of text, shown for a moment. A second message replaces the first.</summary>
public sealed class PourTideToast : UIPanel
{
    [Bind] Text textTip = null!;

    protected override void OnOpen(IUIData? uiData)
    {
        if (uiData is not PourTideToastData data) return;
        textTip.Value = data.msg;
        StopAllRoutines();
        StartRoutine(DelayToClose(data.delayToClose));
    }

    IEnumerator DelayToClose(float closeTime)
    {
        yield return Wait.Seconds(closeTime);
        CloseSelf();
    }
}
