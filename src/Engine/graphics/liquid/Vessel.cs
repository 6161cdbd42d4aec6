namespace Engine.Graphics;

/// <summary>
/// The inside of a container, and where liquid comes to rest in it. A tilt is in degrees, anticlockwise, and a level
/// is a height above the vessel's origin, measured against gravity.
/// </summary>
public sealed class Vessel
{
    /// <summary>The furthest it is ever tipped; a shape with hollows would otherwise have to stand on its head.</summary>
    public const float SteepestTilt = 118;

    const int Bisections = 16;

    readonly Vector2[] mPoints;

    /// <param name="outline">The wall from the left lip round the bottom to the right lip.</param>
    public Vessel(Vector2[] outline)
    {
        mPoints = outline;
        var (min, max) = (outline.Aggregate(Vector2.Min), outline.Aggregate(Vector2.Max));
        Bounds = new Rect(min, max - min);
        Reach = outline.Max(point => point.Length());
    }

    public Rect Bounds { get; }
    public Vector2 LeftLip => mPoints[0];
    public Vector2 RightLip => mPoints[^1];

    /// <summary>No point of the wall is further from the origin.</summary>
    public float Reach { get; }

    /// <summary>A point of the vessel as it lies after the tilt.</summary>
    public static Vector2 Tilted(Vector2 point, float tilt) => Vector2.Transform(point, Turn(tilt));

    public float VolumeBelow(float level, float tilt = 0)
    {
        // Each edge adds the strip between it and the vertical axis, so the surface, being level, adds nothing.
        var turn = Turn(tilt);
        var from = Vector2.Transform(mPoints[^1], turn);
        var volume = 0f;
        foreach (var point in mPoints)
        {
            var to = Vector2.Transform(point, turn);
            if (from.Y < level || to.Y < level)
            {
                var (a, b) = (from.Y > level ? Crossing(from, to, level) : from, to.Y > level ? Crossing(from, to, level) : to);
                volume += (a.X + b.X) / 2 * (b.Y - a.Y);
            }

            from = to;
        }

        return volume;
    }

    public float LevelOf(float volume, float tilt)
    {
        var (low, high) = (-Reach, Reach);
        for (var i = 0; i < Bisections; i++)
        {
            var middle = (low + high) / 2;
            if (VolumeBelow(middle, tilt) <= volume) low = middle;
            else high = middle;
        }

        return low;
    }

    /// <summary>The tilt at which this much liquid stands <paramref name="depth"/> above one lip.</summary>
    /// <param name="direction">-1 for the left lip, 1 for the right.</param>
    public float SpillTilt(float volume, float direction, float depth)
    {
        var lip = direction < 0 ? LeftLip : RightLip;
        var (low, high) = (0f, -direction * SteepestTilt);
        for (var i = 0; i < Bisections; i++)
        {
            var middle = (low + high) / 2;
            if (VolumeBelow(Tilted(lip, middle).Y + depth, middle) > volume) low = middle;
            else high = middle;
        }

        return high;
    }

    /// <summary>From wall to wall at a level; empty where the level misses the vessel.</summary>
    public Interval SpanAt(float level, float tilt)
    {
        var turn = Turn(tilt);
        var from = Vector2.Transform(mPoints[^1], turn);
        var (min, max) = (float.MaxValue, float.MinValue);
        foreach (var point in mPoints)
        {
            var to = Vector2.Transform(point, turn);
            if (from.Y < level != to.Y < level)
            {
                var x = Crossing(from, to, level).X;
                (min, max) = (Math.Min(min, x), Math.Max(max, x));
            }

            from = to;
        }

        return min <= max ? new Interval(min, max) : default;
    }

    static Matrix3x2 Turn(float tilt) => Matrix3x2.CreateRotation(float.DegreesToRadians(tilt));

    static Vector2 Crossing(Vector2 from, Vector2 to, float level) => Vector2.Lerp(from, to, (level - from.Y) / (to.Y - from.Y));
}
