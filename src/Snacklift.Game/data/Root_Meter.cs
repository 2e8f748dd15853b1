namespace Snacklift.Game.Data;

/// <summary>The height meters: row i belongs to weight index i.</summary>
public sealed class Root_Meter
{
    public List<Meter> Meters = [];
}
