namespace Snacklift.Game.Data;

/// <summary>The weight table: row i is weight index i.</summary>
public sealed class Root_WeightData
{
    public List<WeightData> WeightData = [];
}
