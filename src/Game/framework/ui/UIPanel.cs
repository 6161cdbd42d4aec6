namespace Tavix.Framework;

public enum PanelState { Opening, Show, Hide, Closed, Closing }

public interface IUIData;

/// <summary>The base of what a caller hands to a panel it opens.</summary>
public class UIPanelData : IUIData;

/// <summary>What the kit knows of an open panel.</summary>
public sealed record PanelInfo(string GameObjName, string AssetBundleName, UILevel Level, IUIData? UIData);

/// <summary>The base of every screen.</summary>
public abstract class UIPanel : BaseSceneBehaviour, IGameMember
{
    /// <summary>Null once the close has begun.</summary>
    public PanelInfo? Info { get; private set; }

    public PanelState State { get; private set; }
    public PanelOpenAction OpenAction { get; private set; }
    public bool OpenAudio { get; private set; }
    public bool CloseAudio { get; private set; }

    public override void Show()
    {
        if (State is PanelState.Closing or PanelState.Closed) return;
        State = PanelState.Show;
        base.Show();
    }

    public override void Hide()
    {
        if (State is not (PanelState.Closing or PanelState.Closed)) State = PanelState.Hide;
        base.Hide();
    }

    public void CloseSelf(bool isReport = true) => UIKit.ClosePanel(this, isReport);

    internal void Init(PanelSearchKeys keys)
    {
        (OpenAction, OpenAudio, CloseAudio) = (keys.OpenAction, keys.OpenAudio, keys.CloseAudio);
        Info = new PanelInfo(keys.GameObjName, keys.AssetBundleName, keys.Level, keys.UIData);
        OnInit(keys.UIData);
    }

    internal void Open(IUIData? uiData)
    {
        State = PanelState.Opening;
        if (OpenAudio) AudioKit.PlaySound(AudioRes.PANEL_OPEN, "common.ab");
        var effect = Node.Get<IPanelOpenEffect>() ?? (IPanelOpenEffect)Node.Add(PanelOpenEffectFactory.Instance.Create(OpenAction));
        effect.Open();
        OnOpen(uiData);
    }

    internal void Close(bool closeAction)
    {
        var info = Info!;
        (Info, State) = (null, PanelState.Closing);
        OnClose();
        if (CloseAudio) AudioKit.PlaySound(AudioRes.PANEL_CLOSE, "common.ab");

        // It stays on screen while the effect plays, where a second click must not act again.
        Node.GetOrAdd<CanvasGroup>().Interactable = false;
        if (closeAction && Node.Get<IPanelOpenEffect>() is { } effect) effect.Close(() => FinishClose(info));
        else FinishClose(info);
    }

    /// <summary>Once, after the panel is created.</summary>
    protected virtual void OnInit(IUIData? uiData) { }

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
        ResourcesLoad.Instance.ReleaseAsset(info.GameObjName, info.AssetBundleName);
    }
}
