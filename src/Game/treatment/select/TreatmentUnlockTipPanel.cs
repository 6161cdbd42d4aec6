namespace Treatment;

/// <summary>Says that the next level is won in the puzzle, and leads there.</summary>
public sealed class TreatmentUnlockTipPanel : UIPanel
{
    [Bind] ScaleAniBtn mCloseBtn = null!, mContinueBtn = null!;

    protected override void OnInit(IUIData? uiData)
    {
        mCloseBtn.onClick += () => CloseSelf();
        mContinueBtn.onClick += OnClickContinue;
    }

    void OnClickContinue()
    {
        if (State != PanelState.Show) return;
        TreatmentController.Instance.ExitTreatmentGame();
        UIKit.ClosePanel(PrefabRes.TREATMENT_SELECT_LEVEL_PANEL);
        CloseSelf();
        TutorController.Instance.TryShowTutor(this);
    }
}
