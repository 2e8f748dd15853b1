/*
 * Checks when an Animator fires clip events, changes state and writes poses as the runtime is
 * stepped by fixed amounts of game time. Build makes a runtime, a body with a child arm, and an
 * animator beside a Recorder, whose methods the clips call by name. A test then picks a state or
 * trigger, runs a counted number of steps and compares the frames the Recorder wrote down, the
 * current state or the arm's position. Since a frame number times the step length gives the game
 * time, expected frames are worked out from event times and speed. The popup fade test builds its
 * own UI objects instead.
 */
using System.Numerics;
using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;

namespace Snacklift.Engine.Tests.World;

public sealed class AnimatorTests
{
    /// <summary>
    /// A sixty-fourth of a second is exact in binary floating point, so repeated steps land on clip
    /// times without drift: 16 steps make 0.25 s, 32 make 0.5 s and 64 make one second.
    /// </summary>
    private const double Step = TestRuntime.Step64;

    /// <summary>Writes down every animation event it receives, with the frame it came on.</summary>
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Kept in the order of the calls, so comparing the whole list checks the order of events
        /// within one frame as well as their frames.
        /// </summary>
        public readonly List<(long Frame, string What)> Calls = [];

        /// <summary>
        /// Lets a test act from inside an event, while animators are being stepped, for example by
        /// hiding the object that received it.
        /// </summary>
        public Action? OnBite;

        /// <summary>
        /// The first step a runtime takes is frame 1, so an event passed on the sixteenth step is
        /// recorded with 16.
        /// </summary>
        private long Frame => Runtime.Time.FrameCount;

        /// <summary>
        /// The clips refer to this and the methods below by their names as strings, so renaming one
        /// here without its AddEvent call turns the event into a logged unknown name.
        /// </summary>
        public void Start_Eating() => Calls.Add((Frame, "start"));

        public void Bite()
        {
            // Recorded before the hook runs, so the bite is in the list even when the hook hides
            // this object.
            Calls.Add((Frame, "bite"));
            OnBite?.Invoke();
        }

        public void End_Eating() => Calls.Add((Frame, "end"));

        /// <summary>
        /// Takes no argument, which lets one test send it an event that carries a number and expect
        /// the call to arrive all the same.
        /// </summary>
        public void Tick() => Calls.Add((Frame, "tick"));

        /// <summary>
        /// Private on purpose of the check: an event reaches a method by name whatever its access.
        /// </summary>
        private void Count(int n) => Calls.Add((Frame, $"int {n}"));

        public void Weigh(float kilograms) => Calls.Add((Frame, $"float {kilograms}"));

        public void Say(string text) => Calls.Add((Frame, $"string {text}"));

        /// <summary>
        /// A frame appears once per matching call, so two ticks in frame 1 give 1, 1. The text must
        /// match in full, including any argument, as in "int 7".
        /// </summary>
        public long[] FramesOf(string what) => [.. Calls.Where(c => c.What == what).Select(c => c.Frame)];
    }

    /// <summary>
    /// Holds what a test needs to drive and inspect. Arm is the child that the "Arm" tracks move,
    /// and Recorder sits on Body, the same object as Animator.
    /// </summary>
    private sealed record Rig(Runtime Runtime, GameObject Body, Transform Arm, Animator Animator, Recorder Recorder);

    /// <summary>An "Idle" state (arm at rest), a one-second "Eat" clip with events, a half-second looping "Tap" and a one-second looping "Up".</summary>
    private static AnimatorController Controller() => new AnimatorController()
        .AddState("Idle", new AnimationClip("Idle", 1f, loop: true)
            .AddPositionTrack("Arm", Interpolation.Linear, (0f, Vector3.Zero)))
        .AddState("Eat", new AnimationClip("Eat", 1f)
            .AddPositionTrack("Arm", Interpolation.Linear, (0f, Vector3.Zero), (0.5f, new Vector3(0, 1, 0)), (1f, Vector3.Zero))
            .AddEvent(0f, "Start_Eating")
            .AddEvent(0.25f, "Bite")
            .AddEvent(1f, "End_Eating"))
        .AddState("Tap", new AnimationClip("Tap", 0.5f, loop: true).AddEvent(0.25f, "Tick"))
        .AddState("Up", new AnimationClip("Up", 1f, loop: true)
            .AddPositionTrack("Arm", Interpolation.Linear, (0f, new Vector3(0, 1, 0))))
        .AddTrigger("OneHand", "Eat");

    /// <summary>
    /// Uses the shared controller when none is given. The animator is left in its default state,
    /// "Idle", with no frame run yet, so the caller's first step is frame 1.
    /// </summary>
    private static Rig Build(AnimatorController? controller = null)
    {
        // Comes before the objects, which are given no runtime in their constructors and yet are
        // stepped by this one.
        var runtime = TestRuntime.Create();
        var body = new GameObject("Body");
        var arm = new GameObject("Arm", body.Transform);
        var animator = body.AddComponent<Animator>();
        animator.Controller = controller ?? Controller();
        var recorder = body.AddComponent<Recorder>();
        return new Rig(runtime, body, arm.Transform, animator, recorder);
    }

    /// <summary>
    /// The bite lies at 0.25 s of the clip. At speed 0.5 a step covers 1/128 s, so it takes 32
    /// steps, and the end at 1 s takes 128; at speed 4 they take 4 and 16. The event at time 0
    /// comes on the first step at each speed.
    /// </summary>
    [Theory]
    [InlineData(1f, 1, 16, 64)]
    [InlineData(0.5f, 1, 32, 128)]
    [InlineData(4f, 1, 4, 16)]
    public void Events_fire_on_the_step_that_passes_their_time(float speed, long startStep, long biteStep, long endStep)
    {
        var rig = Build();
        rig.Animator.Speed = speed;
        rig.Animator.SetTrigger("OneHand");

        // The ten steps past the end would show an event that fired again after the clip handed
        // over.
        rig.Runtime.Step(Step, (int)endStep + 10);

        Assert.Equal([startStep], rig.Recorder.FramesOf("start"));
        Assert.Equal([biteStep], rig.Recorder.FramesOf("bite"));
        Assert.Equal([endStep], rig.Recorder.FramesOf("end"));
    }

    [Fact]
    public void A_fast_step_fires_every_event_it_passes_in_time_order()
    {
        var rig = Build();
        // One step now covers 64 × 1/64 = 1 s, the whole "Eat" clip, so its three events and the
        // change to "Idle" fall in a single frame.
        rig.Animator.Speed = 64;
        rig.Animator.SetTrigger("OneHand");

        rig.Runtime.Step(Step);

        Assert.Equal([(1L, "start"), (1L, "bite"), (1L, "end")], rig.Recorder.Calls);
        Assert.Equal("Idle", rig.Animator.CurrentStateName);
    }

    /// <summary>
    /// The tick is at 0.25 s of a 0.5 s loop. At speed 1 it first comes at step 16 and then every
    /// 32 steps; at speed 8 a step covers 0.125 s, giving step 2 and then every 4.
    /// </summary>
    [Theory]
    [InlineData(1f, new long[] { 16, 48, 80, 112 })]
    [InlineData(8f, new long[] { 2, 6, 10, 14 })]
    public void A_looping_clip_fires_its_events_once_per_loop(float speed, long[] expected)
    {
        var rig = Build();
        rig.Animator.Speed = speed;
        rig.Animator.Play("Tap");

        // Runs one step beyond the last expected tick, so that an extra one straight after it
        // would be seen.
        rig.Runtime.Step(Step, (int)expected[^1] + 1);

        Assert.Equal(expected, rig.Recorder.FramesOf("tick"));
    }

    [Fact]
    public void Loops_passed_within_one_step_each_fire()
    {
        var rig = Build();
        rig.Animator.Speed = 64;
        rig.Animator.Play("Tap");

        rig.Runtime.Step(Step, 2);

        // 1 s per step over a half-second loop: two ticks a step.
        Assert.Equal([1L, 1, 2, 2], rig.Recorder.FramesOf("tick"));
        // Normalized time goes on counting through the loops instead of wrapping at 1: two clip
        // seconds divided by a 0.5 s length make 4.
        Assert.Equal(4f, rig.Animator.NormalizedTime, 3);
    }

    /// <summary>
    /// The steps of 0.25 and 0.3 do not divide both stretches evenly, so the runs also cover a
    /// shortened last step and a speed change at a moment that is no multiple of the step.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 64)]
    [InlineData(1.0 / 8)]
    [InlineData(0.25)]
    [InlineData(0.3)]
    public void Playback_follows_the_game_clock_so_any_frame_step_reaches_the_same_clip_time_and_events(double step)
    {
        var rig = Build();
        rig.Animator.Speed = 1.5f;
        rig.Animator.Play("Tap");

        // 1.5 × 1.2 s, then 3 × 1.05 s: 4.95 clip seconds, 9 loops of a half second and 0.45 s.
        Run(rig.Runtime, 1.2, step);
        rig.Animator.Speed = 3f;
        Run(rig.Runtime, 1.05, step);

        // 4.95 s over a 0.5 s loop is 9.9. Ticks lie at 0.25, 0.75 and so on up to 4.75 s, which
        // makes 10.
        Assert.Equal(9.9, rig.Animator.NormalizedTime, 4);
        Assert.Equal(10, rig.Recorder.FramesOf("tick").Length);
    }

    [Fact]
    public void A_state_entered_during_a_frame_starts_from_its_beginning_in_that_frame()
    {
        var rig = Build();
        rig.Runtime.Step(Step, 3);
        // Added after three frames, so its first Update runs in frame 4 and sets the trigger while
        // that frame is under way.
        rig.Body.AddComponent<TriggerOnUpdate>().Animator = rig.Animator;

        rig.Runtime.Step(Step);

        Assert.Equal("Eat", rig.Animator.CurrentStateName);
        // Frame 4 fires the event at time 0 but does not advance the new state, as the trigger
        // came in the middle of it. The next frame moves it by one full step. A trigger set
        // between frames, as in the other tests, advances with the very next step.
        Assert.Equal(0f, rig.Animator.CurrentStateTime);
        Assert.Equal([4L], rig.Recorder.FramesOf("start"));
        rig.Runtime.Step(Step);
        Assert.Equal((float)Step, rig.Animator.CurrentStateTime, 6);
    }

    [Fact]
    public void The_next_event_or_state_change_is_known_ahead_in_game_time_also_across_loops()
    {
        var controller = Controller();
        controller.AddState("Chew", new AnimationClip("Chew", 1f).AddEvent(0.5f, "Bite"));
        var rig = Build(controller);
        rig.Animator.Speed = 2;
        rig.Runtime.Step(Step);
        // "Idle" loops without events, so nothing lies ahead to report.
        Assert.Null(rig.Animator.NextEventTime(rig.Runtime.Time.Time));

        // A looping clip: its event in this loop, then in the next.
        rig.Animator.Play("Tap");
        // Times are absolute game time. At speed 2 the tick at 0.25 clip seconds is 0.125 game
        // seconds away, counted from the one step already run.
        Assert.Equal(Step + 0.125, rig.Animator.NextEventTime(rig.Runtime.Time.Time)!.Value, 9);
        rig.Runtime.Step(0.25);
        // The step of 0.25 s took the clip through its full 0.5 s loop, so the next tick is at
        // 0.75 clip seconds, or 0.375 game seconds after Play.
        Assert.Equal(Step + 0.375, rig.Animator.NextEventTime(rig.Runtime.Time.Time)!.Value, 9);

        // A clip that hands over: its event, then its end, when the default state takes over.
        var entered = rig.Runtime.Time.Time;
        rig.Animator.Play("Chew");
        Assert.Equal(entered + 0.25, rig.Animator.NextEventTime(rig.Runtime.Time.Time)!.Value, 9);
        rig.Runtime.Step(0.3);
        // At 0.6 clip seconds the bite is behind, which leaves the clip's end at 1 s, or 0.5 game
        // seconds after entry.
        Assert.Equal(entered + 0.5, rig.Animator.NextEventTime(rig.Runtime.Time.Time)!.Value, 9);
        rig.Runtime.Step(0.25);
        Assert.Equal("Idle", rig.Animator.CurrentStateName);
        Assert.Null(rig.Animator.NextEventTime(rig.Runtime.Time.Time));

        rig.Animator.Speed = 0;
        rig.Animator.Play("Tap");
        // At speed 0 the tick is never reached, so there is no time to give although the clip has
        // an event.
        Assert.Null(rig.Animator.NextEventTime(rig.Runtime.Time.Time));
    }

    /// <summary>
    /// Advances the game clock by exactly the given seconds, in steps of at most the given length.
    /// The last step is cut to what remains: 1.2 s in steps of 0.25 runs four full steps and one of
    /// 0.2.
    /// </summary>
    private static void Run(Runtime runtime, double seconds, double step)
    {
        var end = runtime.Time.Time + seconds;
        // The small tolerance keeps rounding in the summed time from adding one more, nearly empty
        // step.
        while (runtime.Time.Time < end - 1e-9)
        {
            runtime.Step(Math.Min(step, end - runtime.Time.Time));
        }
    }

    /// <summary>Fires the eating trigger from its first update, in the middle of a frame.</summary>
    private sealed class TriggerOnUpdate : Component
    {
        /// <summary>
        /// Must be set before the next frame, since Update reads it without a null check.
        /// </summary>
        public Animator Animator = null!;

        protected internal override void Update()
        {
            // Without this check the trigger would restart "Eat" in each frame and its time would
            // never leave 0.
            if (Animator.CurrentStateName != "Eat")
            {
                Animator.SetTrigger("OneHand");
            }
        }
    }

    [Fact]
    public void A_trigger_restarts_the_state_it_leads_to_when_that_state_is_playing()
    {
        var rig = Build();
        rig.Animator.SetTrigger("OneHand");
        rig.Runtime.Step(Step, 20);

        rig.Animator.SetTrigger("OneHand");
        // The restart shows at once, before another frame has run.
        Assert.Equal(0f, rig.Animator.CurrentStateTime);
        rig.Runtime.Step(Step, 20);

        // The second trigger comes after frame 20, so the start repeats at 21 and the bite at 20 +
        // 16 = 36. Only 20 steps follow the restart, too few to reach the end event.
        Assert.Equal([1L, 21], rig.Recorder.FramesOf("start"));
        Assert.Equal([16L, 36], rig.Recorder.FramesOf("bite"));
        Assert.Empty(rig.Recorder.FramesOf("end"));
    }

    [Fact]
    public void A_clip_that_does_not_loop_hands_over_to_the_default_state_at_its_end()
    {
        var rig = Build();
        Assert.Equal("Idle", rig.Animator.CurrentStateName);
        rig.Animator.SetTrigger("OneHand");
        Assert.True(rig.Animator.IsInState("Eat"));
        Assert.Equal(1f, rig.Animator.CurrentClipLength);

        // 32 steps reach 0.5 s, the peak of the arm's track. After 31 more, at 63/64 s, "Eat"
        // still plays, and the sixty-fourth step brings the handover and the resting pose
        // together.
        rig.Runtime.Step(Step, 32);
        Assert.Equal(1f, rig.Arm.LocalPosition.Y, 4);
        rig.Runtime.Step(Step, 31);
        Assert.Equal("Eat", rig.Animator.CurrentStateName);

        rig.Runtime.Step(Step);
        Assert.Equal("Idle", rig.Animator.CurrentStateName);
        Assert.Equal(Vector3.Zero, rig.Arm.LocalPosition);
    }

    [Fact]
    public void The_rest_of_the_last_step_carries_into_the_default_state()
    {
        var rig = Build();
        rig.Animator.Speed = 3f;
        rig.Animator.SetTrigger("OneHand");

        // 22 steps of 3/64 s reach 66/64 s: 2/64 s past the end.
        rig.Runtime.Step(Step, 22);

        Assert.Equal("Idle", rig.Animator.CurrentStateName);
        Assert.Equal(2.0 / 64, rig.Animator.CurrentStateTime, 5);
    }

    [Fact]
    public void A_cross_fade_blends_the_poses_over_its_share_of_the_target_and_then_finishes()
    {
        var rig = Build();
        rig.Runtime.Step(Step);

        rig.Animator.CrossFade("Up", 0.5f);
        // The target counts as the current state from the start of the fade, not from its end.
        Assert.Equal("Up", rig.Animator.CurrentStateName);
        Assert.True(rig.Animator.IsInTransition);

        // The fade lasts 0.5 of the target's one-second clip, so 32 steps. Halfway through, the
        // arm is midway between 0 in "Idle" and 1 in "Up".
        rig.Runtime.Step(Step, 16);
        Assert.Equal(0.5f, rig.Arm.LocalPosition.Y, 4);
        Assert.True(rig.Animator.IsInTransition);

        rig.Runtime.Step(Step, 16);
        Assert.Equal(1f, rig.Arm.LocalPosition.Y, 4);
        Assert.False(rig.Animator.IsInTransition);

        // A fade share of 0 switches over without blending, so one step gives the exact resting
        // height.
        rig.Animator.CrossFade("Idle", 0f);
        rig.Runtime.Step(Step);
        Assert.Equal(0f, rig.Arm.LocalPosition.Y);
    }

    [Fact]
    public void Speed_zero_holds_the_pose_the_time_and_the_events()
    {
        var rig = Build();
        rig.Animator.SetTrigger("OneHand");
        rig.Runtime.Step(Step, 8);
        var held = rig.Arm.LocalPosition;

        rig.Animator.Speed = 0;
        // At speed 1, 200 steps would carry the clip past its bite and its end, so a clock that
        // still ran would show.
        rig.Runtime.Step(Step, 200);

        Assert.Equal(held, rig.Arm.LocalPosition);
        Assert.Equal(8.0 / 64, rig.Animator.CurrentStateTime, 6);
        Assert.Equal([(1L, "start")], rig.Recorder.Calls);
        Assert.Equal("Eat", rig.Animator.CurrentStateName);
    }

    [Fact]
    public void Scaled_time_drives_playback()
    {
        var rig = Build();
        rig.Runtime.Time.TimeScale = 0.5f;
        rig.Animator.SetTrigger("OneHand");

        rig.Runtime.Step(Step, 32);

        // Half the game time passes per step, so 0.25 s takes 32 steps instead of 16.
        Assert.Equal([32L], rig.Recorder.FramesOf("bite"));
    }

    [Fact]
    public void A_hidden_animator_does_not_step_and_fires_nothing_then_starts_over_when_shown()
    {
        var rig = Build();
        rig.Animator.SetTrigger("OneHand");
        rig.Runtime.Step(Step, 8);

        rig.Body.SetActive(false);
        rig.Runtime.Step(Step, 100);
        Assert.Equal([(1L, "start")], rig.Recorder.Calls);

        rig.Body.SetActive(true);
        // The reset to the default state is visible as soon as the object is shown. The 100 steps
        // that follow would reach the bite if "Eat" had been kept.
        Assert.Equal("Idle", rig.Animator.CurrentStateName);
        rig.Runtime.Step(Step, 100);
        Assert.Equal([(1L, "start")], rig.Recorder.Calls);
    }

    [Fact]
    public void An_event_that_hides_its_object_stops_the_events_after_it()
    {
        var rig = Build();
        rig.Recorder.OnBite = () => rig.Body.SetActive(false);
        rig.Animator.Speed = 64;
        rig.Animator.SetTrigger("OneHand");

        rig.Runtime.Step(Step);

        // This one step covers the whole clip, as in the fast-step test, but the end event is
        // dropped because the bite hid the object.
        Assert.Equal([(1L, "start"), (1L, "bite")], rig.Recorder.Calls);
    }

    [Fact]
    public void An_animator_can_keep_its_state_while_hidden()
    {
        var rig = Build();
        rig.Animator.KeepStateOnDisable = true;
        rig.Animator.SetTrigger("OneHand");
        rig.Runtime.Step(Step, 8);

        rig.Body.SetActive(false);
        rig.Runtime.Step(Step, 50);
        rig.Body.SetActive(true);
        rig.Runtime.Step(Step, 8);

        Assert.Equal("Eat", rig.Animator.CurrentStateName);
        // The 8 steps before hiding and the 8 after make up the 16 the bite needs. The 50 hidden
        // frames still count in the frame number, hence 8 + 50 + 8 = 66.
        Assert.Equal([66L], rig.Recorder.FramesOf("bite"));
    }

    [Fact]
    public void Event_arguments_reach_methods_by_their_parameter_type()
    {
        var controller = new AnimatorController()
            .AddState("Idle", new AnimationClip("Args", 1f)
                .AddEvent(0.1f, "Count", 7)
                .AddEvent(0.2f, "Weigh", 2.5f)
                .AddEvent(0.3f, "Say", "hi")
                .AddEvent(0.4f, "Tick", 99));
        var rig = Build(controller);

        rig.Runtime.Step(Step, 64);

        // The number 99 sent to Tick is dropped, as that method takes no parameter, and the call
        // is made anyway.
        Assert.Equal(["int 7", "float 2.5", "string hi", "tick"], rig.Recorder.Calls.Select(c => c.What));
    }

    [Fact]
    public void An_unknown_event_name_is_logged_once_and_skipped()
    {
        var controller = new AnimatorController()
            .AddState("Idle", new AnimationClip("Loop", 0.25f, loop: true).AddEvent(0.1f, "Nobody").AddEvent(0.2f, "Tick"));
        var rig = Build(controller);

        rig.Runtime.Step(Step, 64);

        // The clip loops four times in 64 steps and passes "Nobody" in each loop, yet one line is
        // logged, and the tick after it still fires four times.
        Assert.Single(rig.Runtime.Lines().Lines, l => l.Contains("'Nobody'"));
        Assert.Equal(4, rig.Recorder.FramesOf("tick").Length);
    }

    [Theory]
    [InlineData("Play")]
    [InlineData("CrossFade")]
    [InlineData("SetTrigger")]
    public void An_unknown_state_or_trigger_is_logged_and_changes_nothing(string call)
    {
        var rig = Build();
        switch (call)
        {
            case "Play":
                rig.Animator.Play("Nope");
                break;
            case "CrossFade":
                rig.Animator.CrossFade("Nope", 0.5f);
                break;
            default:
                rig.Animator.SetTrigger("Nope");
                break;
        }

        // The default state is still current, so the failed call neither threw nor left the
        // animator without a state.
        Assert.Equal("Idle", rig.Animator.CurrentStateName);
        Assert.Single(rig.Runtime.Lines().Lines, l => l.Contains("'Nope'"));
    }

    [Fact]
    public void A_negative_or_endless_speed_is_refused_with_a_clear_message()
    {
        var rig = Build();
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => rig.Animator.Speed = -1);
        // The message names the animator's object, so the faulty one can be found in a scene.
        Assert.Contains("'Body'", error.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => rig.Animator.Speed = float.PositiveInfinity);
        // A refused value is not stored: the default speed of 1 is still there after both
        // attempts.
        Assert.Equal(1f, rig.Animator.Speed);
    }

    [Fact]
    public void A_controller_and_its_clips_are_fixed_once_played()
    {
        var clip = new AnimationClip("Idle", 1f);
        var controller = new AnimatorController().AddState("Idle", clip);
        var rig = Build(controller);
        rig.Runtime.Step(Step);

        // Playing the controller for one frame locks both it and the clips it holds, so they must
        // be complete before that.
        Assert.Throws<InvalidOperationException>(() => clip.AddEvent(0.5f, "Tick"));
        Assert.Throws<InvalidOperationException>(() => controller.AddState("Other", null));
    }

    [Fact]
    public void An_event_may_hide_another_animator_or_show_a_new_one_while_animators_step()
    {
        var rig = Build();
        var other = new GameObject("Other");
        var otherAnimator = other.AddComponent<Animator>();
        otherAnimator.Controller = Controller();
        var otherRecorder = other.AddComponent<Recorder>();
        otherAnimator.SetTrigger("OneHand");
        var late = new GameObject("Late");
        late.SetActive(false);
        var lateAnimator = late.AddComponent<Animator>();
        lateAnimator.Controller = Controller();
        var lateRecorder = late.AddComponent<Recorder>();
        rig.Recorder.OnBite = () =>
        {
            other.SetActive(false);
            late.SetActive(true);
            // Set after the object is shown, because showing an animator starts it over in its
            // default state.
            lateAnimator.SetTrigger("OneHand");
        };
        rig.Animator.SetTrigger("OneHand");

        // Frame 16 is where both "Body" and "Other" would bite. "Body", made first, steps first
        // and hides "Other" before its turn. "Late" is shown in that frame but does not step until
        // the next.
        rig.Runtime.Step(Step, 16);
        Assert.Empty(otherRecorder.FramesOf("bite"));
        Assert.Empty(lateRecorder.Calls);

        rig.Runtime.Step(Step);
        Assert.Equal([17L], lateRecorder.FramesOf("start"));
        // The world lists the shown animators: "Body" and "Late" count, the hidden "Other" does
        // not.
        Assert.Equal(2, rig.Runtime.World.Animators.Count);
    }

    /// <summary>
    /// A second receiver of the tick event, with a private method of the same name as the
    /// Recorder's.
    /// </summary>
    private sealed class Listener : Component
    {
        public int Ticks;

        private void Tick() => Ticks++;
    }

    [Fact]
    public void An_event_calls_every_component_that_has_the_method_also_ones_added_later()
    {
        var controller = new AnimatorController()
            .AddState("Idle", new AnimationClip("Loop", 0.5f, loop: true).AddEvent(0.25f, "Tick"));
        var rig = Build(controller);
        rig.Runtime.Step(Step, 32);
        Assert.Single(rig.Recorder.FramesOf("tick"));

        // Added after the first tick at frame 16, so it hears only the one at frame 48, along with
        // the Recorder.
        var listener = rig.Body.AddComponent<Listener>();
        rig.Runtime.Step(Step, 32);

        Assert.Equal([16L, 48], rig.Recorder.FramesOf("tick"));
        Assert.Equal(1, listener.Ticks);
    }

    /// <summary>A UI popup's controller: "Idle" at rest, "Show" that returns to it, and "Hide" that holds its faded end.</summary>
    private static AnimatorController FadeController() => new AnimatorController()
        .AddState("Idle", null)
        .AddState("Show", new AnimationClip("Show", 0.25f)
            .AddGroupAlphaTrack("", Interpolation.Linear, (0f, 0f), (0.25f, 1f))
            .AddScaleTrack("Card", Interpolation.Linear, (0f, new Vector3(0.5f)), (0.25f, Vector3.One)))
        .AddState("Hide", new AnimationClip("Hide", 0.25f)
            .AddGroupAlphaTrack("", Interpolation.Linear, (0f, 1f), (0.25f, 0f)), holdsEnd: true)
        .AddTrigger("show", "Show")
        .AddTrigger("hide", "Hide");

    [Fact]
    public void A_group_alpha_track_fades_the_group_and_a_state_that_holds_its_end_stays_faded()
    {
        var runtime = TestRuntime.Create();
        var popup = GameObject.CreateUi("Popup");
        var card = GameObject.CreateUi("Card", popup.Transform);
        var group = popup.AddComponent<Engine.UI.CanvasGroup>();
        var animator = popup.AddComponent<Animator>();
        animator.Controller = FadeController();

        animator.SetTrigger("show");
        // 8 of the 16 steps in 0.25 s: alpha is halfway from 0 to 1, and the scale halfway from
        // 0.5 to 1 is 0.75. The empty track path stands for the animator's own object, "Card" for
        // its child.
        runtime.Step(Step, 8);
        Assert.Equal(0.5f, group.Alpha, 4);
        Assert.Equal(0.75f, card.Transform.LocalScale.X, 4);

        // "Show" ends and hands over to "Idle", whose resting pose is the opaque, full-size card.
        runtime.Step(Step, 9);
        Assert.Equal(("Idle", 1f, 1f), (animator.CurrentStateName, group.Alpha, card.Transform.LocalScale.X));

        animator.SetTrigger("hide");
        runtime.Step(Step, 16);
        Assert.Equal(0f, group.Alpha, 4);
        // Far longer than the clip, so without holdsEnd the popup would have gone back to "Idle"
        // and turned opaque.
        runtime.Step(Step, 64);
        Assert.Equal(("Hide", 0f), (animator.CurrentStateName, group.Alpha));
    }

    [Fact]
    public void A_group_alpha_track_without_a_group_is_logged_once_and_skipped()
    {
        var rig = Build(new AnimatorController()
            .AddState("Idle", new AnimationClip("Fade", 0.5f, loop: true).AddGroupAlphaTrack("Arm", Interpolation.Linear, (0f, 0f), (0.5f, 1f))));

        // 40 steps go past the 32 of one loop, so a message repeated per frame or per loop would
        // be counted.
        rig.Runtime.Step(Step, 40);

        Assert.Equal(1, rig.Runtime.Lines().Count("Animator on 'Body': no CanvasGroup on 'Arm' to fade; its tracks are skipped."));
    }
}
