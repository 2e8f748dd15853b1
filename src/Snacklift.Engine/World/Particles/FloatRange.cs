using Snacklift.Engine.Randomness;

namespace Snacklift.Engine.World;

/// <summary>A value drawn evenly between <see cref="Min"/> and <see cref="Max"/>; a single number converts to a fixed value.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>A value from the range, from <paramref name="random"/> (no draw when the range is one value, so fixed ranges leave the sequence alone).</summary>
    public float Sample(IRandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}
