/*
 * Checks the ad gateway: its identifiers, its single instance, the 45-second window between
 * interstitials, banner loading and the video button that depends on it. Each test creates a
 * GameWorld first, because that makes the runtime current, and then adds a gateway when it needs
 * one. Time moves in two ways: the manual clock drives the interstitial window, which is kept as
 * text in the key-value store, while stepped frames drive delayed calls and component updates.
 * Results are read from the gateway's members, the in-memory log and the store.
 */
using Snacklift.Engine.Scene;
using Snacklift.Game.Ads;

namespace Snacklift.Game.Tests.Ads;

public sealed class AdsGatewayTests
{
    /// <summary>
    /// Needs a current runtime, so a GameWorld must exist before the call; the new object is given
    /// no runtime of its own.
    /// </summary>
    private static AdsManager_Lumo_V1 AddGateway() => new GameObject("Ads").AddComponent<AdsManager_Lumo_V1>();

    [Fact]
    public void The_gateway_uses_the_game_identifier_from_the_settings_and_the_Android_placements()
    {
        GameWorld.Create();

        var gateway = AddGateway();

        // No frame has run yet, so these values must be in place by the time AddComponent returns.
        Assert.Equal("4817263", AdsID.lumo_GameID_Android);
        Assert.Equal("4817263", gateway._gameId);
        Assert.Equal(("Interstitial_Android", "Rewarded_Android", "Banner_Android"),
            (gateway.lumo_placementId_Interstital, gateway.lumo_placementId_Rewarded, gateway.lumo_placementId_Banner));
    }

    [Fact]
    public void The_first_gateway_is_the_instance_kept_across_loads_and_a_later_one_destroys_itself()
    {
        GameWorld.Create();

        var first = AddGateway();
        // The duplicate is gone before any frame runs, so the check for an existing instance
        // happens while the component is being added.
        var second = AddGateway();

        Assert.Same(first, AdsManager_Lumo_V1.Instance);
        Assert.True(first.GameObject.KeepsAcrossLoads);
        Assert.True(second.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_rewarded_request_without_a_video_answers_false_once_before_it_returns_and_without_a_callback_does_nothing()
    {
        GameWorld.Create();
        var gateway = AddGateway();
        var answers = new List<bool>();

        gateway.Show_RewardedVideo(answers.Add);
        // This true is a marker, not an answer. The order [false, true] shows that the gateway
        // answered before Show_RewardedVideo returned; a late answer would come after the marker.
        answers.Add(true);
        gateway.Show_RewardedVideo(null);

        Assert.Equal([false, true], answers);
        Assert.False(AdsManager_Lumo_V1.IsRewardedVideoLoad());
    }

    /// <summary>
    /// The limit is exclusive: exactly 45.0 seconds still blocks, and 45.001 opens the window.
    /// </summary>
    [Theory]
    [InlineData(44.0, false)]
    [InlineData(45.0, false)]
    [InlineData(45.001, true)]
    [InlineData(120.0, true)]
    public void Interstitials_wait_for_more_than_45_seconds_after_the_gateway_starts(double seconds, bool time)
    {
        var world = GameWorld.Create();
        // With no stored time the window is open; it is the gateway's start that closes it.
        Assert.True(AdsManager_Lumo_V1.isInterstitialShowTime);
        AddGateway();
        // A step of zero length lets the gateway start without moving game time, so the seconds
        // below count from its start.
        world.Runtime.Step(0);

        world.Clock.Advance(seconds);

        Assert.Equal(time, AdsManager_Lumo_V1.isInterstitialShowTime);
    }

    [Theory]
    [InlineData(0.25)]
    [InlineData(0.5)]
    [InlineData(0.999)]
    public void The_window_lasts_45_seconds_whatever_fraction_of_a_second_the_slot_began_at(double fraction)
    {
        var world = GameWorld.Create();
        world.Clock.Advance(fraction);
        AddGateway();
        world.Runtime.Step(0);

        // Were a start at 0.25 s stored as 12:00:00, this check would see 45.25 s and open too
        // early. The stored text has whole seconds, so the window may last up to a second longer,
        // which the 1.001 below allows for.
        world.Clock.Advance(45.0);
        Assert.False(AdsManager_Lumo_V1.isInterstitialShowTime);
        world.Clock.Advance(1.001);
        Assert.True(AdsManager_Lumo_V1.isInterstitialShowTime);
    }

    [Fact]
    [InvariantCulture]
    public void A_passed_time_check_restarts_the_window_though_no_interstitial_is_loaded()
    {
        var world = GameWorld.Create();
        var gateway = AddGateway();
        world.Runtime.Step(0);

        gateway.Show_Interstitial();
        world.Clock.Advance(46);
        // At 46 s the time check passes and stores a new time before the missing ad is noticed.
        // The third call comes at 76 s, only 30 s after that, so it is blocked; counted from the
        // start it would have passed.
        gateway.Show_Interstitial();
        world.Clock.Advance(30);
        gateway.Show_Interstitial();

        Assert.Equal(
            ["Plimo -> AdsManager_Lumo_V1 - Show_Interstitial Time Not ready", "Plimo -> Interstitial ad not ready", "Plimo -> AdsManager_Lumo_V1 - Show_Interstitial Time Not ready"],
            world.Log.Lines);
        // The clock starts at noon on 1 January 2026; the window restarted 46 s in.
        Assert.Equal("01/01/2026 12:00:46", world.Store.GetString("lastshowtime"));
    }

    [Fact]
    [InvariantCulture]
    public void A_stored_time_in_the_future_blocks_interstitials_until_45_seconds_after_it()
    {
        var world = GameWorld.Create();
        // This is 100 s after the clock's noon start, so the window opens after 145 s: blocked at
        // exactly 145, open at 146. No gateway is needed, as the static property reads the stored
        // time itself.
        world.Store.SetString("lastshowtime", "01/01/2026 12:01:40");

        world.Clock.Advance(145);
        Assert.False(AdsManager_Lumo_V1.isInterstitialShowTime);
        world.Clock.Advance(1);
        Assert.True(AdsManager_Lumo_V1.isInterstitialShowTime);
    }

    [Fact]
    public void An_unreadable_stored_time_counts_as_absent_and_is_logged()
    {
        var world = GameWorld.Create();
        world.Store.SetString("lastshowtime", "a while ago");

        // Read once only, because the log is compared whole and this read writes the warning.
        Assert.True(AdsManager_Lumo_V1.isInterstitialShowTime);

        Assert.Equal(["Plimo -> AdsManager_Lumo_V1 - lastshowtime \"a while ago\" cannot be read; treated as absent"], world.Log.Lines);
    }

    [Theory]
    [InlineData(false, new[] { "Plimo -> Show_BannerAd", "Plimo -> Lumo Banner Loaded", "Plimo -> Show_BannerAd" })]
    [InlineData(true, new[] { "Plimo -> Show_BannerAd", "Plimo -> Lumo Banner Loaded" })]
    public void A_banner_asked_for_before_it_loaded_is_shown_on_load_unless_hidden_meanwhile(bool hide, string[] lines)
    {
        var world = GameWorld.Create();
        var gateway = AddGateway();

        // The request is remembered until the load. The second "Show_BannerAd" line comes from the
        // load handler showing the banner itself; hiding drops the request, so that line is then
        // missing.
        gateway.Show_BannerAd();
        if (hide)
        {
            gateway.Hide_BannerAd();
        }

        gateway.OnBannerLoaded();

        Assert.Equal(lines, world.Log.Lines);
        Assert.True(gateway.isBannerLoaded);
        Assert.Equal(!hide, gateway.isBannerShowing);
    }

    [Fact]
    public void A_banner_load_error_is_logged_and_retried_60_seconds_later()
    {
        var world = GameWorld.Create();
        var gateway = AddGateway();

        gateway.OnBannerError("no fill");

        Assert.Equal(["Plimo -> Lumo Banner Load to Failed -> no fill"], world.Log.Lines);
        // At 59.9 s the retry is still pending; 0.2 s later, at 60.1 s, it has fired and is no
        // longer scheduled.
        world.Run(59.9);
        Assert.True(gateway.IsInvoking("Lumo_LoadBanner"));
        world.Run(0.2);
        Assert.False(gateway.IsInvoking("Lumo_LoadBanner"));
    }

    [Fact]
    public void Loading_a_rewarded_video_logs_the_interstitial_placement()
    {
        var world = GameWorld.Create();
        var gateway = AddGateway();

        gateway.Lumo_LoadRewardedVideo();

        Assert.Equal(["Plimo -> Lumo LoadInterstitail request : Interstitial_Android"], world.Log.Lines);
    }

    /// <summary>
    /// At 60 frames a second the first check, one second in, falls on frame 60. The value -1 means
    /// the icon was never seen.
    /// </summary>
    [Theory]
    [InlineData(false, -1)]
    [InlineData(true, 60)]
    public void A_video_button_shows_its_video_icon_from_its_first_check_a_second_in_exactly_while_a_video_is_ready(bool ready, int firstShownOnFrame)
    {
        var world = GameWorld.Create();
        AddGateway().rewardedService = ready ? new Ui.HudRig.InstantVideos() : null;
        var button = new GameObject("VideoButton");
        var video = new GameObject("Video", button.Transform);
        var loading = new GameObject("Loading", button.Transform);
        loading.SetActive(false);
        // Only the loading icon is switched off here, so the button itself must hide the video
        // icon before the first frame ends, or frame 1 would be recorded.
        var shownOn = -1;

        world.Runtime.Build(() =>
        {
            var videoAdBtn = button.AddComponent<VideoAdBtn>();
            videoAdBtn.obj_Video = video;
            videoAdBtn.obj_Loading = loading;
        });
        // Two seconds of frames go past the first check, so the final states below are also read
        // after later updates.
        for (var frame = 1; frame <= 120; frame++)
        {
            world.Runtime.Step(GameWorld.Frame);
            if (shownOn < 0 && video.ActiveSelf)
            {
                shownOn = frame;
            }
        }

        Assert.Equal(firstShownOnFrame, shownOn);
        Assert.Equal((ready, !ready), (video.ActiveSelf, loading.ActiveSelf));
    }
}
