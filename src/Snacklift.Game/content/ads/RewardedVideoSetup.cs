using Snacklift.Game.Ads;
using Snacklift.Game.Content.Scene;

namespace Snacklift.Game.Content.Ads;

/// <summary>Attaches the rewarded-video service the play options ask for to the ads gateway.</summary>
public static class RewardedVideoSetup
{
    public static void Attach(AdsManager_Lumo_V1 gateway, PlayOptions options) =>
        gateway.rewardedService = options.RewardedVideos switch
        {
            RewardedVideoChoice.HouseBreak => HouseBreakLayout.Build(),
            _ => null,
        };
}
