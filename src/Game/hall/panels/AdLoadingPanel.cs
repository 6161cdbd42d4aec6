namespace Tavix.Common;

/// <summary>Covers the screen with a spinner while a full-screen advertisement starts.</summary>
public sealed class AdLoadingPanel : UIPanel
{
    const float LongestSeconds = 5;
    const float DegreesPerSecond = 360;

    [Bind] Node rotateCircle = null!;

    protected override void OnInit(IUIData? uiData) => StartRoutine(GiveUp());

    protected override void Update() => rotateCircle.Rotation += DegreesPerSecond * Time.DeltaTime;

    System.Collections.IEnumerator GiveUp()
    {
        yield return Wait.Seconds(LongestSeconds);
        CloseSelf();
    }
}
