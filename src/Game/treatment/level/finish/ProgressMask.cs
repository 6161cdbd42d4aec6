namespace Treatment;

/// <summary>A rectangle whose far edge stays where it was built while its near edge follows a point.</summary>
public sealed class ProgressMask : Component
{
    /// <summary>The way it grows from its fixed edge.</summary>
    public enum Direction { Up, Down, Left, Right }

    public Direction direction;

    Vector2 mOriginalPosition, mOriginalSize;

    public void SetProgress(Vector2 point)
    {
        var axis = direction is Direction.Up or Direction.Down ? 1 : 0;
        var sign = direction is Direction.Up or Direction.Right ? 1 : -1;
        var edge = mOriginalPosition[axis] - sign * mOriginalSize[axis] / 2;
        var length = Math.Max(0, sign * (point[axis] - edge));
        Node.Size = mOriginalSize.WithElement(axis, length);
        Node.Position = mOriginalPosition.WithElement(axis, edge + sign * length / 2);
    }

    protected override void Awake() => (mOriginalPosition, mOriginalSize) = (Node.Position, Node.Size);
}
