namespace Tavix.Common;

/// <summary>Makes a background picture cover its canvas, or the camera's view, without distortion.</summary>
public sealed class BGUniformToFill : Component
{
    public Vector2 textureSize = new(1080, 1920);

    /// <summary>Whether an image is scaled instead of resized.</summary>
    public bool imageScaleMode;

    public void Build()
    {
        if (Node.Get<Image>() != null && Node.Parent?.GetInParents<Canvas>() is { } canvas)
        {
            var target = Cover(canvas.Node.Size);
            if (imageScaleMode) Node.Scale = target / Node.Size;
            else Node.Size = target;
        }

        if (Node.Get<SpriteRenderer>()?.Sprite is { } sprite && Camera.Main is { } camera)
            Node.Scale = Cover(camera.WorldRect.Size) / (sprite.Size / GameConfig.PixelsPerUnit);
    }

    protected override void Start() => Build();

    Vector2 Cover(Vector2 view) => textureSize * Math.Max(view.X / textureSize.X, view.Y / textureSize.Y);
}
