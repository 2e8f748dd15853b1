/*
 * Drives scale animations on a stepped ToolkitWorld and checks both the scale reached and the
 * number of callbacks. Each test steps once before starting a loop, then advances time and reads
 * LocalScale. The first test records samples with their time since the start; the second stops the
 * loop through its runner and later replaces a loop with a plain scale.
 */
using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Toolkit.Animation;

namespace Snacklift.Toolkit.Tests.Animation;

public sealed class PulseTests
{
    [Fact]
    public void A_pulse_grows_to_its_target_in_half_the_time_shrinks_back_calls_back_and_starts_again()
    {
        var world = new ToolkitWorld();
        var heart = new GameObject("Heart").Transform;
        world.Step();
        var start = world.Now;
        var pulses = new List<double>();
        var largest = new List<(double At, float Scale)>();

        heart.LoopScaleInTime(new Vector3(2, 2, 2), 1).SetAction(() => pulses.Add(world.Now - start));
        // Running 2.1 seconds leaves a tenth of a second of slack after the second one-second
        // pulse, too little for a third.
        world.Run(2.1, () => largest.Add((world.Now - start, heart.LocalScale.X)));

        var top = largest.Where(s => s.At < 1).MaxBy(s => s.Scale);
        // Growing from 1 to 2 in half a second is 2 per second, so 0.041 allows about 0.02 seconds
        // of missing growth.
        Assert.InRange(top.Scale, 2f - 0.041f, 2f); // within the last frame's growth: the turn comes before the target is set
        Assert.InRange(top.At, 0.5 - 0.03, 0.5 + 0.03);
        Assert.Equal(2, pulses.Count);
        Assert.InRange(pulses[0], 1 - 0.03, 1 + 0.05);
        Assert.InRange(pulses[1] - pulses[0], 1 - 0.03, 1 + 0.05);
        Assert.InRange(largest.Where(s => s.At > 1.3 && s.At < 1.7).Max(s => s.Scale), 1.9f, 2f); // the second pulse
    }

    [Fact]
    public void Stopping_the_scale_channel_ends_the_pulse_where_it_is_and_a_new_scale_replaces_it()
    {
        var world = new ToolkitWorld();
        var heart = new GameObject("Heart").Transform;
        world.Step();
        var pulses = 0;
        heart.LoopScaleInTime(new Vector3(3, 3, 3), 1).SetAction(() => pulses++);
        world.Step(10);

        TransformExtendedMethod.operation[0].StopScaleInTime();
        var stopped = heart.LocalScale;
        world.Step(100);
        Assert.Equal(stopped, heart.LocalScale);

        heart.LoopScaleInTime(new Vector3(3, 3, 3), 1);
        heart.ScaleInTime(new Vector3(0.5f, 0.5f, 0.5f), 0.5f);
        world.Step(100);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), heart.LocalScale);
        Assert.Equal(0, pulses);
    }
}
