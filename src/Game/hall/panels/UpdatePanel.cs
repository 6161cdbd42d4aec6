namespace Tavix.Common;

public enum UpdatePriority { NoUpdate, ForcedUpdate, PromptUpdate }

public sealed class UpdateInfo : UIPanelData
{
    public UpdatePriority Priority { get; init; }
}

/// <summary>Sends the player to the store for a newer version. A forced update leaves no other way out.</summary>
public sealed class UpdatePanel : UIPanel
{
    [Bind] Node frame = null!;
    [Bind] Button CloseBtn = null!, NotBtn = null!, UpdateBtn = null!;

    public void OnClickUpdate()
    {
        AudioKit.PlaySound(AudioRes.BTN_CLICK, ABRes.COMMON_AB);
        Platform.Instance.OpenAppStore(AppConfig.AppId);
    }

    public void OnClickClose()
    {
        AudioKit.PlaySound(AudioRes.BTN_CLICK, ABRes.COMMON_AB);
        CloseSelf();
    }

    protected override void OnInit(IUIData? uiData)
    {
        if (uiData is UpdateInfo { Priority: UpdatePriority.ForcedUpdate }) HideWaysOut();
        CloseBtn.onClick += OnClickClose;
        NotBtn.onClick += OnClickClose;
        UpdateBtn.onClick += OnClickUpdate;
    }

    // The frame ends below the update button as it would below the hidden one.
    void HideWaysOut()
    {
        CloseBtn.Node.Active = NotBtn.Node.Active = false;
        var band = Bottom(UpdateBtn.Node) - Bottom(NotBtn.Node);
        frame.Size -= new Vector2(0, band);
    }

    static float Bottom(Node node) => node.LocalPosition.Y + node.Rect.Y;
}
