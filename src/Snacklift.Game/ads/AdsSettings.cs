namespace Snacklift.Game.Ads;

/// <summary>The ad network's settings for one runtime, read at start-up from the game's settings file.</summary>
public sealed class AdsSettings
{
    /// <summary>The game's identifier at the ad network for Android: 7 decimal digits; empty until the settings are read.</summary>
    public string GameId_Android { get; set; } = "";
}
