namespace Tavix.Framework;

/// <summary>Shows or hides a tip on a tap, and hides it on a press anywhere else.</summary>
public sealed class TouchTip : Control
{
    public Node tip = null!;

    public override void OnPointerClick(PointerEvent pointer) => tip.Active = !tip.Active;

    protected override void Update()
    {
        if (Input.PrimaryDown && !Node.Rect.Contains(LocalPoint(Input.PrimaryPosition))) tip.Active = false;
    }
}
