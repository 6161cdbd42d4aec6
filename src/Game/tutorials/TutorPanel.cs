namespace Tutor;

public enum TutorWidget { Arrow, Mask, Tip, Finger }

public sealed class TutorPanelData : UIPanelData
{
    /// <summary>The first is drawn on top.</summary>
    public required TutorWidget[] tutorDecorators { get; init; }

    public Node? targetTrans { get; init; }

    /// <summary>The callback of the request that opened the panel, kept for whoever closes it.</summary>
    public Action? closeCb { get; init; }
}

/// <summary>Carries the tutorials' widgets above the screens. Each further open adds to those it has.</summary>
public sealed class TutorPanel : UIPanel
{
    [Bind] Node clickMask = null!;

    /// <summary>Only this fades in, so that a control lifted onto the panel does not blink.</summary>
    [Bind] public Node Widgets { get; private set; } = null!;

    public static bool IsOpen => UIKit.GetPanel(PrefabRes.GAME_TUTOR) != null;

    /// <summary>The data of the last open.</summary>
    public TutorPanelData? panelData { get; private set; }

    /// <summary>The outermost widget of the last chain built.</summary>
    public ITutor? tutor { get; private set; }

    public static TutorPanel Present(Node? target, TutorWidget[] widgets, bool openAudio = true, Action? closeCb = null) =>
        (TutorPanel)UIKit.OpenPanel(PrefabRes.GAME_TUTOR, UILevel.Guide, PanelOpenAction.Fade, ABRes.TUTOR_AB,
            new TutorPanelData { tutorDecorators = widgets, targetTrans = target, closeCb = closeCb }, openAudio: openAudio, closeAudio: false)!;

    public static void Dismiss() => UIKit.ClosePanel(PrefabRes.GAME_TUTOR);

    public void SetClickMaskActive(bool active) => clickMask.Active = active;

    protected override void OnOpen(IUIData? uiData)
    {
        if (uiData is not TutorPanelData data) return;
        (panelData, tutor) = (data, TutorController.Instance.CreateTutorInstance(data.tutorDecorators));
        tutor.StartTutor(this, data.targetTrans);
    }

    protected override void OnClose() => TutorController.Instance.ClearAllData();
}
