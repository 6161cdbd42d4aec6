namespace Treatment;

/// <summary>Places its node in the world by a point of the sheet the characters are drawn on, y down.</summary>
public sealed class SheetPoint : Component
{
    public Vector2 At
    {
        set => Node.LocalPosition = (value - GameConfig.DesignResolution / 2) * new Vector2(1, -1) / GameConfig.PixelsPerUnit;
    }
}
