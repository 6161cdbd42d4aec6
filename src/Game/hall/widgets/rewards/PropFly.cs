/*
 * Turns a reward event into icons that travel to a counter. While the component lives, the event's
 * parameters are passed to Fly, which is static and can also be called directly. Fly starts a
 * tween chain for each icon and, beside them, a separate timeline for the end callbacks. The two
 * are linked only by using the same durations, so a change to a delay, pop or stagger must suit
 * both. An icon with effects is destroyed on landing; a node flown as it is stays with its owner.
 */
namespace Tavix.Common;

/// <summary>Answers <see cref="PropFlyEvent"/> by flying reward icons along a curve to their counter.</summary>
public sealed class PropFly : Component, IGameMember
{
    const float UsualFlySeconds = 0.8f, PopSeconds = 0.8f, EndEffectSeconds = 0.5f;
    const float FirstIconLead = 0.13f, IconStagger = 0.07f;
    /// <summary>
    /// With a take-off delay, the closing step runs this much before the last icon lands.
    /// </summary>
    const float DelayedEndLead = 0.35f;
    const int ScatterSteps = 10;
    const float ScatterStep = 1 / 30f;

    public static void Fly(PropFlyParam param)
    {
        var layer = param.TargetLayer ?? (param.IsOn ? UIKit.Root.AnimationOn : UIKit.Root.AnimationUnder);
        var seconds = param.FlyTime == 0 ? UsualFlySeconds : param.FlyTime;
        var count = param.FlyNum == 0 ? 1 : param.FlyNum;

        for (var i = 0; i < count; i++)
        {
            var icon = param.Obj ?? NewIcon(param.Id, layer);
            icon.SetParent(layer);
            icon.Position = param.Start + (count > 1 ? new Vector2(Scatter(), Scatter()) : Vector2.Zero);
            // A node flown as it is needs no "icon" or "effect" child, and it ignores flyDelay and
            // IsPop.
            if (param is { Obj: not null, doNotDealObj: true }) FlyAsItIs(icon, param, seconds + Stagger(i));
            else PlayEffectAction(icon, param, seconds + Stagger(i));
        }

        if (param.IsHaveSound) AudioKit.PlaySound(AudioRes.PROP_OUT, ABRes.COMMON_AB);
        // Five icons at the usual speed, without pop or delay: the end sound callback runs at 0.8
        // s and Finish at 0.95 s, when the last icon lands. The clamp matters for two icons, whose
        // last stagger is -0.06.
        Tweens.Sequence()
            .AppendInterval(seconds + (param.IsPop ? PopSeconds : 0))
            .AppendCallback(param.EndSoundCallback)
            .AppendInterval(Math.Max(0, Stagger(count - 1) + (param.flyDelay != 0 ? param.flyDelay - DelayedEndLead : 0)))
            .AppendCallback(() => Finish(param, layer))
            .SetTarget(layer);

        // Icons set off together and arrive in turn because their flights differ: three usual ones
        // take 0.67, 0.74 and 0.81 s.
        float Stagger(int index) => count > 1 ? index * IconStagger - FirstIconLead : 0;
    }

    /// <summary>Control points of a curve that falls and then turns in, or sets out sideways and then climbs.</summary>
    /// <param name="xOffsetRatio">The points lie off the ends by the distance between those, divided by this.</param>
    public static Vector2[] GetControlPosList(Vector2 startPos, Vector2 endPos, float xOffsetRatio, float yOffsetRation)
    {
        // Neither ratio may be zero. From (0, 100) to (200, 0) with both ratios 2, the points are
        // (0, 50) and (100, 0).
        var across = new Vector2((endPos.X - startPos.X) / xOffsetRatio, 0);
        var up = new Vector2(0, Math.Abs(endPos.Y - startPos.Y) / yOffsetRation);
        return startPos.Y > endPos.Y ? [startPos - up, endPos - across] : [startPos + across, endPos - up];
    }

    protected override void Awake() => this.RegisterEvent<PropFlyEvent>(DoPropFly);

    protected override void OnDestroy() => this.UnRegisterEvent<PropFlyEvent>(DoPropFly);

    static void DoPropFly(PropFlyEvent e) => Fly(e.Param);

    static float Scatter() => Dice.Range(-ScatterSteps, ScatterSteps) * ScatterStep;

    static Node NewIcon(PropId id, Node layer)
    {
        var icon = ResourcesLoad.Require<Template>(PrefabRes.FLY_ICON, ABRes.COMMON_AB).Instantiate(layer);
        if (AppGameConfig.GetPropDetail(id) is { Res: not "" } prop)
            icon.Find("icon")!.Require<Image>().Sprite = ResourcesLoad.Instance.GetAsset<Sprite>(prop.Res, prop.Ab == "" ? ABRes.COMMON_AB : prop.Ab);
        return icon;
    }

    static void FlyAsItIs(Node flyer, PropFlyParam param, float seconds)
    {
        flyer.SetScale(1);
        FollowCurve(flyer, param, seconds);
        flyer.TweenScale(param.EndScale, seconds);
    }

    static void PlayEffectAction(Node flyIcon, PropFlyParam param, float seconds)
    {
        var (picture, trail) = (flyIcon.Find("icon")!, flyIcon.Find("effect")!);
        trail.Active = param.IsTrail && !param.IsPop;
        picture.SetScale(param.IsPop ? 0 : param.StartScale);

        // Delay, pop and flight run in sequence, with the shrinking or growing joined to the
        // flight. The trail stays hidden until the pop is over.
        var flight = Tweens.Sequence().AppendInterval(param.flyDelay);
        if (param.IsPop) flight.Append(Pop(picture)).AppendCallback(() => trail.Active = param.IsTrail);
        flight.Append(FollowCurve(flyIcon, param, seconds).OnComplete(param.FlyToTargetCallback))
            .Join(picture.TweenScale(param.EndScale, seconds))
            .OnComplete(flyIcon.Destroy);
    }

    static Sequence Pop(Node picture)
    {
        // Nothing shows for the first step; the picture then squashes, stretches and settles at
        // 0.4, filling PopSeconds exactly.
        const float Step = PopSeconds / 4, JumpHeight = 20;
        return Tweens.Sequence()
            .Insert(Step, picture.TweenScale(new Vector2(0.45f, 0.35f), Step))
            .Insert(Step, picture.TweenLocalJump(Vector2.Zero, JumpHeight, jumps: 1, 2 * Step))
            .Insert(2 * Step, picture.TweenScale(new Vector2(0.35f, 0.45f), Step))
            .Insert(3 * Step, picture.TweenScale(0.4f, Step));
    }

    static Tween FollowCurve(Node flyer, PropFlyParam param, float seconds)
    {
        // Both points must be set, and one at the origin counts as unset.
        var (first, second) = param.Pos1 != Vector2.Zero && param.Pos2 != Vector2.Zero ? (param.Pos1, param.Pos2) : Dip(param.Start, param.End);
        return flyer.TweenBezier(first, second, param.End, seconds).SetEase(param.tweenEase);
    }

    /// <summary>Control points of a curve that dips below both ends and comes in from the side nearer the screen's edge.</summary>
    static (Vector2, Vector2) Dip(Vector2 start, Vector2 end)
    {
        // From (0, 0) to (3, 4) the span is 4, giving (0, -2) and (3.4, 2).
        var span = Math.Max(Math.Abs(end.X - start.X), Math.Abs(end.Y - start.Y));
        return (start - new Vector2(0, span / 2), end + new Vector2(end.X > 0 ? span / 10 : -span / 10, -span / 2));
    }

    static void Finish(PropFlyParam param, Node layer)
    {
        // ParamCallback runs only if the effect was created; Callback runs either way, without
        // waiting for the effect to end.
        if (param.showEndEffect && ResourcesLoad.Instance.GetAsset<Template>(param.endEffectPath, ABRes.COMMON_AB)?.Instantiate(layer) is { } effect)
        {
            effect.Position = param.End;
            param.ParamCallback?.Invoke(effect);
            Tweens.Sequence().AppendInterval(EndEffectSeconds).OnComplete(effect.Destroy);
        }

        param.Callback?.Invoke();
    }
}
