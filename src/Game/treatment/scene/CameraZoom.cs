namespace Treatment;

/// <summary>The one owner of a camera's zoom, so that zooms which overlap or are cut short still end in the rest pose.</summary>
public sealed class CameraZoom : Component
{
    Vector2 mOriginalPosition;
    float mOriginalSize;

    /// <summary>The size it has or is heading for; null at rest.</summary>
    float? mTargetSize;

    /// <summary>What the camera shows when it is not zoomed.</summary>
    public Rect RestView => mTargetSize == null ? Camera.WorldRect : Rect.Around(mOriginalPosition, new Vector2(Screen.Aspect, 1) * mOriginalSize * 2);

    Camera Camera => field ??= Node.Require<Camera>();

    public static CameraZoom Of(Camera camera) => camera.Node.GetOrAdd<CameraZoom>();

    /// <summary>Where the camera at rest shows a point of the world, in screen pixels.</summary>
    public Vector2 WorldToScreenAtRest(Vector2 world) => (world - RestView.Min) / RestView.Size * Screen.Size;

    /// <summary>Comes as near to the focus as it can without looking past the edge of the scene.</summary>
    public Tween In(Vector2 focus, float sizeRatio, float seconds)
    {
        if (mTargetSize == null) (mOriginalPosition, mOriginalSize) = (Node.Position, Camera.OrthographicSize);
        var size = (mTargetSize ?? mOriginalSize) * sizeRatio;
        var room = new Vector2(Screen.Aspect, 1) * Math.Max(0, mOriginalSize - size);
        return MoveTo(Vector2.Clamp(focus, mOriginalPosition - room, mOriginalPosition + room), size, seconds);
    }

    public void Out(float seconds)
    {
        if (mTargetSize != null) MoveTo(mOriginalPosition, mOriginalSize, seconds).OnComplete(() => mTargetSize = null);
    }

    public void Reset()
    {
        Out(0);
        Tweens.Kill(this, complete: true);
    }

    Tween MoveTo(Vector2 position, float size, float seconds)
    {
        Tweens.Kill(this);
        mTargetSize = size;
        var (fromPosition, fromSize) = (Node.Position, Camera.OrthographicSize);
        return Tweens.Over(seconds, share =>
            (Node.Position, Camera.OrthographicSize) = (Vector2.Lerp(fromPosition, position, share), float.Lerp(fromSize, size, share))).SetId(this);
    }
}
