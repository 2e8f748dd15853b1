namespace Snacklift.Game.Content.Art.Foods;

/// <summary>A tiny fixed-sequence random source for placing sprinkles and seeds: the same seed gives the same food every run.</summary>
internal struct FoodRandom(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A number in [0, 1).</summary>
    public float Next()
    {
        // xorshift32
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / 16777216f;
    }

    /// <summary>A number in [<paramref name="from"/>, <paramref name="to"/>).</summary>
    public float Range(float from, float to) => from + ((to - from) * Next());

    /// <summary>One of <paramref name="choices"/>.</summary>
    public T Pick<T>(IReadOnlyList<T> choices) => choices[Math.Min(choices.Count - 1, (int)(Next() * choices.Count))];
}
