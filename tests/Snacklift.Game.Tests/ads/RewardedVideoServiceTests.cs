/*
 * Checks how the ad gateway passes rewarded-video requests to a service and brings each answer
 * back exactly once, and how the built-in house break behaves as such a service. Two small fakes
 * keep the completion callbacks so that a test can answer late, twice or out of order. The house
 * break tests run real frames and watch the overlay, the ring, the countdown and the static
 * GameManager.isPopUpShowing flag. A GameWorld must be created before the gateway or the layout is
 * built.
 */
using Snacklift.Engine.Scene;
using Snacklift.Game.Ads;
using Snacklift.Game.Content.Ads;
using Snacklift.Game.GameControl;

namespace Snacklift.Game.Tests.Ads;

public sealed class RewardedVideoServiceTests
{
    /// <summary>
    /// Holds one request at a time. Waiting is not cleared after an answer, so the service is ready
    /// only until its first Show.
    /// </summary>
    private sealed class HeldVideo : IRewardedVideoService
    {
        public Action<bool>? Waiting;

        public bool IsReady => Waiting is null;

        public void Show(string placementId, Action<bool> completed) => Waiting = completed;
    }

    /// <summary>A service that takes every request while earlier ones still play, and answers them in any order.</summary>
    private sealed class ManyVideos : IRewardedVideoService
    {
        public readonly List<Action<bool>> Playing = [];

        public bool IsReady => true;

        public void Show(string placementId, Action<bool> completed) => Playing.Add(completed);
    }

    /// <summary>A panel's close that runs in the frame's updates after the break's own update (made later), at <see cref="At"/> real seconds.</summary>
    private sealed class LateCloser : Component
    {
        /// <summary>
        /// Real time at which to close; double.MaxValue means nothing is scheduled.
        /// </summary>
        public double At = double.MaxValue;

        protected override void Update()
        {
            if (Time.UnscaledTime >= At)
            {
                // Disarmed before the flag is cleared, so the panel closes once and does not clear
                // a flag raised later.
                At = double.MaxValue;
                GameManager.isPopUpShowing = false;
            }
        }
    }

    /// <summary>
    /// Passing null leaves the gateway without a service, and requests are then answered false.
    /// </summary>
    private static AdsManager_Lumo_V1 AddGateway(IRewardedVideoService? service)
    {
        var gateway = new GameObject("Ads").AddComponent<AdsManager_Lumo_V1>();
        gateway.rewardedService = service;
        return gateway;
    }

    [Fact]
    public void A_ready_service_gets_the_request_and_its_answer_reaches_the_caller_once()
    {
        var world = GameWorld.Create();
        var video = new HeldVideo();
        var gateway = AddGateway(video);
        world.Run(0.1);
        Assert.True(AdsManager_Lumo_V1.IsRewardedVideoLoad());
        var answers = new List<bool>();

        gateway.Show_RewardedVideo(answers.Add);
        Assert.Empty(answers);
        // The first request is still held, so the service is not ready: this one is answered false
        // at once and the first stays open.
        gateway.Show_RewardedVideo(answers.Add);
        Assert.Equal([false], answers);

        video.Waiting!(true);
        // A service that reports twice must not reach the caller twice; the list below still holds
        // a single true.
        video.Waiting(true);

        Assert.Equal([false, true], answers);
    }

    /// <summary>
    /// With order 1, 0 and results true, false the answers are "second False" and then "first
    /// True": the order follows the service, while each result stays with its own request.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, true, false)]
    [InlineData(new[] { 1, 0 }, true, false)]
    [InlineData(new[] { 1, 0 }, false, true)]
    public void Overlapping_requests_are_each_answered_once_with_their_own_video(int[] answerOrder, bool first, bool second)
    {
        var world = GameWorld.Create();
        var video = new ManyVideos();
        var gateway = AddGateway(video);
        world.Run(0.1);
        var answers = new List<string>();

        gateway.Show_RewardedVideo(rewarded => answers.Add("first " + rewarded));
        world.Run(0.1);
        gateway.Show_RewardedVideo(rewarded => answers.Add("second " + rewarded));
        Assert.Equal(2, video.Playing.Count);

        bool[] results = [first, second];
        foreach (var i in answerOrder)
        {
            video.Playing[i](results[i]);
            // The repeat carries the opposite result, so a second answer getting through would
            // show up as an extra, contradicting entry.
            video.Playing[i](!results[i]);
        }

        Assert.Equal(answerOrder.Select(i => (i == 0 ? "first " : "second ") + results[i]), answers);
    }

    [Fact]
    public void Without_a_service_every_request_is_answered_false_at_once()
    {
        var world = GameWorld.Create();
        var gateway = AddGateway(null);
        world.Run(0.1);
        var answers = new List<bool>();

        gateway.Show_RewardedVideo(answers.Add);

        Assert.Equal([false], answers);
    }

    /// <summary>
    /// The break lasts 3 seconds: nothing is answered after 2.9, and true arrives by 3.1. The
    /// skipped case clicks after 0.5 s and gets false.
    /// </summary>
    [Theory]
    [InlineData(false, 2.9, new bool[0])]
    [InlineData(false, 3.1, new[] { true })]
    [InlineData(true, 1.0, new[] { false })]
    public void A_house_break_rewards_the_player_who_watches_it_to_the_end(bool skip, double seconds, bool[] expected)
    {
        var world = GameWorld.Create();
        Snacklift.Game.Content.Scene.SoundManagerTemplate.Register(world.Runtime, Tests.Scene.TestSounds.Make);
        var house = HouseBreakLayout.Build();
        var gateway = AddGateway(house);
        world.Run(0.1);
        var answers = new List<bool>();

        gateway.Show_RewardedVideo(answers.Add);
        Assert.True(house.obj_Overlay.ActiveSelf);
        Assert.True(GameManager.isPopUpShowing);
        if (skip)
        {
            world.Run(0.5);
            house.btn_Skip.Click();
        }

        world.Run(seconds);

        Assert.Equal(expected, answers);
        // The overlay and the popup flag must both last exactly as long as the request is
        // unanswered.
        Assert.Equal(answers.Count == 0, house.obj_Overlay.ActiveSelf);
        Assert.Equal(answers.Count == 0, GameManager.isPopUpShowing);
    }

    [Fact]
    public void A_house_break_is_hidden_until_asked_and_while_it_runs_its_ring_fills_and_its_seconds_count_down()
    {
        var world = GameWorld.Create();
        var house = HouseBreakLayout.Build();
        var gateway = AddGateway(house);
        world.Run(0.1);
        Assert.False(house.obj_Overlay.ActiveInHierarchy);

        gateway.Show_RewardedVideo(_ => { });
        var seen = new List<(float Ring, string Count)> { (house.image_Ring.FillAmount, house.text_Count.Text) };
        // The ring shows elapsed time over 3 s, and the text shows the remaining seconds rounded
        // up. After 0.75 s: 0.25 and 2.25 s left, so "3"; after 1.5 s: 0.5 and "2"; after 2.5 s:
        // 0.83 and "1"; after 2.9 s: 0.97 and still "1".
        foreach (var seconds in new[] { 0.75, 0.75, 1.0, 0.4 })
        {
            world.Run(seconds);
            seen.Add((MathF.Round(house.image_Ring.FillAmount, 2), house.text_Count.Text));
        }

        Assert.True(house.obj_Overlay.ActiveInHierarchy);
        Assert.Equal([(0f, "3"), (0.25f, "3"), (0.5f, "2"), (0.83f, "1"), (0.97f, "1")], seen);
    }

    [Theory]
    [InlineData(1.0)]
    [InlineData(3.0)]
    public void A_panel_that_closes_while_a_break_plays_stays_closed_after_it_also_in_the_breaks_last_frame(double closedAt)
    {
        var world = GameWorld.Create();
        var house = HouseBreakLayout.Build();
        var gateway = AddGateway(house);
        var closer = new GameObject("Panel").AddComponent<LateCloser>();
        world.Run(0.1);
        // A panel is already open when the break begins. If the break saved this true and restored
        // it at its end, the flag would stay up after the panel had closed.
        GameManager.isPopUpShowing = true;
        gateway.Show_RewardedVideo(_ => { });

        // Closed in the frame whose routines end the break (its updates see the same time), or well before it.
        closer.At = world.Runtime.Time.UnscaledTime + closedAt;
        // The two extra frames make sure the break's last frame is included despite frame
        // rounding.
        world.Run(house.breakSeconds + (2 * GameWorld.Frame));

        Assert.False(house.obj_Overlay.ActiveSelf);
        Assert.False(GameManager.isPopUpShowing, "the break put back the open panel's flag");
    }

    [Fact]
    public void After_a_break_the_next_one_needs_a_moment_to_load()
    {
        var world = GameWorld.Create();
        var house = HouseBreakLayout.Build();
        var gateway = AddGateway(house);
        world.Run(0.1);
        gateway.Show_RewardedVideo(_ => { });
        // The break ends at 3 s, so the first check comes about 0.2 s into loading and the second
        // about 1.8 s in; the load time must lie between them.
        world.Run(3.2);

        Assert.False(AdsManager_Lumo_V1.IsRewardedVideoLoad());
        world.Run(1.6);
        Assert.True(AdsManager_Lumo_V1.IsRewardedVideoLoad());

        // The next break starts from an empty ring and its full count, not where the last one ended.
        gateway.Show_RewardedVideo(_ => { });
        Assert.Equal((0f, "3"), (house.image_Ring.FillAmount, house.text_Count.Text));
    }
}
