/*
 * Takes one step per data row on a fresh manual-clock runtime and compares two times. Unscaled
 * time takes the real step, cut at 0.333333 s; game time takes that cut step times the scale, so 5
 * s at scale 2 gives 0.666667 and not 10.
 */
namespace Snacklift.Engine.Tests.Timing;

public sealed class GameTimeTests
{
    /// <summary>A frame's step, as real seconds elapsed on the clock, and what the frame's time shows after it.</summary>
    [Theory]
    [InlineData(0.25, 1.0, 0.25, 0.25)]
    [InlineData(0.25, 2.0, 0.25, 0.5)]
    [InlineData(0.25, 0.0, 0.25, 0.0)]
    [InlineData(1.0, 1.0, 0.333333, 0.333333)]
    [InlineData(5.0, 2.0, 0.333333, 0.666667)]
    public void A_step_moves_real_time_cut_at_a_third_of_a_second_and_game_time_by_the_time_scale(
        double realStep, float timeScale, double expectedReal, double expectedGame)
    {
        var runtime = TestRuntime.Create();
        runtime.Time.TimeScale = timeScale;

        runtime.Step(realStep);

        Assert.Equal(expectedReal, runtime.Time.UnscaledTime, 5);
        Assert.Equal(expectedReal, runtime.Time.UnscaledDeltaTime, 5);
        Assert.Equal(expectedGame, runtime.Time.Time, 5);
        Assert.Equal(expectedGame, runtime.Time.DeltaTime, 5);
        // A frame counts even when the scale is 0 and game time stands still.
        Assert.Equal(1, runtime.Time.FrameCount);
    }
}
