/*
 * Sets the canvas group's opacity at once from three events: hiding gives 0, showing gives 1, and
 * adjusting gives the value the event carries.
 */
namespace Common.Render;

/// <summary>Fades the blurred backdrop in and out as the screens ask.</summary>
public sealed class BlurBgControl : Component, IGameMember
{
    public CanvasGroup canvasGroup = null!;

    IUnRegister[] mListening = [];

    protected override void Awake() => mListening =
    [
        this.RegisterEvent<HideBlurBgEvent>(_ => canvasGroup.Alpha = 0),
        this.RegisterEvent<ShowBlurBgEvent>(_ => canvasGroup.Alpha = 1),
        this.RegisterEvent<AdjustBlurByAlphaEvent>(e => canvasGroup.Alpha = e.AlphaValue),
    ];

    /// <summary>
    /// The handlers last from Awake until here, so disabling the component does not stop them.
    /// </summary>
    protected override void OnDestroy() => Array.ForEach(mListening, handle => handle.UnRegister());
}
