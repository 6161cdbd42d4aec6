namespace Treatment;

public abstract class ChapterEndPanelData(Action? closeCb) : UIPanelData
{
    public Action? closeCb { get; } = closeCb;
}

/// <summary>One of the panels that follow a chapter's end story. The next opens when it calls back.</summary>
public abstract class ChapterEndPanel<TData> : UIPanel where TData : ChapterEndPanelData
{
    protected TData panelData = null!;

    /// <summary>Whether its show is over, so that the player may close it.</summary>
    public bool isCanClick { get; set; }

    protected abstract void Present();

    protected override void OnInit(IUIData? uiData)
    {
        panelData = (TData)uiData!;
        Present();
    }

    protected override void OnClose()
    {
        Tweens.Kill(this);
        panelData.closeCb?.Invoke();
    }

    protected void CloseIfAllowed()
    {
        if (isCanClick) CloseSelf();
    }

    protected void After(float seconds, Action action) => Tweens.DelayedCall(seconds, action).SetId(this);
}
