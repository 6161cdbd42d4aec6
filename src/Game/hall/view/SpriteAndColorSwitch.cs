/*
 * Applies the sprite or colour at an index to the parts on its node. Each switch checks for the
 * part, then for an empty list, then the index range, so only the first failure is logged.
 */
namespace Tavix.Common;

/// <summary>Switches a picture or a colour by index. A bad index or a missing part is logged and changes nothing.</summary>
public sealed class SpriteAndColorSwitch : Component
{
    public List<Sprite> sprites = [];
    public List<Color> colors = [];
    public Image? img;
    public Text? text;

    /// <summary>
    /// A part that was found or assigned is kept; a failed lookup is repeated on the next call.
    /// </summary>
    public Image? TryGetImage() => img ??= Node.Get<Image>();

    public void SwitchSpriteByIndex(int index)
    {
        if (TryGetImage() is not { } image) Complain("该组件没有 Image 组件！");
        else if (sprites.Count == 0) Complain("该组件没有配置 sprites ！");
        else if (index < 0 || index >= sprites.Count) ComplainOfIndex("sprite", index);
        else image.Sprite = sprites[index];
    }

    public void SwitchColor(int index)
    {
        text ??= Node.Get<Text>();
        // One of the two parts is enough. This call also fills img, which Paint reads directly.
        if (TryGetImage() == null && text == null) Complain("该组件没有 Image 和 Text 组件！");
        else if (colors.Count == 0) Complain("该组件没有配置颜色！");
        else if (index < 0 || index >= colors.Count) ComplainOfIndex("color", index);
        else Paint(colors[index]);
    }

    void Paint(Color color)
    {
        text?.Ink = color;
        img?.Color = color;
    }

    void Complain(string what) => LogUtils.LogError($"SpriteAndColorSwitch {Node.Name} {what}");

    void ComplainOfIndex(string kind, int index) => LogUtils.LogError($"SpriteAndColorSwitch switch {kind} {Node.Name} 下标 {index} 越界！");
}
