namespace Snacklift.Game.Data;

/// <summary>One row of the lift-time table; row i is lift-time level i.</summary>
public sealed class LiftTimeData
{
    /// <summary>Duration of one lift, in seconds.</summary>
    public float time;

    /// <summary>Price of this level, in money currency.</summary>
    public long purchaseAmount;
}
