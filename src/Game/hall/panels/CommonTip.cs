namespace Tavix.Common;

public sealed class HintData : UIPanelData
{
    public const float UsualSeconds = 2;

    /// <summary>The key of the text.</summary>
    public string TextID { get; init; } = "";

    public float DispleyTime { get; init; } = UsualSeconds;
}

/// <summary>A toast: a line or two of text that goes away by itself.</summary>
public sealed class CommonTip : UIPanel
{
    const int LettersPerLine = 45;
    const float FadeSeconds = 0.2f;

    [Bind] LocalizationText text = null!;
    [Bind] Node rect = null!, root = null!;
    [Bind] CanvasGroup canvas = null!;

    Vector2 originPos;
    float mLineHeight;

    public void ShowHint(HintData data)
    {
        if (string.IsNullOrEmpty(data.TextID))
        {
            CloseSelf();
            return;
        }

        text.ChangeKey(data.TextID);
        var length = text.Value.Length;
        rect.Size = rect.Size with { Y = mLineHeight * (length > LettersPerLine ? length / LettersPerLine + 1 : 1) };

        Tweens.Kill(canvas);
        canvas.Alpha = 0;
        canvas.TweenFade(1, FadeSeconds);
        Tweens.Sequence().AppendInterval(data.DispleyTime > 0 ? data.DispleyTime : HintData.UsualSeconds).SetTarget(canvas).OnComplete(() => CloseSelf());
    }

    public void SetOffset(float offset_x, float offset_y) => root.LocalPosition = originPos + new Vector2(offset_x, offset_y);

    protected override void OnInit(IUIData? uiData) => (originPos, mLineHeight) = (root.LocalPosition, rect.Size.Y);

    // At every open, so that a second hint replaces one that is still showing.
    protected override void OnOpen(IUIData? uiData) => ShowHint(uiData as HintData ?? new HintData());
}
