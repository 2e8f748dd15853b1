namespace Snacklift.Game.Data;

/// <summary>The earning table: row i is earning level i.</summary>
public sealed class Root_EarningData
{
    public List<EarningData> earningData = [];
}
