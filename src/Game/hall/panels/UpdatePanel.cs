namespace Tavix.Common;

public enum UpdatePriority { NoUpdate, ForcedUpdate, PromptUpdate }

public sealed class UpdateInfo : UIPanelData
{
    public UpdatePriority Priority { get; init; }
}

/// <summary>Sends the player to the store for a newer version. A forced update leaves no other way out.</summary>
public sealed class UpdatePanel : UIPanel
{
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
        CloseBtn.Node.Active = NotBtn.Node.Active = uiData is not UpdateInfo { Priority: UpdatePriority.ForcedUpdate };
        CloseBtn.onClick += OnClickClose;
        NotBtn.onClick += OnClickClose;
        UpdateBtn.onClick += OnClickUpdate;
    }
}
