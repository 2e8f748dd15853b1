namespace Snacklift.Engine.Randomness;

/// <summary>A deterministic random source: the same seed gives the same sequence.</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random random;

    public SeededRandom(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    public int Seed { get; }

    /// <summary>The seed of the looks' stream that goes with the game's seed <paramref name="seed"/>: another sequence, as repeatable.</summary>
    public static int LooksSeed(int seed) => unchecked((seed * -1640531535) ^ 0x1A2B3C4D);

    public float Value => (float)(random.Next(0, 1 << 24) / (double)((1 << 24) - 1));

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + ((maxInclusive - minInclusive) * Value);
}
