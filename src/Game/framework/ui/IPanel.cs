namespace Tavix.Framework;

public enum PanelState { Opening, Show, Hide, Closed, Closing }

public interface IUIData;

/// <summary>The base of what a caller hands to a panel it opens.</summary>
public class UIPanelData : IUIData;

/// <summary>A panel as the kit sees it. Game code goes through <see cref="UIKit"/> instead.</summary>
public interface IPanel
{
    Node Transform { get; }
    IPanelLoader? Loader { get; set; }

    /// <summary>Null once the close has begun.</summary>
    PanelInfo? Info { get; set; }

    PanelState State { get; }
    PanelOpenAction OpenAction { get; set; }
    bool OpenAudio { get; set; }
    bool CloseAudio { get; set; }

    /// <summary>Whether the kit keeps it above every panel that opens after it.</summary>
    bool StaysOnTop { get; }

    void Init(IUIData? uiData);

    /// <summary>On a copy built out of sight, whose components never wake: shows what opening it now would turn on.</summary>
    void Prepare();

    void Open(IUIData? uiData);
    void Show();
    void Hide();

    /// <summary>Ends with the panel destroyed and its template released.</summary>
    /// <param name="closeAction">Whether the close effect plays first.</param>
    void Close(bool closeAction);
}
