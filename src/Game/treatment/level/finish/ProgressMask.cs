/*
 * Resizes a node so that it spans from one fixed edge to a given point. SetProgress picks the side
 * by direction, and each side reaches Cut as an axis and a sign. Every cut starts from the
 * rectangle stored in Awake, so repeated calls don't add up.
 */
namespace Treatment;

/// <summary>A rectangle whose far edge stays where it was built while its near edge follows a point.</summary>
public sealed class ProgressMask : Component
{
    /// <summary>The way it grows from its fixed edge.</summary>
    public enum Direction { Up, Down, Left, Right }

    const int Horizontal = 0, Vertical = 1;

    public Direction direction;

    Vector2 mOriginalPosition, mOriginalSize;

    public void SetProgress(Vector2 point)
    {
        switch (direction)
        {
            case Direction.Up: SetUp(point); break;
            case Direction.Down: SetDown(point); break;
            case Direction.Left: SetLeft(point); break;
            case Direction.Right: SetRight(point); break;
        }
    }

    public void SetUp(Vector2 point) => Cut(point, Vertical, sign: 1);

    public void SetDown(Vector2 point) => Cut(point, Vertical, sign: -1);

    public void SetLeft(Vector2 point) => Cut(point, Horizontal, sign: -1);

    public void SetRight(Vector2 point) => Cut(point, Horizontal, sign: 1);

    protected override void Awake() => (mOriginalPosition, mOriginalSize) = (Node.Position, Node.Size);

    void Cut(Vector2 point, int axis, int sign)
    {
        var edge = mOriginalPosition[axis] - sign * mOriginalSize[axis] / 2;
        // With centre 0 and size 100, Up has its edge at -50, so a point at 20 gives length 70 and
        // centre -15. A point behind the edge gives 0, while one past the far side stretches the
        // rectangle beyond its built size.
        var length = Math.Max(0, sign * (point[axis] - edge));
        Node.Size = mOriginalSize.WithElement(axis, length);
        Node.Position = mOriginalPosition.WithElement(axis, edge + sign * length / 2);
    }
}
