namespace Snacklift.Engine.Randomness;

/// <summary>The runtime's one source of random numbers; seed it to replay a run exactly.</summary>
public interface IRandomSource
{
    /// <summary>A whole number from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>;
    /// <paramref name="minInclusive"/> when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float from <paramref name="minInclusive"/> to <paramref name="maxInclusive"/>, both bounds included.</summary>
    float Range(float minInclusive, float maxInclusive);

    /// <summary>A float from 0 to 1, both included.</summary>
    float Value { get; }
}
