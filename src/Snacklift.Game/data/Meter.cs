namespace Snacklift.Game.Data;

/// <summary>One height meter; row i belongs to weight index i.</summary>
public sealed class Meter
{
    /// <summary>The height meter value copied into <see cref="WeightData.height"/>.</summary>
    public float meter;
}
