/*
 * Shows the chapter's new photo with a shutter sound and closes itself after a fixed time,
 * whereupon the base class calls back the opener.
 */
namespace Treatment;

public sealed class DisgustSuccessPanelData(int curChapter, Action closeCb) : ChapterEndPanelData(closeCb)
{
    public int curChapter { get; } = curChapter;
}

/// <summary>Takes the character's new photo.</summary>
public sealed class DisgustSuccessPanel : ChapterEndPanel<DisgustSuccessPanelData>
{
    const float ShutterAt = 0.3f, CloseAt = 3.1f;

    [Bind] Image photo = null!;

    protected override void Present()
    {
        photo.Sprite = TreatmentAssets.NewPhoto(panelData.curChapter);
        After(ShutterAt, () => TreatmentAssets.PlaySound(TreatmentAssets.ShutterSound));
        // No click is needed, so isCanClick plays no part here.
        After(CloseAt, () => CloseSelf());
    }
}
