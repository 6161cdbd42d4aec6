/*
 * Turns a cubic path into a table of points and running distances, so that At can answer by share
 * of length instead of by curve parameter. Both factories only hand the constructor a function
 * from segment and parameter to point; the table is filled once and At searches it.
 */
namespace Engine.Animation;

/// <summary>A smooth path that is walked by distance.</summary>
sealed class Curve
{
    const int SamplesPerSegment = 24;

    readonly Vector2[] mPoints;
    readonly float[] mDistances;

    Curve(int segments, Func<int, float, Vector2> pointOf)
    {
        mPoints = new Vector2[segments * SamplesPerSegment + 1];
        mDistances = new float[mPoints.Length];
        for (var i = 0; i < mPoints.Length; i++)
        {
            // The very last sample would open a segment that does not exist, so it stays in the
            // last one: of 2 segments, sample 48 is segment 1 at parameter 1.
            var segment = Math.Min(i / SamplesPerSegment, segments - 1);
            mPoints[i] = pointOf(segment, (float)i / SamplesPerSegment - segment);
            if (i > 0) mDistances[i] = mDistances[i - 1] + Vector2.Distance(mPoints[i - 1], mPoints[i]);
        }
    }

    public static Curve Bezier(Vector2 a, Vector2 b, Vector2 c, Vector2 d) => new(1, (_, t) => Cubic(a, b, c, d, t));

    public static Curve CatmullRom(Vector2[] points)
    {
        // A first waypoint on the start would make a small loop there.
        if (points.Length > 2 && Vector2.DistanceSquared(points[0], points[1]) < 1e-6f) points = points[1..];
        return new Curve(points.Length - 1, (i, t) =>
            Cubic(points[i], points[i] + Tangent(i), points[i + 1] - Tangent(i + 1), points[i + 1], t));

        // A sixth of the span between the neighbours is a third of the Catmull-Rom tangent, as a
        // Bezier handle needs. At the ends the point is its own neighbour.
        Vector2 Tangent(int i) => (points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)]) / 6;
    }

    public Vector2 At(float share)
    {
        var distance = Math.Clamp(share, 0, 1) * mDistances[^1];
        var found = Array.BinarySearch(mDistances, distance);
        if (found >= 0) return mPoints[found];
        var next = ~found;
        return Vector2.Lerp(mPoints[next - 1], mPoints[next], (distance - mDistances[next - 1]) / (mDistances[next] - mDistances[next - 1]));
    }

    static Vector2 Cubic(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        var u = 1 - t;
        return u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d;
    }
}
