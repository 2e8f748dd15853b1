namespace Snacklift.Game.Saves;

/// <summary>The sizes a save's values are checked against: the tables of this build of the game.</summary>
/// <param name="Weights">Rows of the weight table.</param>
/// <param name="LiftTimes">Rows of the lift-time table.</param>
/// <param name="Earnings">Rows of the earning table.</param>
public sealed record SaveLimits(int Weights, int LiftTimes, int Earnings)
{
    /// <summary>Steps of the first-play tutorial (1 to this).</summary>
    public const int TutorialSteps = 3;

    /// <summary>The most text elements of a player's name (the name field's limit).</summary>
    public const int NameLength = 14;

    /// <summary>The longest text of the interstitial slot's time.</summary>
    public const int TimeTextLength = 64;

    /// <summary>The limits of the tables the data manager holds now.</summary>
    public static SaveLimits Current()
    {
        var data = Data.DataManager.Instance;
        return new SaveLimits(data.root_WeightData.WeightData.Count, data.root_LiftTimeData.liftTimeData.Count, data.root_EarningData.earningData.Count);
    }
}
