namespace Tavix.Framework;

/// <summary>Stops touches on its rectangle and draws nothing.</summary>
public sealed class Empt4Raycast : Graphic
{
    public Empt4Raycast() => RaycastTarget = true;

    protected override void Draw(Painter painter) { }
}
