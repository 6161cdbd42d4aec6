namespace PourTide;

/// <summary>Opens the dead-end tip once the board has had no move for a while.</summary>
public sealed class DeadEndWatch : PlayBehaviour
{
    const int NewcomerDeadEnds = 3;
    const float NewcomerDelay = 4, UsualDelay = 2;

    bool mShowDeadEndPanel;

    UserModel User => this.GetModel<UserModel>();

    protected override void OnEnable() => Listen<DeadEndPanelEvent>(OnExitDeadEndPanel);

    protected override void OnDisable()
    {
        base.OnDisable();
        Tweens.Kill(this);
    }

    protected override void Update()
    {
        if (mShowDeadEndPanel || !Model.IsDeadEnd()) return;
        mShowDeadEndPanel = true;
        Tweens.DelayedCall(User.TotalDeadCount.Value < NewcomerDeadEnds ? NewcomerDelay : UsualDelay, ShowDeadEndPanel).SetId(this);
    }

    void OnExitDeadEndPanel(DeadEndPanelEvent e) => mShowDeadEndPanel &= e.show;

    void ShowDeadEndPanel()
    {
        mShowDeadEndPanel = Model.IsDeadEnd();
        if (!mShowDeadEndPanel) return;
        User.TotalDeadCount.Value++;
        var panel = UIKit.OpenPanel(PrefabRes.POUR_TIDE_DEAD_END_PANEL, UILevel.Bg, PanelOpenAction.Nothing, "pourtide.ab");
        if (panel == null || Hud is not { } hud) return;

        // Inside the HUD it lies behind the prop buttons, which are the way out.
        panel.Node.SetParent(hud.Content);
        panel.Node.SiblingIndex = 1;
        panel.Node.Stretch();
    }
}
