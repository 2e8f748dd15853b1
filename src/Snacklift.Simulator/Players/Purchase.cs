namespace Snacklift.Simulator.Players;

/// <summary>What money buys: the next food, a shorter lift time or a higher earning multiplier.</summary>
public enum Purchase
{
    Food,
    LiftTime,
    Earning,
}
