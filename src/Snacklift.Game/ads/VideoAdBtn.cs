using Snacklift.Engine.Scene;

namespace Snacklift.Game.Ads;

/// <summary>Switches a rewarded-video button between its video icon (a video is ready) and its loading icon.</summary>
public sealed class VideoAdBtn : Component
{
    /// <summary>Its checks only switch an icon: they keep to the frames.</summary>
    protected override bool IsLook => true;

    private const float FirstCheckSeconds = 1f;
    private const float CheckIntervalSeconds = 0.1f;

    /// <summary>Shown while a video is ready.</summary>
    public GameObject obj_Video = null!;

    /// <summary>Shown while no video is ready.</summary>
    public GameObject obj_Loading = null!;

    protected override void OnEnable()
    {
        obj_Video.SetActive(false);
        InvokeRepeating(CheckAdLoad, FirstCheckSeconds, CheckIntervalSeconds);
    }

    protected override void OnDisable() => CancelInvoke(nameof(CheckAdLoad));

    public void CheckAdLoad()
    {
        var ready = AdsManager_Lumo_V1.IsRewardedVideoLoad();
        obj_Video.SetActive(ready);
        obj_Loading.SetActive(!ready);
    }
}
