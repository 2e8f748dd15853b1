namespace Snacklift.Game.Ads;

/// <summary>
/// What stands behind the ads gateway's rewarded videos. The gateway asks it only while it is
/// ready, and the service must answer every <see cref="Show"/> exactly once.
/// </summary>
public interface IRewardedVideoService
{
    /// <summary>True when a video can be shown now.</summary>
    bool IsReady { get; }

    /// <summary>Shows a video for <paramref name="placementId"/>; <paramref name="completed"/> gets true when the reward is earned.</summary>
    void Show(string placementId, Action<bool> completed);
}
