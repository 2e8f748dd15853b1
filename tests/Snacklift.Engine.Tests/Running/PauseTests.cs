using Snacklift.Engine.Input;
using Snacklift.Engine.Routines;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.Tests.Running;

/// <summary>A paused runtime lets no time pass for anything in it, and the pause's length never turns into a frame step.</summary>
public sealed class PauseTests
{
    private sealed class Clockwork : Component
    {
        public int Updates;
        public int DelayedCalls;
        public int RealTimeWakes;

        protected internal override void Start()
        {
            Invoke(CountCall, 1f);
            StartRoutine(WakeAfterRealSecond());
        }

        protected internal override void Update() => Updates++;

        private void CountCall() => DelayedCalls++;

        private IEnumerator<Wait> WakeAfterRealSecond()
        {
            yield return Wait.RealSeconds(1);
            RealTimeWakes++;
        }
    }

    [Fact]
    public void While_paused_game_and_real_time_stand_still_and_nothing_updates_comes_due_or_tweens()
    {
        var runtime = TestRuntime.Create();
        var clockwork = TestRuntime.AddTo<Clockwork>();
        var tweened = new List<float>();
        runtime.Tweens.Float(0, 1, 2f, tweened.Add);
        runtime.Step(0.25, 2);
        var updates = clockwork.Updates;
        var frames = runtime.Time.FrameCount;
        var tweenSteps = tweened.Count;

        runtime.Paused = true;
        runtime.Step(0.25, 40); // ten seconds

        Assert.Equal(0.5, runtime.Time.Time, 9);
        Assert.Equal(0.5, runtime.Time.UnscaledTime, 9);
        Assert.Equal(frames, runtime.Time.FrameCount);
        Assert.Equal(updates, clockwork.Updates);
        Assert.Equal((0, 0), (clockwork.DelayedCalls, clockwork.RealTimeWakes));
        Assert.Equal(tweenSteps, tweened.Count);

        runtime.Paused = false;
        runtime.Step(0.25); // the first frame after the pause is one frame's step, not the pause
        Assert.Equal(0.75, runtime.Time.Time, 9);
        Assert.Equal((0, 0), (clockwork.DelayedCalls, clockwork.RealTimeWakes));
        runtime.Step(0.25, 2); // both were made due a second after the first frame, at 0.25 s
        Assert.Equal((1, 1), (clockwork.DelayedCalls, clockwork.RealTimeWakes));
    }

    [Fact]
    public void A_paused_frame_still_takes_the_input_snapshot_so_the_host_sees_the_key_that_ends_the_pause()
    {
        var runtime = TestRuntime.Create();
        runtime.Paused = true;

        runtime.Input.SetKey(Key.Space, true);
        runtime.Step(0.1);
        Assert.True(runtime.Input.GetKeyDown(Key.Space));
        runtime.Step(0.1);
        Assert.False(runtime.Input.GetKeyDown(Key.Space));
    }
}
