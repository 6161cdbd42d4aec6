namespace Treatment;

/// <summary>Says that the tool was the wrong one.</summary>
public sealed class TreatmentSelectFailedPanel : UIPanel
{
    [Bind] ScaleAniBtn button = null!;

    protected override void OnInit(IUIData? uiData) => button.onClick += () => CloseSelf();

    protected override void OnShow() => TreatmentAssets.PlaySound(TreatmentAssets.WrongChoiceSound);
}
