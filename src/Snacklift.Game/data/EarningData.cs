namespace Snacklift.Game.Data;

/// <summary>One row of the earning table; row i is earning level i.</summary>
public sealed class EarningData
{
    /// <summary>Multiplier applied to a lift's gain.</summary>
    public float xAmount;

    /// <summary>Price of this level, in money currency.</summary>
    public long purchaseAmount;
}
