namespace Engine.UI;

public class Button : Control
{
    /// <summary>Listeners run in the order added; one added or removed during a click counts from the next.</summary>
    public event Action? onClick;

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable) Click();
    }

    protected void RaiseClick() => onClick?.Invoke();

    protected virtual void Click() => RaiseClick();
}
