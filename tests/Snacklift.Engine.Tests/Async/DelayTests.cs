/*
 * Checks that an awaited `Runtime.Delay` and work posted from another thread both come back on the
 * main thread, in the right frame. Waits begin before any step, at frame 0; the tests then step
 * frames of 1/64 s and compare the frame numbers written down.
 */
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.Tests.Async;

public sealed class DelayTests
{
    private sealed class Waiter : Component
    {
        public readonly List<string> Events = [];
        public int? ThreadId;

        /// <summary>
        /// Runs inside the caller up to the await, so "before" is noted ahead of the first step.
        /// </summary>
        public async void Run(int milliseconds)
        {
            Events.Add($"before@{Runtime.Time.FrameCount}");
            await Runtime.Delay(milliseconds);
            ThreadId = Environment.CurrentManagedThreadId;
            Events.Add($"after@{Runtime.Time.FrameCount}");
        }
    }

    /// <summary>
    /// 250 ms is exactly 16 frames; 260 ms is 16.64, so frame 17. Zero and negative waits go on
    /// within the call.
    /// </summary>
    [Theory]
    [InlineData(0, "after@0")]
    [InlineData(-5, "after@0")]
    [InlineData(1, "after@1")]
    [InlineData(250, "after@16")]
    [InlineData(260, "after@17")]
    public void A_delay_resumes_on_the_first_frame_past_its_time_and_zero_goes_on_at_once(int milliseconds, string resumed)
    {
        var runtime = TestRuntime.Create();
        var waiter = TestRuntime.AddTo<Waiter>();

        waiter.Run(milliseconds);
        runtime.Step(TestRuntime.Step64, 30);

        Assert.Equal(["before@0", resumed], waiter.Events);
        Assert.Equal(Environment.CurrentManagedThreadId, waiter.ThreadId);
    }

    [Fact]
    public void A_delay_follows_real_time_even_when_the_game_is_paused()
    {
        var runtime = TestRuntime.Create();
        var waiter = TestRuntime.AddTo<Waiter>();
        runtime.Time.TimeScale = 0;

        waiter.Run(100);
        runtime.Step(TestRuntime.Step64, 10);

        // 100 ms is 6.4 frames, rounded up to 7.
        Assert.Contains("after@7", waiter.Events);
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_main_thread_next_frame()
    {
        var runtime = TestRuntime.Create();
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = 0;
        var thread = new Thread(() => runtime.Post(() => ranOn = Environment.CurrentManagedThreadId));
        thread.Start();
        // Joining ensures the work is queued before the step.
        thread.Join();

        runtime.Step(TestRuntime.Step64);

        Assert.Equal(mainThread, ranOn);
    }
}
