/*
 * Shows one big step in one of three looks, with a count that can flip to a new value. The Set
 * methods for the looks all go through Show, which sets every node, so they can be called in any
 * order.
 */
namespace Treatment;

/// <summary>One big step on the bar: done, under way or to come.</summary>
public sealed class StepProgressBarItem : Component
{
    const float FlipSeconds = 0.25f;

    [Bind] Image icon = null!;
    [Bind] Text stepText = null!;
    [Bind] Node prevNode = null!, frame = null!, curNode = null!;

    public void SetIcon(Sprite? sprite) => icon.Sprite = sprite;

    public void SetPrevious() => Show(isDone: true, isCurrent: false);

    public void SetCurrent() => Show(isDone: false, isCurrent: true);

    public void SetNext() => Show(isDone: false, isCurrent: false);

    public void SetText(int currentValue, int totalValue) => stepText.Value = $"{currentValue} / {totalValue}";

    public void SetTextWithAnimation(int currentValue, int totalValue)
    {
        // Finishes a flip still running under this id, so the new one doesn't start from a
        // half-shrunk text.
        Tweens.Kill(this, complete: true);
        Tweens.Sequence()
            .Append(stepText.Node.TweenScale(0, FlipSeconds))
            .AppendCallback(() => SetText(currentValue, totalValue))
            .Append(stepText.Node.TweenScale(1, FlipSeconds))
            .SetId(this);
    }

    void Show(bool isDone, bool isCurrent) => (prevNode.Active, frame.Active, icon.Node.Active, curNode.Active) = (isDone, !isDone, !isDone, isCurrent);
}
