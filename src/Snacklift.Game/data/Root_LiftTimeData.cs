namespace Snacklift.Game.Data;

/// <summary>The lift-time table: row i is lift-time level i.</summary>
public sealed class Root_LiftTimeData
{
    public List<LiftTimeData> liftTimeData = [];
}
