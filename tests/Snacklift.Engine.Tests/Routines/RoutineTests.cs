/*
 * Checks when routines start, resume, nest and stop. The components here write "label@frame" into
 * `Events`, and the tests compare these lists after stepping frames of 1/64 s. A routine's first
 * part runs inside `StartRoutine`, so a routine started before any step begins at frame 0. Later
 * parts run during `Step`, unless the routine was stopped first by name or because its object was
 * hidden or destroyed.
 */
using Snacklift.Engine.Routines;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.Tests.Routines;

public sealed class RoutineTests
{
    private sealed class Runner : Component
    {
        public readonly List<string> Events = [];

        /// <summary>
        /// Notes each lap and waits after it, the last one too, so "end" comes `laps` waits after
        /// "lap0". The same `Wait` value is yielded on every lap and must count afresh each time.
        /// </summary>
        public IEnumerator<Wait> Timeline(Wait wait, int laps = 2)
        {
            for (var i = 0; i < laps; i++)
            {
                Events.Add($"lap{i}@{Runtime.Time.FrameCount}");
                yield return wait;
            }

            Events.Add($"end@{Runtime.Time.FrameCount}");
        }

        /// <summary>
        /// Waits for a whole inner routine of one lap, with a note on either side to show the
        /// order.
        /// </summary>
        public IEnumerator<Wait> Outer()
        {
            Events.Add($"outer@{Runtime.Time.FrameCount}");
            yield return Wait.For(Timeline(Wait.NextFrame, 1));
            Events.Add($"after@{Runtime.Time.FrameCount}");
        }
    }

    /// <summary>
    /// Half a second is 32 frames. Zero seconds still costs one frame per wait, the same as waiting
    /// for the next frame.
    /// </summary>
    public static TheoryData<string, string[]> Waits => new()
    {
        { "next frame", ["lap0@0", "lap1@1", "end@2"] },
        { "half a second", ["lap0@0", "lap1@32", "end@64"] },
        { "zero seconds", ["lap0@0", "lap1@1", "end@2"] },
        { "three frames", ["lap0@0", "lap1@3", "end@6"] },
    };

    /// <summary>
    /// Any name not listed means three frames, so a misspelt case would quietly test that wait.
    /// </summary>
    private static Wait WaitFor(string name) => name switch
    {
        "next frame" => Wait.NextFrame,
        "half a second" => Wait.Seconds(0.5),
        "zero seconds" => Wait.Seconds(0),
        _ => Wait.Frames(3),
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_routine_runs_to_its_first_wait_at_once_and_resumes_when_the_wait_is_over(string wait, string[] expected)
    {
        var runtime = TestRuntime.Create();
        var runner = TestRuntime.AddTo<Runner>();

        var routine = runner.StartRoutine(runner.Timeline(WaitFor(wait)));
        // The longest case ends at frame 64, so 100 steps finish them all.
        runtime.Step(TestRuntime.Step64, 100);

        Assert.Equal(expected, runner.Events);
        Assert.Equal(RoutineState.Completed, routine.State);
    }

    /// <summary>
    /// Starts a one-lap routine from inside an update, at frame 3 only, so the wait begins while a
    /// frame is already under way.
    /// </summary>
    private sealed class StartsInUpdate : Component
    {
        public Runner Runner = null!;
        public Wait Wait;

        protected internal override void Update()
        {
            if (Runtime.Time.FrameCount == 3)
            {
                Runner.StartRoutine(Runner.Timeline(Wait, 1));
            }
        }
    }

    [Theory]
    [InlineData("next frame")]
    [InlineData("zero seconds")]
    [InlineData("three frames")]
    public void A_wait_begun_inside_an_update_never_ends_in_that_frame(string wait)
    {
        var runtime = TestRuntime.Create();
        var starter = TestRuntime.AddTo<StartsInUpdate>();
        // Both fields must be set before frame 3, when the update first reads them.
        starter.Runner = TestRuntime.AddTo<Runner>("Started in an update");
        starter.Wait = WaitFor(wait);

        runtime.Step(TestRuntime.Step64, 8);

        // Begun in frame 3, the short waits end in frame 4 and three frames end in 6. A wait that
        // counted its own starting frame would end one too early.
        Assert.Equal(["lap0@3", wait == "three frames" ? "end@6" : "end@4"], starter.Runner.Events);
    }

    [Fact]
    public void Real_seconds_ignore_the_time_scale_and_game_seconds_do_not()
    {
        var runtime = TestRuntime.Create();
        var real = TestRuntime.AddTo<Runner>("real");
        var game = TestRuntime.AddTo<Runner>("game");
        runtime.Time.TimeScale = 0;

        real.StartRoutine(real.Timeline(Wait.RealSeconds(0.25), 1));
        game.StartRoutine(game.Timeline(Wait.Seconds(0.25), 1));
        // 0.25 s is 16 frames of real time. Game time stands still at scale 0, so the other
        // routine never gets past its first lap in these 40.
        runtime.Step(TestRuntime.Step64, 40);

        Assert.Equal(["lap0@0", "end@16"], real.Events);
        Assert.Equal(["lap0@0"], game.Events);
    }

    [Fact]
    public void Stopping_by_name_stops_every_routine_of_that_name_on_that_component_only()
    {
        var runtime = TestRuntime.Create();
        var runner = TestRuntime.AddTo<Runner>();
        var neighbour = TestRuntime.AddTo<Runner>("Neighbour");
        // Two routines may share a name on one component. Five laps end at frame 5, so whatever
        // was not stopped completes within the ten steps.
        var a = runner.StartRoutine("tap", runner.Timeline(Wait.NextFrame, 5));
        var b = runner.StartRoutine("tap", runner.Timeline(Wait.NextFrame, 5));
        var c = runner.StartRoutine("other", runner.Timeline(Wait.NextFrame, 5));
        var d = neighbour.StartRoutine("tap", neighbour.Timeline(Wait.NextFrame, 5));

        runner.StopRoutine("tap");
        runtime.Step(TestRuntime.Step64, 10);

        Assert.Equal(RoutineState.Stopped, a.State);
        Assert.Equal(RoutineState.Stopped, b.State);
        Assert.Equal(RoutineState.Completed, c.State);
        Assert.Equal(RoutineState.Completed, d.State);
    }

    [Theory]
    [InlineData("hide the parent")]
    [InlineData("destroy the parent")]
    [InlineData("destroy the component")]
    public void Hiding_or_destroying_the_object_stops_its_routines_and_no_one_elses(string how)
    {
        var runtime = TestRuntime.Create();
        var parent = new GameObject("parent");
        // The runner sits on a child, so hiding or destroying the parent must reach down the
        // hierarchy to stop it.
        var runner = new GameObject("child", parent.Transform).AddComponent<Runner>();
        var routine = runner.StartRoutine(runner.Timeline(Wait.Seconds(0.1), 3));
        var neighbour = TestRuntime.AddTo<Runner>("Neighbour");
        var other = neighbour.StartRoutine(neighbour.Timeline(Wait.Seconds(0.1), 1));

        switch (how)
        {
            case "hide the parent":
                parent.SetActive(false);
                break;
            case "destroy the parent":
                parent.Destroy();
                break;
            default:
                runtime.Destroy(runner);
                break;
        }

        // Left running, the three waits of 7 frames each would end by frame 21, so 30 steps would
        // show it.
        runtime.Step(TestRuntime.Step64, 30);
        Assert.Equal(RoutineState.Stopped, routine.State);
        Assert.Equal(["lap0@0"], runner.Events);
        Assert.Equal(RoutineState.Completed, other.State);
        // 0.1 s is 6.4 frames, so the neighbour ends at frame 7.
        Assert.Equal(["lap0@0", "end@7"], neighbour.Events);
    }

    [Fact]
    public void Disabling_only_the_component_leaves_its_routines_running()
    {
        var runtime = TestRuntime.Create();
        var runner = TestRuntime.AddTo<Runner>();
        runner.StartRoutine(runner.Timeline(Wait.NextFrame, 1));

        // Unlike hiding the object, this must not stop a routine already started.
        runner.Enabled = false;
        runtime.Step(TestRuntime.Step64, 2);

        Assert.Equal(["lap0@0", "end@1"], runner.Events);
    }

    [Fact]
    public void A_hidden_object_starts_no_routine()
    {
        var runtime = TestRuntime.Create();
        var runner = TestRuntime.AddTo<Runner>();
        runner.GameObject.SetActive(false);

        // The caller still gets a routine back, already stopped, and its body is not even entered:
        // there is no "lap0".
        var routine = runner.StartRoutine(runner.Timeline(Wait.NextFrame));

        Assert.Equal(RoutineState.Stopped, routine.State);
        Assert.Empty(runner.Events);
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_its_caller_goes_on()
    {
        var runtime = TestRuntime.Create();
        var runner = TestRuntime.AddTo<Runner>();

        runner.StartRoutine(runner.Outer());
        runtime.Step(TestRuntime.Step64, 3);

        // The inner routine starts in the same call as the outer, and the outer goes on in the
        // very frame the inner ends, without losing another.
        Assert.Equal(["outer@0", "lap0@0", "end@1", "after@1"], runner.Events);
    }

    /// <summary>
    /// Acts on a target one frame after the start, so that the destroying or hiding happens while
    /// the routines are being run.
    /// </summary>
    private sealed class Destroyer : Component
    {
        public IEnumerator<Wait> DestroyOnNextFrame(GameObject target)
        {
            yield return Wait.NextFrame;
            Destroy(target);
        }

        public IEnumerator<Wait> HideOnNextFrame(GameObject target)
        {
            yield return Wait.NextFrame;
            target.SetActive(false);
        }
    }

    [Fact]
    public void A_routine_that_destroys_its_own_object_does_not_keep_a_hidden_object_s_routine_running()
    {
        // Two routines end with their own object destroyed inside their last step; a third then
        // hides a fourth's object in the same pass, and the fourth must not run on.
        var runtime = TestRuntime.Create();
        var selfA = TestRuntime.AddTo<Destroyer>("a");
        var selfB = TestRuntime.AddTo<Destroyer>("b");
        var killer = TestRuntime.AddTo<Destroyer>("killer");
        var victim = TestRuntime.AddTo<Runner>("victim");
        selfA.StartRoutine(selfA.DestroyOnNextFrame(selfA.GameObject));
        selfB.StartRoutine(selfB.DestroyOnNextFrame(selfB.GameObject));
        // Started before the victim's routine, so that in frame 1 the hiding comes before the
        // victim's turn.
        killer.StartRoutine(killer.HideOnNextFrame(victim.GameObject));
        var routine = victim.StartRoutine(victim.Timeline(Wait.NextFrame, 5));

        runtime.Step(TestRuntime.Step64, 6);

        Assert.Equal(RoutineState.Stopped, routine.State);
        // Had the victim run on in frame 1, "lap1@1" would follow.
        Assert.Equal(["lap0@0"], victim.Events);
    }
}
