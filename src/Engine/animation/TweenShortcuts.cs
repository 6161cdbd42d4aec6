/*
 * Builds ready-made tweens for nodes, graphics and canvas groups, and sets the animated object as
 * target so that Tweens.Kill can find them. Simple properties go through Tweens.To with a getter,
 * a setter and an end value; paths go through Follow, and jumps, punches and shakes through
 * Linear. Start values and curves are read when the tween begins, after any delay, not when the
 * shortcut is called.
 */
namespace Engine.Animation;

/// <summary>The usual tweens. Each has the object it is called on as its target.</summary>
public static class TweenShortcuts
{
    public static Tween TweenMove(this Node node, Vector2 world, float seconds) =>
        Tweens.To(() => node.Position, value => node.Position = value, world, seconds, Vector2.Lerp).SetTarget(node);

    public static Tween TweenLocalMove(this Node node, Vector2 local, float seconds) =>
        Tweens.To(() => node.LocalPosition, value => node.LocalPosition = value, local, seconds, Vector2.Lerp).SetTarget(node);

    /// <summary>
    /// Reads the position afresh at each step and replaces X alone, so a tween of Y can run beside
    /// it.
    /// </summary>
    public static Tween TweenLocalMoveX(this Node node, float x, float seconds) =>
        Tweens.To(() => node.LocalPosition.X, value => node.LocalPosition = node.LocalPosition with { X = value }, x, seconds)
            .SetTarget(node);

    public static Tween TweenLocalMoveY(this Node node, float y, float seconds) =>
        Tweens.To(() => node.LocalPosition.Y, value => node.LocalPosition = node.LocalPosition with { Y = value }, y, seconds)
            .SetTarget(node);

    public static Tween TweenAnchoredMove(this Node node, Vector2 anchored, float seconds) =>
        Tweens.To(() => node.AnchoredPosition, value => node.AnchoredPosition = value, anchored, seconds, Vector2.Lerp).SetTarget(node);

    public static Tween TweenSize(this Node node, Vector2 size, float seconds) =>
        Tweens.To(() => node.Size, value => node.Size = value, size, seconds, Vector2.Lerp).SetTarget(node);

    public static Tween TweenScale(this Node node, float scale, float seconds) => node.TweenScale(new Vector2(scale), seconds);

    public static Tween TweenScale(this Node node, Vector2 scale, float seconds) =>
        Tweens.To(() => node.Scale, value => node.Scale = value, scale, seconds, Vector2.Lerp).SetTarget(node);

    /// <summary>
    /// Degrees are mixed as plain numbers without seeking the shorter way: from 350 to 10 it turns
    /// back through 180.
    /// </summary>
    public static Tween TweenRotation(this Node node, float degrees, float seconds) =>
        Tweens.To(() => node.Rotation, value => node.Rotation = value, degrees, seconds).SetTarget(node);

    public static Tween TweenColor(this Graphic graphic, Color color, float seconds) =>
        Tweens.To(() => graphic.Color, value => graphic.Color = value, color, seconds, Color.Lerp).SetTarget(graphic);

    public static Tween TweenFade(this Graphic graphic, float alpha, float seconds) =>
        Tweens.To(() => graphic.Alpha, value => graphic.Alpha = value, alpha, seconds).SetTarget(graphic);

    public static Tween TweenFade(this CanvasGroup group, float alpha, float seconds) =>
        Tweens.To(() => group.Alpha, value => group.Alpha = value, alpha, seconds).SetTarget(group);

    /// <summary>Along a Catmull-Rom curve from where the node is through the world points, at an even speed.</summary>
    public static Tween TweenPath(this Node node, Vector2[] waypoints, float seconds) =>
        node.Follow(() => Curve.CatmullRom([node.Position, .. waypoints]), seconds);

    /// <summary>Along a cubic Bezier curve from where the node is, at an even speed.</summary>
    public static Tween TweenBezier(this Node node, Vector2 control1, Vector2 control2, Vector2 end, float seconds) =>
        node.Follow(() => Curve.Bezier(node.Position, control1, control2, end), seconds);

    /// <summary>To a local position in arcs of the given height.</summary>
    public static Tween TweenLocalJump(this Node node, Vector2 end, float height, int jumps, float seconds) =>
        node.Linear(() => node.LocalPosition, seconds, (start, t) =>
        {
            // The phase within the current jump; 4 * arc * (1 - arc) is 0 at its ends and 1 in its
            // middle. With 2 jumps, t = 0.25 gives 0.5 and the full height, and t = 1 gives 0, so
            // the node lands on its end.
            var arc = t * jumps % 1;
            node.LocalPosition = Vector2.Lerp(start, end, t) + new Vector2(0, 4 * height * arc * (1 - arc));
        });

    /// <summary>Swells by <paramref name="punch"/> and swings back to the first scale.</summary>
    /// <param name="vibrato">Half swings a second.</param>
    /// <param name="elasticity">How far it swings below the first scale, from 0 to 1.</param>
    public static Tween TweenPunchScale(this Node node, Vector2 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
        node.Linear(() => node.Scale, seconds, (start, t) =>
        {
            // A whole number of half swings, at least one, brings the sine back to 0 at the end:
            // 10 a second over 0.35 seconds makes 3. The last factor lets the swings die down.
            var swing = MathF.Sin(t * MathF.PI * Math.Max(1, (int)(vibrato * seconds))) * (1 - t * t);
            node.Scale = start + punch * (swing < 0 ? swing * elasticity : swing);
        });

    /// <summary>Jitters the scale, ever less, and ends at the first scale.</summary>
    public static Tween TweenShakeScale(this Node node, float seconds, float strength, int vibrato = 10)
    {
        // Drawn once when the tween is made, so a looping tween repeats the same jolts.
        var jolts = Enumerable.Range(0, Math.Max(2, (int)(vibrato * seconds)))
            .Select(_ => new Vector2(Dice.Cosmetic.NextSingle(), Dice.Cosmetic.NextSingle()) * 2 - Vector2.One)
            .ToArray();
        return node.Linear(() => node.Scale, seconds, (start, t) =>
        {
            // The whole part picks the jolt and the fraction swells it from 0 and back, so the
            // change of jolt does not show. With 10 jolts, t = 0.25 is the peak of jolt 2 at three
            // quarters strength. At t = 1 the index would be one too far, hence the remainder.
            var place = t * jolts.Length;
            node.Scale = start + jolts[(int)place % jolts.Length] * strength * MathF.Sin(place % 1 * MathF.PI) * (1 - t);
        });
    }

    static Tween Linear(this Node node, Func<Vector2> get, float seconds, Action<Vector2, float> apply) =>
        Tweens.From(get, seconds, apply).SetEase(Ease.Linear).SetTarget(node);

    /// <summary>
    /// The curve is measured by distance, so the ease alone shapes the speed. Curve.At clamps the
    /// share, so an ease that overshoots stops at the ends of the path.
    /// </summary>
    static Tween Follow(this Node node, Func<Curve> make, float seconds) =>
        Tweens.From(make, seconds, (curve, share) => node.Position = curve.At(share)).SetTarget(node);
}
