namespace Christmas;

/// <summary>Says where hats come from, and leads back to the hall to win some.</summary>
public sealed class ChristmasHatNotEnoughPanel : UIPanel
{
    [Bind] Button mContinueBtn = null!, mCloseBtn = null!;

    protected override void OnInit(IUIData? uiData)
    {
        mCloseBtn.onClick += () => CloseSelf();
        mContinueBtn.onClick += () =>
        {
            CloseSelf();
            ChristmasTreeController.Instance.Exit();
            TutorController.Instance.TryShowTutorNext(this);
        };
    }
}
