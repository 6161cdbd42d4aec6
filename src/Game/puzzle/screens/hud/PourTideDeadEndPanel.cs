/*
 * Brings in two tip lines one after the other, then sends DeadEndPanelEvent with show true. Update
 * asks the model each frame and closes the panel once a move exists again. OnClose kills the
 * intro, so its callback cannot announce a closed panel, and sends show false.
 */
namespace PourTide;

/// <summary>Says that no move is left, for as long as that is so.</summary>
public sealed class PourTideDeadEndPanel : UIPanel
{
    const float FirstScale = 0.7f, PeakScale = 1.2f;
    const float GrowSeconds = 0.25f, SettleSeconds = 0.3f, PauseSeconds = 0.05f;

    [Bind] Text topTipText = null!, bottomTipText = null!;

    protected override void OnInit(IUIData? uiData)
    {
        var intro = Tweens.Sequence();
        foreach (var line in (Text[])[topTipText, bottomTipText])
        {
            line.Alpha = 0;
            line.Node.SetScale(FirstScale);
            // The settling tween runs outside the sequence, so the event comes at 0.25 + 0.25 +
            // 0.05 = 0.55 s.
            intro.Append(line.TweenFade(1, GrowSeconds))
                .Join(line.Node.TweenScale(PeakScale, GrowSeconds).OnComplete(() => line.Node.TweenScale(1, SettleSeconds)));
        }

        intro.AppendInterval(PauseSeconds).AppendCallback(() => this.SendEvent(new DeadEndPanelEvent { show = true })).SetId(this);
    }

    protected override void Update()
    {
        if (Info != null && !this.GetModel<PourTideModel>().IsDeadEnd()) CloseSelf();
    }

    protected override void OnClose()
    {
        Tweens.Kill(this);
        this.SendEvent(new DeadEndPanelEvent { show = false });
    }
}
