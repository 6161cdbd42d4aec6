/*
 * A click flips IsOn while the control is interactable; the setter switches the views before it
 * tells listeners, and does neither when the value stays the same.
 */
namespace Engine.UI;

/// <summary>A switch that shows one of two nodes.</summary>
public sealed class Toggle : Control
{
    public event Action<bool>? onValueChanged;

    public Node? OnView { get; set; }
    public Node? OffView { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Show();
            onValueChanged?.Invoke(value);
        }
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable) IsOn = !IsOn;
    }

    /// <summary>
    /// The setter skips an unchanged value, so a toggle left at false gets its views set here.
    /// </summary>
    protected override void Awake() => Show();

    void Show()
    {
        OnView?.Active = IsOn;
        OffView?.Active = !IsOn;
    }
}
