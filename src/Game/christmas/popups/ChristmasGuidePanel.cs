namespace Christmas;

/// <summary>Explains the event in three pictures.</summary>
public sealed class ChristmasGuidePanel : UIPanel
{
    /// <summary>As long as the pictures take to appear.</summary>
    const float ReadSeconds = 2.2f;

    public ScaleAniBtn continueBtn = null!;

    protected override void OnInit(IUIData? uiData)
    {
        continueBtn.onClick += () => CloseSelf();
        continueBtn.Interactable = false;
        Tweens.DelayedCall(ReadSeconds, () => continueBtn.Interactable = true).SetId(this);
    }
}
