namespace Snacklift.Game.Ads;

/// <summary>Which service answers the game's rewarded videos; the host picks it from its command line.</summary>
public enum RewardedVideoChoice
{
    /// <summary>A short in-game bonus break that grants the reward unless the player skips it.</summary>
    HouseBreak,

    /// <summary>No service: every request is answered with false at once.</summary>
    None,
}
