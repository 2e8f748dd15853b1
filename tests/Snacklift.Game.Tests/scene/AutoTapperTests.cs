/*
 * Checks AutoClick, which raises EventManager.OnStartGameTimer at intervals while its hand is
 * shown. Build makes a hidden hand with a chosen lift time and first delay, a test shows it
 * through its parent, and World.Run moves the clock on. Taps are recorded with the world's time,
 * so the tests compare moments and not just counts. The clock moves only in Run, so nothing
 * depends on real time.
 */
using Snacklift.Engine.Randomness;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using Snacklift.Game.Content.Art.Characters;
using Snacklift.Game.Data;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Tests.Scene;

/// <summary>A tapping hand on the manual clock: when its taps come, how fast its tap clip plays, and what hiding it does.</summary>
public sealed class AutoTapperTests
{
    /// <summary>Seeded whole numbers, and a first delay chosen by the test.</summary>
    private sealed class FirstDelay(float seconds) : IRandomSource
    {
        /// <summary>
        /// Other users of whole random numbers still get a repeatable sequence, while the delay
        /// stays under the test's control.
        /// </summary>
        private readonly SeededRandom whole = new(5);

        public List<(float Min, float Max)> Asked { get; } = [];

        public float Value => 0.5f;

        public int Range(int minInclusive, int maxExclusive) => whole.Range(minInclusive, maxExclusive);

        /// <summary>
        /// Ignores the range when answering but records it, so a test can check both which range
        /// was asked for and how many times a delay was drawn.
        /// </summary>
        public float Range(float minInclusive, float maxInclusive)
        {
            Asked.Add((minInclusive, maxInclusive));
            return seconds;
        }
    }

    private sealed record Rig(GameWorld World, AutoClick Hand, Animator Animator, List<(double Time, bool Restart)> Taps, FirstDelay Random);

    /// <summary>A hidden hand of the shipped art with its tapper, the lift time set to <paramref name="liftTime"/>.</summary>
    private static Rig Build(bool fast, float liftTime, float firstDelay)
    {
        var random = new FirstDelay(firstDelay);
        var world = GameWorld.Create(random);
        DataManager.Instance.root_LiftTimeData.liftTimeData[0].time = liftTime;
        var holder = new GameObject("Tapper");
        // The parent is switched off before the hand is added, so the tapper does not start until
        // a test shows it, by which time its animator and speed flag are set.
        holder.SetActive(false);
        var hand = CharacterArt.BuildTappingHand(holder.Transform, fast);
        var tapper = hand.AddComponent<AutoClick>();
        tapper.handAnimator = hand.GetRequiredComponent<Animator>();
        tapper.is5xHand = fast;
        var taps = new List<(double, bool)>();
        EventManager.OnStartGameTimer += restart => taps.Add((world.Runtime.Time.Time, restart));
        return new Rig(world, tapper, tapper.handAnimator, taps, random);
    }

    /// <summary>
    /// The interval is the lift time times 0.8, or times 1.3 for the fast hand, and the clip speed
    /// is one divided by the interval: 0.5 gives 0.4 and 2.5.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0.8, 1.25)]
    [InlineData(true, 1f, 1.3, 1 / 1.3)]
    [InlineData(false, 0.5f, 0.4, 2.5)]
    [InlineData(true, 2f, 2.6, 1 / 2.6)]
    public void A_shown_hand_taps_after_its_first_delay_and_then_every_interval_with_its_clip_stretched_to_it(bool fast, float liftTime, double interval, double speed)
    {
        var rig = Build(fast, liftTime, firstDelay: 1.37f);

        rig.Hand.GameObject.Transform.Parent!.GameObject.SetActive(true);
        // Stops 0.05 seconds after the third tap is due, long enough to catch it and too short for
        // a fourth.
        rig.World.Run(1.37 + (2 * interval) + 0.05);

        Assert.Equal([(0.1f, 2f)], rig.Random.Asked);
        Assert.Equal(3, rig.Taps.Count);
        Assert.All(rig.Taps, t => Assert.True(t.Restart));
        double[] expected = [1.37, 1.37 + interval, 1.37 + (2 * interval)];
        // A tap comes on the first frame at or after its due time, so it may be up to one frame
        // late but not early.
        Assert.All(rig.Taps.Zip(expected), p => Assert.InRange(p.First.Time, p.Second - 1e-6, p.Second + GameWorld.Frame + 1e-6));
        Assert.Equal(speed, rig.Animator.Speed, 4);
        Assert.Equal("Tap", rig.Animator.CurrentStateName);
    }

    [Fact]
    public void A_new_lift_time_sets_the_next_interval_and_the_speed_at_that_tap()
    {
        var rig = Build(fast: false, liftTime: 1f, firstDelay: 0.5f);
        rig.Hand.GameObject.Transform.Parent!.GameObject.SetActive(true);
        rig.World.Run(0.6);
        Assert.Single(rig.Taps);

        // The first tap at 0.5 set the next for 1.3. A change now must not move it: nothing new
        // has come by 1.25, and the second tap has by 1.35. That tap picks up the new interval of
        // 0.4, so the third is due near 1.7 and has come by 1.75.
        DataManager.Instance.root_LiftTimeData.liftTimeData[0].time = 0.5f;
        Assert.Equal(1.25f, rig.Animator.Speed, 4);
        rig.World.Run(0.65);
        Assert.Single(rig.Taps);
        rig.World.Run(0.1);

        Assert.Equal(2, rig.Taps.Count);
        Assert.Equal(2.5f, rig.Animator.Speed, 4);
        rig.World.Run(0.4);
        Assert.Equal(3, rig.Taps.Count);
    }

    [Fact]
    public void Hiding_a_hand_before_its_first_tap_stops_it_and_showing_it_again_starts_over()
    {
        var rig = Build(fast: true, liftTime: 1f, firstDelay: 1f);
        var holder = rig.Hand.GameObject.Transform.Parent!.GameObject;
        holder.SetActive(true);
        rig.World.Run(0.5);

        holder.SetActive(false);
        rig.World.Run(5);
        Assert.Empty(rig.Taps);

        // Showing the hand again draws a new delay and waits the full second from this moment, not
        // the half second that was left when it was hidden.
        holder.SetActive(true);
        var shown = rig.World.Runtime.Time.Time;
        rig.World.Run(1.05);
        Assert.Single(rig.Taps);
        Assert.InRange(rig.Taps[0].Time - shown, 1 - 1e-6, 1 + GameWorld.Frame + 1e-6);
        Assert.Equal(2, rig.Random.Asked.Count);
    }

    [Fact]
    public void A_hidden_hand_rests_in_idle()
    {
        var rig = Build(fast: false, liftTime: 1f, firstDelay: 0.1f);
        var holder = rig.Hand.GameObject.Transform.Parent!.GameObject;
        holder.SetActive(true);
        rig.World.Run(0.5);
        Assert.Equal("Tap", rig.Animator.CurrentStateName);

        // No time passes between hiding and showing, so Idle has to come from the switch itself
        // and not from the clip running out.
        holder.SetActive(false);
        holder.SetActive(true);

        Assert.Equal("Idle", rig.Animator.CurrentStateName);
    }
}
