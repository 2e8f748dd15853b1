namespace Snacklift.Simulator.Players;

/// <summary>The kinds of player the simulator can play.</summary>
public enum PlayerKind
{
    /// <summary>Never taps and watches no video: checks in every half minute, converts and buys.</summary>
    Idle,

    /// <summary>Taps now and then, converts when the next food is in reach, buys what it can; no videos.</summary>
    Casual,

    /// <summary>Taps at its fastest, takes every power and offer for a video, buys the best value first.</summary>
    Eager,
}
