namespace Snacklift.Game.Ads;

/// <summary>The registered ads gateway of one runtime.</summary>
internal sealed class AdsManagerState
{
    public AdsManager_Lumo_V1? Instance;
}
