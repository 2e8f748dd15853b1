namespace Snacklift.Game.Data;

/// <summary>One row of the weight table; row i is weight index i.</summary>
public sealed class WeightData
{
    /// <summary>The name shown for the weight (a food).</summary>
    public string weightName = "";

    /// <summary>Price of this weight, in money currency.</summary>
    public long purchaseAmount;

    /// <summary>Weight currency earned per lift with this weight, before multipliers.</summary>
    public long powerAmount;

    /// <summary>Height meter of this weight: the character grows 0.2 × height in scale per food eaten.</summary>
    public float height;

    /// <summary>A new row with the same four values (the name text is shared).</summary>
    public WeightData Copy() => new()
    {
        weightName = weightName,
        purchaseAmount = purchaseAmount,
        powerAmount = powerAmount,
        height = height,
    };
}
