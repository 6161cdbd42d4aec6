namespace Treatment;

public sealed class DisgustFailPanelData(Action closeCb) : ChapterEndPanelData(closeCb);

/// <summary>Asks the player to try again. Its button works once the opener has set <c>isCanClick</c>.</summary>
public sealed class DisgustFailPanel : ChapterEndPanel<DisgustFailPanelData>
{
    [Bind] ScaleAniBtn againBtn = null!;

    protected override void Present() => againBtn.onClick += CloseIfAllowed;
}
