using Snacklift.Game.Ads;

namespace Snacklift.Game.Content.Scene;

/// <summary>How the host wants the play scene built; set it in the runtime's services before loading the scene.</summary>
public sealed class PlayOptions
{
    /// <summary>Shows the developer's test panel (money and lift buttons).</summary>
    public bool Developer { get; init; }

    /// <summary>Which service answers rewarded videos.</summary>
    public RewardedVideoChoice RewardedVideos { get; init; } = RewardedVideoChoice.HouseBreak;

    /// <summary>The folder with tables/ and settings/; the content beside the executable by default.</summary>
    public string ContentFolder { get; init; } = GameContent.DefaultFolder;

    /// <summary>The folder with the four balance tables; null for the content folder's tables/.</summary>
    public string? TablesFolder { get; init; }
}
