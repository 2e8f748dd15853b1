using Snacklift.Engine.Diagnostics;

namespace Snacklift.Game.Ads;

public sealed partial class AdsManager_Lumo_V1
{
    public void Show_BannerAd()
    {
        Log.Write("Plimo -> Show_BannerAd");
        isBannerShowing = true;
    }

    public void Hide_BannerAd() => isBannerShowing = false;

    /// <summary>The service's notice that a banner has loaded; a banner asked for earlier is shown now.</summary>
    public void OnBannerLoaded()
    {
        Log.Write("Plimo -> Lumo Banner Loaded");
        isBannerLoaded = true;
        if (isBannerShowing)
        {
            Log.Write("Plimo -> Show_BannerAd");
        }
    }

    /// <summary>The service's notice that a banner failed to load: a new load is tried 60 seconds later.</summary>
    public void OnBannerError(string message)
    {
        Log.Write("Plimo -> Lumo Banner Load to Failed -> " + message);
        Invoke(Lumo_LoadBanner, BannerRetrySeconds);
    }

    public void OnBannerClicked()
    {
    }

    public void OnBannerShown()
    {
    }

    public void OnBannerHidden()
    {
    }

    /// <summary>Loads a banner under <see cref="lumo_placementId_Banner"/>; no service is attached.</summary>
    private void Lumo_LoadBanner()
    {
    }
}
