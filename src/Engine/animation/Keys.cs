namespace Engine.Animation;

/// <summary>
/// A value keyed over time, written "0: 0; 0.5: 20 OutBack; 1: 0". A key may name the ease that leads up to it, or
/// "Step" to hold the value before; without one the ease is InOutSine. A lone value without a time holds throughout.
/// </summary>
public sealed class Keys<T>
{
    readonly (float Time, T Value, Ease? Ease)[] mKeys;
    readonly Func<T, T, float, T>? mMix;

    /// <param name="mix">Null for values that switch instead of blending.</param>
    public Keys(string text, Func<string, T> parse, Func<T, T, float, T>? mix)
    {
        mMix = mix;
        mKeys = [.. Values.List(text).Select(key => ParseKey(key, parse))];
        if (mKeys.Length == 0 || mKeys.Zip(mKeys.Skip(1)).Any(pair => pair.First.Time > pair.Second.Time))
            throw new FormatException($"\"{text}\" needs keys in rising order of time.");
    }

    public float StartTime => mKeys[0].Time;
    public float EndTime => mKeys[^1].Time;

    public T At(float time)
    {
        var next = 0;
        while (next < mKeys.Length && mKeys[next].Time <= time) next++;
        if (next == 0) return mKeys[0].Value;
        var from = mKeys[next - 1];
        if (next == mKeys.Length || mMix == null || mKeys[next].Ease is not { } ease) return from.Value;
        return mMix(from.Value, mKeys[next].Value, ease.At((time - from.Time) / (mKeys[next].Time - from.Time)));
    }

    static (float, T, Ease?) ParseKey(string key, Func<string, T> parse)
    {
        var colon = key.IndexOf(':');
        var time = colon < 0 ? 0 : Values.Float(key[..colon]);
        var value = key[(colon + 1)..].Trim();
        var space = value.LastIndexOf(' ');
        if (space < 0 || !char.IsLetter(value[space + 1])) return (time, parse(value), Ease.InOutSine);
        var ease = value[(space + 1)..];
        return (time, parse(value[..space]), ease == "Step" ? null : (Ease)Values.Parse(typeof(Ease), ease));
    }
}

/// <summary>A named moment of an animation.</summary>
public sealed record AnimationEvent(string Name, float Time);
