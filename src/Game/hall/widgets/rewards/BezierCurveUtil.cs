using System.Collections;

namespace Tavix.Common;

/// <summary>Flies its node along a cubic curve once, and then destroys it.</summary>
public sealed class BezierCurveUtil : Component
{
    const float ShortestFlight = 0.1f;

    public static Vector2 Bezier(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var (a, b, c) = (Vector2.Lerp(p0, p1, t), Vector2.Lerp(p1, p2, t), Vector2.Lerp(p2, p3, t));
        return Vector2.Lerp(Vector2.Lerp(a, b, t), Vector2.Lerp(b, c, t), t);
    }

    /// <param name="fStayTime">The seconds in which the node first moves to the curve's start.</param>
    public void InitPos(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float fFlyTime, float fStayTime, Action? endCallback)
    {
        Node.TweenMove(p0, fStayTime).OnComplete(() => StartRoutine(Fly()));

        IEnumerator Fly()
        {
            for (var flown = 0f; flown < fFlyTime && Vector2.Distance(p0, p3) > ShortestFlight;)
            {
                flown = Math.Min(flown + Time.DeltaTime, fFlyTime);
                Node.Position = Bezier(p0, p1, p2, p3, flown / fFlyTime);
                yield return null;
            }

            endCallback?.Invoke();
            Node.Destroy();
        }
    }
}
