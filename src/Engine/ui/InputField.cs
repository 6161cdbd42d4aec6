using System.Text;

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

    // By letters, not chars: a letter beyond the basic plane, such as an emoji, is two chars that must stay together.
    internal void Type(string text)
    {
        foreach (var letter in text.EnumerateRunes())
        {
            if (letter.Value == Input.Enter) EndEdit();
            else if (letter.Value == Input.Backspace) Value = Value[..StartOfLastLetter(Value)];
            else if (!Rune.IsControl(letter) && Value.Length + letter.Utf16SequenceLength <= MaxLength) Value += letter.ToString();
        }
    }

    static int StartOfLastLetter(string value) => value.Length switch
    {
        0 => 0,
        var length when length >= 2 && char.IsSurrogatePair(value[length - 2], value[length - 1]) => length - 2,
        var length => length - 1,
    };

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
