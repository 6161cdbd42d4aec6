namespace Tavix.Framework;

/// <summary>The base of every screen.</summary>
public abstract class UIPanel : BaseSceneBehaviour, IPanel, IGameMember
{
    /// <inheritdoc/>
    public PanelInfo? Info { get; set; }

    public PanelState State { get; private set; }
    public PanelOpenAction OpenAction { get; set; }
    public bool OpenAudio { get; set; }
    public bool CloseAudio { get; set; }
    public IPanelLoader? Loader { get; set; }

    /// <summary>A question that waits for its answer must not end up under a screen that a running sequence opens.</summary>
    public virtual bool StaysOnTop => false;

    Node IPanel.Transform => Node;
    bool HasBegunToClose => State is PanelState.Closing or PanelState.Closed;

    public override void Show()
    {
        if (HasBegunToClose) return;
        State = PanelState.Show;
        base.Show();
    }

    public override void Hide()
    {
        if (!HasBegunToClose) State = PanelState.Hide;
        base.Hide();
    }

    public void CloseSelf(bool isReport = true) => UIKit.ClosePanel(this, isReport);

    void IPanel.Init(IUIData? uiData) => OnInit(uiData);

    void IPanel.Prepare() => OnPrepare();

    void IPanel.Open(IUIData? uiData)
    {
        State = PanelState.Opening;
        if (OpenAudio) AudioKit.PlaySound(AudioRes.PANEL_OPEN, ABRes.COMMON_AB);
        var effect = Node.Get<IPanelOpenEffect>() ?? (IPanelOpenEffect)Node.Add(PanelOpenEffectFactory.Instance.Create(OpenAction));
        effect.Open();
        OnOpen(uiData);
    }

    void IPanel.Close(bool closeAction)
    {
        var info = Info!;
        (Info, State) = (null, PanelState.Closing);
        OnClose();
        if (CloseAudio) AudioKit.PlaySound(AudioRes.PANEL_CLOSE, ABRes.COMMON_AB);

        // It stays on screen while the effect plays, where a second click must not act again.
        Node.GetOrAdd<CanvasGroup>().Interactable = false;
        if (closeAction && Node.Get<IPanelOpenEffect>() is { } effect) effect.Close(() => FinishClose(info));
        else FinishClose(info);
    }

    /// <summary>Once, after the panel is created.</summary>
    protected virtual void OnInit(IUIData? uiData) { }

    /// <summary>
    /// On a copy built out of sight to have its pictures decoded ahead: turns on and fills in, as <see cref="OnInit"/> will
    /// if the panel opens now, what shows pictures that the template leaves hidden or empty. Its components never wake, and
    /// it must change nothing else: no sound, command, event or stored value.
    /// </summary>
    protected virtual void OnPrepare() { }

    /// <summary>At every open, with that call's data.</summary>
    protected virtual void OnOpen(IUIData? uiData) { }

    /// <summary>When the close begins.</summary>
    protected virtual void OnClose() { }

    /// <summary>When the panel is destroyed.</summary>
    protected virtual void ClearUIComponents() { }

    protected override void OnBeforeDestroy() => ClearUIComponents();

    void FinishClose(PanelInfo info)
    {
        State = PanelState.Closed;
        Node.Destroy();
        UIKit.Config.UnloadPanel(Loader!, info);
        Loader = null;
    }
}
