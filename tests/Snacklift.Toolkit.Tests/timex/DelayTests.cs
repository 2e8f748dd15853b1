/*
 * Checks when Delay invokes its callbacks, against simulated time. Each test builds a ToolkitWorld
 * before it touches Delay.Instance, and time then advances only through world.Step, so the
 * expected times are exact.
 */
using Snacklift.Toolkit.TimeX;

namespace Snacklift.Toolkit.Tests.TimeX;

public sealed class DelayTests
{
    [Fact]
    public void A_zero_real_delay_calls_back_within_the_call()
    {
        var world = new ToolkitWorld();
        var calls = 0;

        // No Step follows, so the count of 1 can only come from inside this call.
        Delay.Instance.WaitForRealSecond(0, () => calls++);

        Assert.Equal(1, calls);
        Assert.Equal(Delay.ObjectName, Delay.Instance.GameObject.Name);
        Assert.NotNull(world.Runtime);
    }

    [Fact]
    public void A_scaled_delay_waits_while_the_time_scale_is_0_and_a_real_one_does_not()
    {
        var world = new ToolkitWorld();
        world.Step();
        var calls = new List<string>();
        world.Runtime.Time.TimeScale = 0;

        Delay.Instance.WaitForSecond(0.5f, () => calls.Add($"scaled@{world.Runtime.RealtimeSinceStartup:0.00}"));
        Delay.Instance.WaitForRealSecond(0.5f, () => calls.Add($"real@{world.Runtime.RealtimeSinceStartup:0.00}"));
        // The expected stamps imply 0.02 s a step: one step before the waits plus 0.5 s gives
        // 0.52, and the clock ends at 2.02.
        world.Step(100);
        Assert.Equal(["real@0.52"], calls);

        world.Runtime.Time.TimeScale = 2;
        // At scale 2 each step adds 0.04 scaled seconds, so 12 steps reach 0.48 and the 13th
        // passes 0.5, at 2.02 + 0.26 = 2.28.
        world.Step(13);
        Assert.Equal(["real@0.52", "scaled@2.28"], calls);
    }

    [Fact]
    public void An_absent_action_is_no_failure_and_a_scene_load_makes_a_fresh_service_whose_old_waits_are_gone()
    {
        var world = new ToolkitWorld();
        var old = Delay.Instance;
        var calls = 0;
        old.WaitForSecond(0.1f, null);
        old.WaitForRealSecond(0.1f, null);
        old.WaitForSecond(0.5f, () => calls++);

        world.Runtime.LoadScene("next", () => { });
        // Fifty steps make 1 s, well past the 0.5 s wait, so a zero count means it was dropped,
        // not still pending.
        world.Step(50);

        Assert.Equal(0, calls);
        Assert.NotSame(old, Delay.Instance);
    }
}
