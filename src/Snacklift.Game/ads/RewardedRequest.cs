namespace Snacklift.Game.Ads;

/// <summary>
/// One rewarded-video request: the service answers through <see cref="Answer"/>, which reaches the
/// request's own caller exactly once, however many requests are under way and in whatever order
/// their videos end.
/// </summary>
internal sealed class RewardedRequest(Action<bool> completed)
{
    private Action<bool>? caller = completed;

    /// <summary>Passes the result to the caller; a second answer is dropped.</summary>
    public void Answer(bool rewarded)
    {
        var waiting = caller;
        caller = null;
        waiting?.Invoke(rewarded);
    }
}
