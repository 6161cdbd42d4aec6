namespace Engine.Graphics;

/// <summary>A picture with the point it is held by and the edges that slicing leaves unstretched.</summary>
public sealed class Sprite(Texture texture, Vector2 pivot, Insets border = default) : Asset
{
    public const float PixelsPerUnit = 100;

    public Texture Texture => texture;

    /// <summary>A share of the size, from the lower left corner.</summary>
    public Vector2 Pivot => pivot;

    public Insets Border => border;
    public Vector2 Size => texture.Size;

    /// <summary>For a part cut from a sheet: its top left corner there, y running down.</summary>
    public Vector2 SheetPosition { get; init; }

    /// <summary>The picture around its pivot, in design pixels.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    public override string Name => texture.Name;
    public override bool IsLoaded => texture.IsLoaded;
}
