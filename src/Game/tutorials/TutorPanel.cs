namespace Tutor;

public enum TutorWidget { Arrow, Mask, Tip, Finger }

public sealed class TutorPanelData : UIPanelData
{
    /// <summary>The first is drawn on top.</summary>
    public required TutorWidget[] tutorDecorators { get; init; }

    public Node? targetTrans { get; init; }
}

/// <summary>Carries the tutorials' widgets above the screens. Each further open adds to those it has.</summary>
public sealed class TutorPanel : UIPanel
{
    [Bind] Node clickMask = null!;

    /// <summary>Only this fades in, so that a control lifted onto the panel does not blink.</summary>
    [Bind] public Node Widgets { get; private set; } = null!;

    public static bool IsOpen => UIKit.GetPanel(PrefabRes.GAME_TUTOR) != null;

    public static TutorPanel Present(Node? target, TutorWidget[] widgets, bool openAudio = true) => (TutorPanel)UIKit.OpenPanel(
        PrefabRes.GAME_TUTOR, UILevel.Guide, PanelOpenAction.Fade, ABRes.TUTOR_AB,
        new TutorPanelData { tutorDecorators = widgets, targetTrans = target }, openAudio: openAudio, closeAudio: false)!;

    public static void Dismiss() => UIKit.ClosePanel(PrefabRes.GAME_TUTOR);

    public void SetClickMaskActive(bool active) => clickMask.Active = active;

    protected override void OnOpen(IUIData? uiData)
    {
        if (uiData is TutorPanelData data) TutorController.Instance.CreateTutorInstance(data.tutorDecorators).StartTutor(this, data.targetTrans);
    }

    protected override void OnClose() => TutorController.Instance.ClearAllData();
}
