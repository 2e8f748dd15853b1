using Snacklift.Engine.Randomness;

namespace Snacklift.Game.Tests;

/// <summary>Random numbers chosen by the test: whole-number draws come from a script, and every range asked is recorded.</summary>
internal sealed class ScriptedRandom(params int[] draws) : IRandomSource
{
    private readonly Queue<int> script = new(draws);

    public List<(int Min, int MaxExclusive)> Ranges { get; } = [];

    public float Value => 0.5f;

    public int Range(int minInclusive, int maxExclusive)
    {
        Ranges.Add((minInclusive, maxExclusive));
        var draw = script.Count > 0 ? script.Dequeue() : throw new InvalidOperationException($"No scripted draw left for [{minInclusive}, {maxExclusive}).");
        return draw >= minInclusive && draw < maxExclusive
            ? draw
            : throw new InvalidOperationException($"Scripted draw {draw} lies outside [{minInclusive}, {maxExclusive}).");
    }

    public float Range(float minInclusive, float maxInclusive) => minInclusive;
}
