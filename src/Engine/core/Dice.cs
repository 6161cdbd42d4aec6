namespace Engine;

/// <summary>Randomness from the host's seed.</summary>
public static class Dice
{
    static Random mRandom = new(0);

    /// <summary>A separate stream for particles and shakes, so that decoration never changes a game decision.</summary>
    internal static Random Cosmetic { get; private set; } = new(0);

    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : mRandom.Next(min, maxExclusive);

    public static void Fill(Span<byte> bytes) => mRandom.NextBytes(bytes);

    // A seed has only 31 bits, too few for the device ids of all players to differ, so a real run has none.
    internal static void Seed(int? seed) =>
        (mRandom, Cosmetic) = seed is { } given ? (new Random(given), new Random(~given)) : (new Random(), new Random());
}
