namespace Engine.UI;

/// <summary>Shows the children, and lets them be touched, only inside the node's rectangle.</summary>
public sealed class Mask : Component, IRaycastFilter
{
    Shape? mRounded;
    (Rect, float) mRoundedFor;

    public float Radius { get; set; }

    /// <summary>Draws the children on a sheet of their own, so that their <see cref="Blend"/> cuts only each other.</summary>
    public bool Isolated { get; set; }

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera camera) => Node.Contains(camera.ScreenToWorld(screenPoint));

    internal Painter.Scope Begin(Painter painter)
    {
        var rect = Node.Rect;
        painter.SetWorldTransform(Node.WorldMatrix);
        var scope = Isolated ? painter.Isolate(rect) : painter.Save();
        if (Radius > 0) painter.Clip(Rounded(rect));
        else painter.Clip(rect);
        return scope;
    }

    Shape Rounded(Rect rect)
    {
        if (mRounded != null && mRoundedFor == (rect, Radius)) return mRounded;
        mRounded?.Dispose();
        mRoundedFor = (rect, Radius);
        return mRounded = Shape.RoundedRect(rect, Radius);
    }
}
