namespace Snacklift.Game.Content.Audio;

/// <summary>White noise from a fixed sequence, so a sound comes out the same every run.</summary>
internal struct NoiseSource(uint seed)
{
    private uint state = seed == 0 ? 0x2545F491u : seed;

    /// <summary>The next sample, evenly spread in −1..1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return ((state >> 8) / 8388608f) - 1f;
    }
}
