namespace Engine;

/// <summary>Randomness from the host's seed.</summary>
public static class Dice
{
    static Random mRandom = new(0);

    /// <summary>A separate stream for particles and shakes, so that decoration never changes a game decision.</summary>
    internal static Random Cosmetic { get; private set; } = new(0);

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => mRandom.NextSingle();

    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : mRandom.Next(min, maxExclusive);

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static void Fill(Span<byte> bytes) => mRandom.NextBytes(bytes);

    internal static void Seed(int seed) => (mRandom, Cosmetic) = (new Random(seed), new Random(~seed));
}
