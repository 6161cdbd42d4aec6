namespace Engine.Animation;

/// <summary>
/// Keeps its node on the picture of a skeleton's slot. A sprite renderer on the node gets that picture; any other node
/// gets its size in design pixels.
/// </summary>
public sealed class SlotFollower : Component
{
    int mIndex;
    float mPixelSize = 1;

    public SkeletonAnimation Skeleton { get; set; } = null!;
    public string Slot { get; set; } = "";

    /// <summary>Fades the skeleton's own picture: 0 leaves it, 1 hides it. This outlasts the follower.</summary>
    public void FadeSlot(float share) => Skeleton.FadeSlot(mIndex, share);

    protected override void Awake()
    {
        mIndex = Skeleton.Data.SlotIndex(Slot);
        var picture = Skeleton.PlaceOfSlot(mIndex).Picture;
        if (Node.Get<SpriteRenderer>() is { } renderer) (renderer.Sprite, mPixelSize) = (new Sprite(picture, new(0.5f)), 1 / Sprite.PixelsPerUnit);
        else Node.Size = picture.Size;
        Follow();
    }

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        var place = Skeleton.PlaceOfSlot(mIndex).ToWorld;
        var across = new Vector2(place.M11, place.M12);
        var width = Math.Max(across.Length(), float.Epsilon);
        Node.Scale = new Vector2(width, place.GetDeterminant() / width) / mPixelSize / (Node.Parent?.WorldScale ?? Vector2.One);
        Node.Rotation = float.RadiansToDegrees(MathF.Atan2(across.Y, across.X)) - (Node.Parent?.WorldRotation ?? 0);
        Node.Position = place.Translation;
    }
}
