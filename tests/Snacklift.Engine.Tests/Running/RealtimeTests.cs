using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Running;
using Snacklift.Engine.Timing;

namespace Snacklift.Engine.Tests.Running;

public sealed class RealtimeTests
{
    [Fact]
    public void Real_time_since_start_up_counts_from_the_runtime_live_unscaled_and_uncut()
    {
        var clock = new ManualClock();
        clock.Advance(5); // the machine ran before the runtime was made
        var runtime = new Runtime(new RuntimeOptions { Clock = clock, Log = new MemoryLogSink(), CatchErrors = false });
        Assert.Equal(0, runtime.RealtimeSinceStartup);

        runtime.Time.TimeScale = 0;
        runtime.Step(2.0); // a hitch: the frame's step is cut, real time is not
        Assert.Equal(2.0, runtime.RealtimeSinceStartup, 9);
        Assert.Equal(runtime.Time.MaximumDeltaTime, runtime.Time.UnscaledTime, 5);
        Assert.Equal(0, runtime.Time.Time);

        clock.Advance(0.25); // between frames: read at the moment of asking
        Assert.Equal(2.25, runtime.RealtimeSinceStartup, 9);
        Assert.Equal(runtime.Time.MaximumDeltaTime, runtime.Time.UnscaledTime, 5);
    }
}
