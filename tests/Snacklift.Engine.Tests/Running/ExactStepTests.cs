/*
 * Most tests take a fresh runtime and a `Clocked` component from `Start`, schedule work, and let
 * `Play` cover a span of real time in steps of a given length. `Clocked` writes down both clocks
 * whenever it is reached. `Every` builds the expected times by repeated adding, and `Near`
 * compares them within the runtime's tolerance. One test uses plain one-frame steps for contrast,
 * and the last ones look at the frames inside a cut step.
 */
using Snacklift.Engine.Routines;
using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;
using Snacklift.Engine.Timing;
using Snacklift.Engine.Tweening;
using Snacklift.Engine.World;

namespace Snacklift.Engine.Tests.Running;

/// <summary>
/// Steps cut at due times: every delayed call, routine wait, tween end, animation event and async
/// wait runs with the clock at its due time, and what it schedules counts from there, at any step
/// from a sixtieth of a second to a quarter (and any length in between that divides nothing).
/// </summary>
public sealed class ExactStepTests
{
    /// <summary>
    /// The expected times in the tests that take these never mention the step, so all five lengths
    /// must give the same result.
    /// </summary>
    public static IEnumerable<object[]> Steps() => [[1.0 / 60], [1.0 / 20], [0.1], [0.13], [0.25]];

    /// <summary>Writes down the game (and real) time of everything that reaches it.</summary>
    private sealed class Clocked : Component
    {
        public readonly List<double> Times = [];
        public readonly List<double> RealTimes = [];

        /// <summary>Seconds between the runs of <see cref="Again"/>.</summary>
        public float Gap = 1.81f;

        /// <summary>
        /// Notes the time and schedules itself again until there are five notes: the test makes the
        /// first call, this method the other four.
        /// </summary>
        public void Again()
        {
            Note();
            if (Times.Count < 5)
            {
                Invoke(Again, Gap);
            }
        }

        public void Tick() => Note();

        /// <summary>
        /// Notes the time after each wait and not at the start, so `count` waits give `count`
        /// times.
        /// </summary>
        public IEnumerator<Wait> Waits(Wait wait, int count)
        {
            for (var i = 0; i < count; i++)
            {
                yield return wait;
                Note();
            }
        }

        public async void Delayed(int milliseconds)
        {
            await Runtime.Delay(milliseconds);
            Note();
        }

        /// <summary>
        /// Reached by its name, which the animation event carries.
        /// </summary>
        public void Bite() => Note();

        private void Note()
        {
            Times.Add(Runtime.Time.Time);
            // Real time is kept as well, because game time runs slower or stands still in tests
            // that change the time scale.
            RealTimes.Add(Runtime.Time.UnscaledTime);
        }
    }

    private static (Runtime Runtime, Clocked Clocked) Start()
    {
        var runtime = TestRuntime.Create();
        return (runtime, TestRuntime.AddTo<Clocked>());
    }

    /// <summary>
    /// Measures in real time, so it also ends when the game is paused. The last step is cut to land
    /// on the end: 10 s in steps of 0.13 are 76 full steps and one of 0.12. The small margin keeps
    /// rounding from adding a tiny extra step.
    /// </summary>
    private static void Play(Runtime runtime, double seconds, double step)
    {
        var end = runtime.Time.UnscaledTime + seconds;
        while (runtime.Time.UnscaledTime < end - 1e-9)
        {
            runtime.Step(Math.Min(step, end - runtime.Time.UnscaledTime), StepMode.AtDueTimes);
        }
    }

    /// <summary><paramref name="count"/> sums of <paramref name="gap"/> (as the runtime adds it, in double).</summary>
    private static double[] Every(double first, double gap, int count) =>
        [.. Enumerable.Range(0, count).Select(i => Enumerable.Repeat(gap, i).Aggregate(first, (sum, g) => sum + g))];

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_delayed_call_runs_at_its_due_time_and_what_it_schedules_counts_from_there(double step)
    {
        var (runtime, clocked) = Start();
        clocked.Invoke(clocked.Again, clocked.Gap);

        Play(runtime, 10, step);

        // Due at 1.81, 3.62, 5.43, 7.24 and 9.05, all within the 10 s. The gap is a float here
        // too, so both sides start from the same rounded value.
        Assert.Equal(Every(1.81f, 1.81f, 5), clocked.Times, new Near());
    }

    [Fact]
    public void In_one_frame_steps_the_same_call_runs_on_the_first_frame_after_its_time_and_the_next_counts_from_that_frame()
    {
        var (runtime, clocked) = Start();
        clocked.Invoke(clocked.Again, clocked.Gap);

        runtime.Step(0.25, 40);

        // The call due at 1.81 runs in the frame at 2.0; the next is then due at 3.81 and runs at
        // 4.0, so the delay grows with each call. Quarters are exact in binary, so no tolerance is
        // needed.
        Assert.Equal([2.0, 4.0, 6.0, 8.0, 10.0], clocked.Times);
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_repeated_call_keeps_its_interval_from_its_first_run(double step)
    {
        var (runtime, clocked) = Start();
        clocked.InvokeRepeating(clocked.Tick, 0.3f, 0.7f);

        Play(runtime, 3, step);

        // Runs at 0.3, 1.0, 1.7 and 2.4; the next, at 3.1, lies past the 3 s played.
        Assert.Equal(Every(0.3f, 0.7f, 4), clocked.Times, new Near());
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_routine_resumes_when_its_wait_of_game_or_real_seconds_is_over(double step)
    {
        var (runtime, clocked) = Start();
        // A component of its own, so that the two routines' times do not mix in one list.
        var real = TestRuntime.AddTo<Clocked>("Real");
        runtime.Time.TimeScale = 0.5f;
        clocked.StartRoutine(clocked.Waits(Wait.Seconds(0.35), 3));
        real.StartRoutine(real.Waits(Wait.RealSeconds(0.45), 3));

        Play(runtime, 2.2, step);

        // Game seconds at half speed: real 0.7, 1.4, 2.1.
        Assert.Equal(Every(0.35, 0.35, 3), clocked.Times, new Near());
        // The time scale has no say here: the waits end at 0.45, 0.9 and 1.35 of real time.
        Assert.Equal(Every(0.45, 0.45, 3), real.RealTimes, new Near());
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_tween_ends_at_its_time_with_its_end_value_and_what_its_end_schedules_counts_from_there(double step)
    {
        var (runtime, clocked) = Start();
        var values = new List<float>();
        runtime.Tweens.Float(0f, 1f, 0.9f, values.Add).OnComplete(() =>
        {
            clocked.Tick();
            // Scheduled from inside the tween's end, so it is due at 0.9 + 0.5 = 1.4 only if the
            // clock stands at the tween's end and not at the end of the step.
            clocked.Invoke(clocked.Tick, 0.5f);
        });

        Play(runtime, 2, step);

        Assert.Equal([0.9f, 0.9f + 0.5], clocked.Times, new Near());
        // The last value must be exactly the target, with no rounding left from the elapsed time.
        Assert.Equal(1f, values[^1]);
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void An_animation_event_fires_at_the_game_time_its_clip_time_comes(double step)
    {
        var (runtime, clocked) = Start();
        var animator = clocked.GameObject.AddComponent<Animator>();
        animator.Controller = new AnimatorController()
            .AddState("Idle", new AnimationClip("Chew", 0.5f, loop: true).AddEvent(0.2f, nameof(Clocked.Bite)));
        animator.Speed = 2;

        // 1.2 s hold five events: 0.1, 0.35, 0.6, 0.85 and 1.1. The sixth would come at 1.35.
        Play(runtime, 1.2, step);

        // At double speed: 0.1 s into each quarter second.
        Assert.Equal(Every(0.2f / 2.0, 0.25, 5), clocked.Times, new Near());
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void An_async_delay_resumes_at_its_time_of_real_seconds(double step)
    {
        var (runtime, clocked) = Start();
        runtime.Time.TimeScale = 0;
        clocked.Delayed(130);

        Play(runtime, 0.5, step);

        Assert.Equal([0.13], clocked.RealTimes, new Near());
        // Game time is still zero when the wait ends, as the scale of 0 requires.
        Assert.Equal([0.0], clocked.Times);
    }

    [Fact]
    public void A_step_longer_than_the_hitch_clamp_plays_all_of_its_time()
    {
        var (runtime, clocked) = Start();
        clocked.InvokeRepeating(clocked.Tick, 0.5f, 0.5f);

        // One single call must make all four frames' worth of calls, the last of them due exactly
        // at the step's end.
        runtime.Step(2.0, StepMode.AtDueTimes);

        Assert.Equal(2.0, runtime.Time.Time);
        Assert.Equal([0.5, 1.0, 1.5, 2.0], clocked.Times);
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_clip_that_hands_over_changes_the_state_at_its_end_for_whoever_looks_next(double step)
    {
        var (runtime, clocked) = Start();
        var animator = clocked.GameObject.AddComponent<Animator>();
        animator.Controller = new AnimatorController()
            .AddState("Idle", null)
            .AddState("Show", new AnimationClip("Show", 0.3f))
            .AddTrigger("show", "Show");
        var seen = new List<(double Time, string State)>();
        // Set before the first step, so the clip's 0.3 s count from time zero.
        animator.SetTrigger("show");
        // The third look would come at 0.75, after the 0.6 s played, so exactly two are expected.
        clocked.InvokeRepeating("Look", () => seen.Add((runtime.Time.Time, animator.CurrentStateName)), 0.25f, 0.25f);

        Play(runtime, 0.6, step);

        // A look at 0.25 s finds it showing; the one at 0.5 s finds it idle since 0.3 s.
        Assert.Equal([(0.25, "Show"), (0.5, "Idle")], seen);
    }

    [Fact]
    public void Work_due_at_the_same_moment_runs_in_one_frame_in_the_frame_order()
    {
        var (runtime, clocked) = Start();
        var order = new List<string>();
        // The call and the tween get the same length from the same clock reading, so their due
        // times are equal.
        clocked.Invoke("Call", () => order.Add($"call@{runtime.Time.FrameCount}"), 0.6f);
        runtime.Tweens.Float(0, 1, 0.6f).OnComplete(() => order.Add($"tween@{runtime.Time.FrameCount}"));

        runtime.Step(0.25, StepMode.AtDueTimes);
        runtime.Step(0.25, StepMode.AtDueTimes);
        runtime.Step(0.25, StepMode.AtDueTimes);

        // Frames end at 0.25, 0.5, 0.6 and 0.75: the call and the tween's end share the third.
        Assert.Equal(["call@3", "tween@3"], order);
        // The rest of the third step, from 0.6 to 0.75, is a frame of its own.
        Assert.Equal(4, runtime.Time.FrameCount);
    }

    [Fact]
    public void Inside_a_step_cut_at_due_times_only_the_game_updates_and_the_last_frame_updates_everything_in_creation_order()
    {
        var runtime = TestRuntime.Create();
        var said = new List<string>();
        var first = TestRuntime.AddTo<Updating>("First");
        first.Said = said;
        TestRuntime.AddTo<UpdatingLook>("Look").Said = said;
        TestRuntime.AddTo<Updating>("Second").Said = said;

        // An empty step gets the first frame over with, and the list is cleared so that only the
        // step under test is compared.
        runtime.Step(0, StepMode.AtDueTimes);
        said.Clear();
        first.Invoke("Cut", () => said.Add("cut"), 0.1f);

        runtime.Step(0.25, StepMode.AtDueTimes);

        // Frames at 0.1 s (the call's) and 0.25 s (the step's end, which shows).
        Assert.Equal(
            [
                "First update", "Second update", "cut", "First late", "Second late",
                "First update", "Look update", "Second update", "First late", "Look late", "Second late",
            ],
            said);
    }

    /// <summary>Says when it updates and late-updates.</summary>
    private class Updating : Component
    {
        public List<string> Said = [];

        protected internal override void Update() => Said.Add(GameObject.Name + " update");

        protected internal override void LateUpdate() => Said.Add(GameObject.Name + " late");
    }

    /// <summary>
    /// Counts as a look, so it is left out of the frame at 0.1 s and updated only in the one that
    /// ends the step.
    /// </summary>
    private sealed class UpdatingLook : Updating
    {
        protected internal override bool IsLook => true;
    }

    /// <summary>Times equal to a nanosecond (the rounding room of frames cut at due times).</summary>
    private sealed class Near : IEqualityComparer<double>
    {
        public bool Equals(double x, double y) => Math.Abs(x - y) <= GameTime.ExactTolerance;

        /// <summary>
        /// Times within the tolerance count as equal and equal values must share a hash code; a
        /// constant is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(double obj) => 0;
    }
}
