namespace Engine.Animation;

public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

public static class Easing
{
    public const float UsualOvershoot = 1.70158f;

    /// <summary>The eased share for a share of the time from 0 to 1.</summary>
    public static float At(this Ease ease, float t, float overshoot = UsualOvershoot)
    {
        if (ease == Ease.Linear || t is <= 0 or >= 1) return Math.Clamp(t, 0, 1);

        // After Linear the members come in threes, and the Out and InOut curves are mirrors of the In curve.
        var form = ((int)ease - 1) % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t, overshoot),
            1 => 1 - In(family, 1 - t, overshoot),
            _ => t < 0.5f ? In(family, t * 2, overshoot) / 2 : 1 - In(family, 2 - t * 2, overshoot) / 2,
        };
    }

    static float In(Ease family, float t, float overshoot) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InBack => t * t * ((overshoot + 1) * t - overshoot),
        Ease.InElastic => -MathF.Pow(2, 10 * t - 10) * MathF.Sin((t * 10 - 10.75f) * MathF.Tau / 3),
        _ => 1 - Bounce(1 - t),
    };

    // Four parabolas, each a quarter as high as the one before.
    static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (middle, top) = x switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (x - middle) * (x - middle) + top;
    }
}
