using Snacklift.Game.Ads;

namespace Snacklift.Game.Content;

/// <summary>
/// How the host wants the play scene: set in the runtime's services (runtime.Services.Set) before
/// the scene is built; the defaults are what a player gets.
/// </summary>
public sealed record PlayOptions
{
    /// <summary>Shows the developer's test panel (money and lift buttons).</summary>
    public bool Developer { get; init; }

    /// <summary>Which service answers rewarded videos.</summary>
    public RewardedVideoChoice RewardedVideos { get; init; } = RewardedVideoChoice.HouseBreak;
}
