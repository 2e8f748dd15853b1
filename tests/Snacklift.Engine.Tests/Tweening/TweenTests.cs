/*
 * Drives tweens by stepping a manual-clock runtime in frames of 1/64 s, a fraction that binary
 * floating point holds exactly, so a test can name the very frame on which a value or a completion
 * is due. Every test makes its own runtime, which also becomes the current one before any game
 * object is built. Callbacks record frame numbers and values, and the assertions read those
 * records or the tween's own state. Durations convert to steps by multiplying by 64: 0.25 s is 16
 * steps and 0.5 s is 32.
 */
using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.Tweening;

namespace Snacklift.Engine.Tests.Tweening;

public sealed class TweenTests
{
    [Fact]
    public void A_one_second_tween_delivers_its_final_value_and_completion_on_step_64()
    {
        var runtime = TestRuntime.Create();
        var seen = new List<(long Frame, float Value)>();
        long completedOn = 0;
        runtime.Tweens.Float(0, 10, 1f, v => seen.Add((runtime.Time.FrameCount, v)))
            .OnComplete(() => completedOn = runtime.Time.FrameCount);

        // Runs 16 steps past the end, so the count of 64 also proves that nothing is delivered
        // after completion.
        runtime.Step(TestRuntime.Step64, 80);

        Assert.Equal(64, seen.Count);
        Assert.Equal((64L, 10f), seen[^1]);
        Assert.Equal(64, completedOn);
        Assert.True(seen.Take(63).All(s => s.Value < 10f));
    }

    [Theory]
    [InlineData(Ease.Linear, 0.25f, 2.5f)]
    [InlineData(Ease.OutQuad, 0.25f, 4.375f)]
    [InlineData(Ease.OutQuad, 0.5f, 7.5f)]
    public void Values_follow_the_easing(Ease ease, float at, float expected)
    {
        var runtime = TestRuntime.Create();
        var tween = runtime.Tweens.Float(0, 10, 1f).SetEase(ease);

        // At 0.25 this is 16 steps, a quarter of the tween. OutQuad then gives 1 - 0.75 × 0.75 =
        // 0.4375, which is 4.375 on the way from 0 to 10.
        runtime.Step(TestRuntime.Step64, (int)(at * 64));

        Assert.Equal(expected, tween.Value, 4);
    }

    /// <summary>Each curve's value a quarter and three quarters of the way through a tween from 2 to 6 over 2 s.</summary>
    public static TheoryData<Ease, float, float> Curves => new()
    {
        { Ease.Linear, 3f, 5f },
        { Ease.OutQuad, 3.75f, 5.75f },
        { Ease.InQuad, 2.25f, 4.25f },
        { Ease.InOutQuad, 2.5f, 5.5f },
        { Ease.OutCubic, 4.3125f, 5.9375f },
        { Ease.InOutSine, 2.585786f, 5.414214f },
        { Ease.OutBack, 5.269639f, 6.256546f },
    };

    [Theory]
    [MemberData(nameof(Curves))]
    public void A_tween_made_half_a_second_in_follows_its_curve_from_its_own_start(Ease ease, float atAQuarter, float atThreeQuarters)
    {
        var runtime = TestRuntime.Create();
        // Half a second passes before the tween exists. Were its progress counted from the
        // runtime's start, the first check would see it halfway and not at a quarter.
        runtime.Step(TestRuntime.Step64, 32);
        var delivered = float.NaN;
        var tween = runtime.Tweens.Float(2, 6, 2f).SetEase(ease).OnUpdate(v => delivered = v);

        // The steps since the tween was made add up to 32, 96, 127 and 128, which is 0.5 s, 1.5 s,
        // one step short of the end, and exactly 2 s.
        runtime.Step(TestRuntime.Step64, 32);
        Assert.Equal(atAQuarter, tween.Value, 4);
        Assert.Equal(tween.Value, delivered);
        runtime.Step(TestRuntime.Step64, 64);
        Assert.Equal(atThreeQuarters, tween.Value, 4);
        runtime.Step(TestRuntime.Step64, 31);
        Assert.True(tween.IsActive);
        runtime.Step(TestRuntime.Step64);
        Assert.Equal(6f, tween.Value);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Easing_is_ease_out_quadratic_unless_set()
    {
        var runtime = TestRuntime.Create();
        Assert.Equal(Ease.OutQuad, runtime.Tweens.Float(0, 1, 1f).Ease);
    }

    [Fact]
    public void A_killed_tween_stops_without_completion()
    {
        var runtime = TestRuntime.Create();
        var completed = false;
        var updates = 0;
        var tween = runtime.Tweens.Float(1, 0, 0.5f, _ => updates++).OnComplete(() => completed = true);
        // The tween needs 32 steps, so after 10 it is killed midway; the 40 steps that follow
        // would be enough to finish it.
        runtime.Step(TestRuntime.Step64, 10);

        tween.Kill();
        runtime.Step(TestRuntime.Step64, 40);

        Assert.Equal(10, updates);
        Assert.False(completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Time_scale_zero_pauses_a_tween()
    {
        var runtime = TestRuntime.Create();
        var tween = runtime.Tweens.Float(0, 1, 1f).SetEase(Ease.Linear);
        runtime.Step(TestRuntime.Step64, 16);
        runtime.Time.TimeScale = 0;
        // These 100 steps would carry the tween past its end if they counted. It stays at 16 of 64
        // steps, which leaves 48 once the scale is back at 1.
        runtime.Step(TestRuntime.Step64, 100);
        Assert.Equal(0.25f, tween.Value, 4);

        runtime.Time.TimeScale = 1;
        var stepsLeft = runtime.StepUntil(() => !tween.IsActive);

        Assert.Equal(48, stepsLeft);
    }

    /// <summary>
    /// Makes its tween during the second frame's update, to show whether a tween born in the middle
    /// of a frame is already advanced in that same frame.
    /// </summary>
    private sealed class TweensInUpdate : Component
    {
        public readonly List<(float Value, long Frame)> Seen = [];

        protected internal override void Update()
        {
            if (Runtime.Time.FrameCount == 2)
            {
                Runtime.Tweens.Float(0, 1, 1f, v => Seen.Add((v, Runtime.Time.FrameCount))).SetEase(Ease.Linear);
            }
        }
    }

    [Fact]
    public void A_tween_made_inside_an_update_delivers_its_first_value_in_the_next_frame()
    {
        var runtime = TestRuntime.Create();
        var maker = TestRuntime.AddTo<TweensInUpdate>();

        runtime.Step(TestRuntime.Step64, 3);

        // One entry after three steps: nothing in frame 2, where the tween was made, and 1/64 of
        // the way in frame 3.
        Assert.Equal([(1f / 64, 3L)], maker.Seen);
    }

    [Fact]
    public void A_tween_made_in_a_callback_starts_in_the_next_frame()
    {
        var runtime = TestRuntime.Create();
        Tween? second = null;
        // The zero-length tween completes on the first step, and its callback makes the second one
        // while that frame's tweens are being handled. The second must still read 0 afterwards and
        // need two further steps of its own.
        runtime.Tweens.Float(0, 1, 0f).OnComplete(() => second = runtime.Tweens.Float(0, 1, 2f / 64));

        runtime.Step(TestRuntime.Step64);
        Assert.NotNull(second);
        Assert.Equal(0f, second.Value);
        runtime.Step(TestRuntime.Step64, 2);

        Assert.True(second.IsComplete);
    }

    [Fact]
    public void A_move_tween_carries_a_transform_to_its_target_and_dies_with_it()
    {
        var runtime = TestRuntime.Create();
        var hand = new GameObject("hand");
        hand.Transform.Position = new Vector3(1, 2, 3);
        var move = runtime.Tweens.Move(hand.Transform, new Vector3(5, 2, 3), 0.5f);

        runtime.Step(TestRuntime.Step64, 32);
        // Compared without tolerance, so the last step has to set the target itself and not a
        // value close to it.
        Assert.Equal(new Vector3(5, 2, 3), hand.Transform.Position);
        Assert.True(move.IsComplete);

        var other = new GameObject("other");
        var second = runtime.Tweens.Move(other.Transform, Vector3.One, 1f);
        other.Destroy();
        // No step runs after the destruction, so the tween must be inactive at once and not at the
        // next frame.
        Assert.False(second.IsActive);
    }

    [Theory]
    [InlineData("long finished", 1)]
    [InlineData("long finished", 2)]
    [InlineData("running", 1)]
    [InlineData("running", 2)]
    public void A_restarted_tween_plays_again_once_a_frame_and_completes_once_a_play(string when, int restarts)
    {
        var runtime = TestRuntime.Create();
        var values = new List<(long Frame, float Value)>();
        var completions = new List<long>();
        var tween = runtime.Tweens.Float(0, 1, 0.25f, v => values.Add((runtime.Time.FrameCount, v)))
            .OnComplete(() => completions.Add(runtime.Time.FrameCount));
        // A play lasts 16 steps, so 8 leaves the tween halfway and 40 leaves it finished for 24
        // steps.
        runtime.Step(TestRuntime.Step64, when == "running" ? 8 : 40);
        var completedBefore = completions.Count;
        // Values of the first play are dropped here, while its completions are kept and skipped by
        // count further down.
        values.Clear();

        var restartedOn = runtime.Time.FrameCount;
        for (var i = 0; i < restarts; i++)
        {
            Assert.Same(tween, runtime.Tweens.Restart(tween, 10, 20, 0.5f));
        }

        Assert.True(tween.IsActive);
        Assert.Equal(10f, tween.Value);
        runtime.Step(TestRuntime.Step64, 40);

        // The new play lasts 32 steps. Each frame must appear exactly once, so a second restart
        // must not make the tween advance twice in a frame, and the last 8 of the 40 steps must
        // deliver nothing.
        Assert.Equal(Enumerable.Range(1, 32).Select(n => restartedOn + n), values.Select(v => v.Frame));
        Assert.Equal(20f, values[^1].Value);
        // One completion for the new play, even after two restarts; a play cut short by a restart
        // adds none.
        Assert.Equal([restartedOn + 32], completions.Skip(completedBefore));
        Assert.Equal(when == "running" ? 0 : 1, completedBefore);
    }

    [Fact]
    public void A_tween_restarted_from_its_own_completion_plays_again_from_the_next_frame()
    {
        var runtime = TestRuntime.Create();
        var completions = new List<long>();
        // Declared before it is assigned because the callback refers to it; the callback first
        // runs during a step, when the assignment is done.
        Tween? tween = null;
        tween = runtime.Tweens.Float(0, 1, 0.25f).OnComplete(() =>
        {
            completions.Add(runtime.Time.FrameCount);
            // Restarts after the first and second completions, which makes three plays of 16 steps
            // ending on frames 16, 32 and 48. The remaining 16 steps would reveal a fourth.
            if (completions.Count < 3)
            {
                runtime.Tweens.Restart(tween!, 0, 1, 0.25f);
            }
        });

        runtime.Step(TestRuntime.Step64, 64);

        Assert.Equal([16L, 32L, 48L], completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Only_a_float_tween_restarts()
    {
        var runtime = TestRuntime.Create();
        var move = runtime.Tweens.Move(new GameObject("hand").Transform, Vector3.One, 1f);
        Assert.Throws<ArgumentException>(() => runtime.Tweens.Restart(move, 0, 1, 1f));
    }
}
