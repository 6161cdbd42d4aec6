namespace Engine.Animation;

/// <summary>Makes, finds and kills tweens.</summary>
public static class Tweens
{
    static readonly List<Tween> mRunning = [];

    public static Sequence Sequence() => Run(new Sequence());

    /// <summary>Calls <paramref name="apply"/> with the eased share, from 0 to 1.</summary>
    public static Tween Over(float seconds, Action<float> apply) => Run(new ShareTween(seconds, () => apply));

    public static Tween To(Func<float> get, Action<float> set, float end, float seconds) => To(get, set, end, seconds, float.Lerp);

    public static Tween To<T>(Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> mix) =>
        From(get, seconds, (start, share) => set(mix(start, end, share)));

    /// <summary>Calls <paramref name="apply"/> with the value read at the beginning and the eased share.</summary>
    public static Tween From<T>(Func<T> get, float seconds, Action<T, float> apply) => Run(new ShareTween(seconds, () =>
    {
        var start = get();
        return share => apply(start, share);
    }));

    /// <summary>Calls back after seconds of unscaled time.</summary>
    public static Tween DelayedCall(float seconds, Action callback) => Sequence().AppendInterval(seconds).SetUnscaled().OnComplete(callback);

    /// <summary>Kills the tweens that have this id or target. A sequence's steps go only with the sequence.</summary>
    public static void Kill(object idOrTarget, bool complete = false)
    {
        foreach (var tween in mRunning.FindAll(tween => Matches(tween, idOrTarget))) tween.Kill(complete);
    }

    public static bool IsTweening(object idOrTarget) => mRunning.Exists(tween => Matches(tween, idOrTarget));

    internal static void Advance()
    {
        for (int i = 0, count = mRunning.Count; i < count; i++)
        {
            if (!mRunning[i].IsNested) mRunning[i].Advance();
        }

        mRunning.RemoveAll(static tween => !tween.IsActive || tween.IsNested);
    }

    internal static void Clear() => mRunning.Clear();

    static bool Matches(Tween tween, object key) =>
        tween is { IsActive: true, IsNested: false } && (key.Equals(tween.Id) || key.Equals(tween.Target));

    static T Run<T>(T tween) where T : Tween
    {
        mRunning.Add(tween);
        return tween;
    }
}
