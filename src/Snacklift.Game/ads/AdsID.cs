namespace Snacklift.Game.Ads;

/// <summary>The ad network's identifiers, one set per platform.</summary>
public static class AdsID
{
    public const string lumo_placementId_Interstital_Android = "Interstitial_Android";
    public const string lumo_placementId_Rewarded_Android = "Rewarded_Android";
    public const string lumo_placementId_Banner_Android = "Banner_Android";
    public const string lumo_GameID_iOS = "";
    public const string lumo_placementId_Interstital_iOS = "";
    public const string lumo_placementId_Rewarded_iOS = "";
    public const string lumo_placementId_Banner_iOS = "";

    /// <summary>The game's identifier for Android, a setting (see <see cref="AdsSettings"/>); empty until it is read.</summary>
    public static string lumo_GameID_Android => GameRuntime.State<AdsSettings>().GameId_Android;
}
