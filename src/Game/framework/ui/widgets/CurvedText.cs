namespace Tavix.Framework;

/// <summary>Arches the text on its node over a circle.</summary>
public sealed class CurvedText : Component
{
    public int radius = 10;

    protected override void Awake() => Node.Require<Text>().BendRadius = radius;
}
