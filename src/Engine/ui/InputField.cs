namespace Engine.UI;

/// <summary>One line of typed text. A tap focuses it; Enter or a press elsewhere ends the editing.</summary>
public sealed class InputField : Control
{
    const float BlinkSeconds = 0.5f;

    public event Action<string>? onValueChanged;

    /// <summary>The field that gets what is typed.</summary>
    public static InputField? Focused { get; private set; }

    public Text Label { get; set; } = null!;
    public Node? Placeholder { get; set; }
    public Node? Caret { get; set; }
    public int MaxLength { get; set; } = 64;

    public string Value
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            onValueChanged?.Invoke(value);
        }
    } = "";

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (IsInteractable) Focused = this;
    }

    internal void Type(string text)
    {
        foreach (var character in text)
        {
            if (character == Input.Enter) EndEdit();
            else if (character == Input.Backspace) Value = Value[..Math.Max(0, Value.Length - 1)];
            else if (!char.IsControl(character) && Value.Length < MaxLength) Value += character;
        }
    }

    protected override void LateUpdate()
    {
        if (Input.PrimaryDown && !Node.Rect.Contains(LocalPoint(Input.PrimaryPosition))) EndEdit();
        Label.Value = Value;
        Placeholder?.Active = Value == "" && Focused != this;
        Caret?.Active = Focused == this && Time.UnscaledNow % (BlinkSeconds * 2) < BlinkSeconds;
        Caret?.Position = Label.Node.ToWorld(new Vector2(Label.LocalBounds.XMax, Label.LocalBounds.Center.Y));
    }

    protected override void OnDisable() => EndEdit();

    void EndEdit()
    {
        if (Focused == this) Focused = null;
    }
}
