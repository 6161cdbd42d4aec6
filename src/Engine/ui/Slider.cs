namespace Engine.UI;

/// <summary>A value from 0 to 1, shown as the width of a fill. With <see cref="Control.Interactable"/> off it is a progress bar.</summary>
public sealed class Slider : Control, IDragHandler
{
    public event Action<float>? onValueChanged;

    /// <summary>A node stretched over its parent; its right edge follows the value.</summary>
    public Node? Fill { get; set; }

    public float Value
    {
        get;
        set
        {
            value = Math.Clamp(value, 0, 1);
            var isChanged = field != value;
            field = value;
            Show();
            if (isChanged) onValueChanged?.Invoke(value);
        }
    }

    public override void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        if (IsInteractable) Value = (LocalPoint(pointer.Position).X - Node.Rect.X) / Node.Size.X;
    }

    protected override void Awake() => Show();

    void Show() => Fill?.AnchorMax = new Vector2(Value, 1);
}
