/*
 * Checks when calls made with Invoke and InvokeRepeating run, in what order, and what cancels or
 * holds them. Caller's operations log the number of the frame they ran in, so an expected list
 * gives both timing and order. Most tests step by a 64th of a second, which makes a delay in
 * seconds times 64 the expected frame. Other tests cover hitches, time scale, destroyed
 * components, and the names that calls are cancelled by.
 */
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.Tests.Scheduling;

public sealed class DelayedCallTests
{
    private sealed class Caller : Component
    {
        /// <summary>
        /// Ring adds the frame number as it is, Other adds it negated and Hidden adds 1000 to it,
        /// so a single list tells which operation ran and when.
        /// </summary>
        public readonly List<long> RunFrames = [];

        public void Ring() => RunFrames.Add(Runtime.Time.FrameCount);

        public void Other() => RunFrames.Add(-Runtime.Time.FrameCount);

        public int Links { get; set; }

        /// <summary>Runs, then schedules itself again a quarter second later, three times in all.</summary>
        public void Chain()
        {
            RunFrames.Add(Runtime.Time.FrameCount);
            // The count rises before the test, so the runs that bring it to 1 and 2 schedule
            // another and the one that brings it to 3 does not.
            if (++Links < 3)
            {
                Invoke(nameof(Chain), 0.25f);
            }
        }

        /// <summary>
        /// Private, and reached by the string "Hidden" passed to Invoke, so renaming it means
        /// changing that string too.
        /// </summary>
        private void Hidden() => RunFrames.Add(1000 + Runtime.Time.FrameCount);
    }

    /// <summary>
    /// The expected step is the delay times 64, rounded up, and at least 1: 0.51 gives 32.64 and so
    /// step 33, and a zero delay still waits for the first step.
    /// </summary>
    [Theory]
    [InlineData(2.0, 128)]
    [InlineData(1.0 / 64.0, 1)]
    [InlineData(0.0, 1)]
    [InlineData(0.5, 32)]
    [InlineData(0.51, 33)]
    public void A_call_runs_on_the_first_step_that_reaches_its_delay(double delay, long expectedStep)
    {
        var runtime = TestRuntime.Create();
        var caller = TestRuntime.AddTo<Caller>();
        caller.Invoke(caller.Ring, (float)delay);

        // Running on to 200 steps, past the longest delay, also shows that the call does not run a
        // second time.
        runtime.Step(TestRuntime.Step64, 200);

        Assert.Equal([expectedStep], caller.RunFrames);
    }

    [Fact]
    public void Steps_of_a_sixtieth_still_hit_the_exact_frame()
    {
        var runtime = TestRuntime.Create();
        var caller = TestRuntime.AddTo<Caller>();
        caller.Invoke(caller.Ring, 2f);

        // A sixtieth has no exact binary form, so 120 added steps may fall a hair short of 2
        // seconds. The call must still run on step 120, not 121.
        runtime.Step(1.0 / 60.0, 130);

        Assert.Equal([120L], caller.RunFrames);
    }

    [Fact]
    public void Scheduling_a_name_twice_leaves_two_and_cancelling_removes_both_of_that_component_only()
    {
        var runtime = TestRuntime.Create();
        var caller = TestRuntime.AddTo<Caller>();
        var neighbour = TestRuntime.AddTo<Caller>("Neighbour");
        caller.Invoke(caller.Ring, 1f);
        caller.Invoke(caller.Ring, 2f);
        caller.Invoke(caller.Other, 1f);
        neighbour.Invoke(neighbour.Ring, 0.5f);
        Assert.True(caller.IsInvoking(nameof(Caller.Ring)));

        caller.CancelInvoke(nameof(Caller.Ring));

        Assert.False(caller.IsInvoking(nameof(Caller.Ring)));
        Assert.True(neighbour.IsInvoking(nameof(Caller.Ring)));
        runtime.Step(TestRuntime.Step64, 200);
        // Only Other is left for this component, due after 1 second: frame 64, logged as -64. The
        // neighbour's Ring shares the cancelled name but runs at frame 32.
        Assert.Equal([-64L], caller.RunFrames);
        Assert.Equal([32L], neighbour.RunFrames);
    }

    [Fact]
    public void Two_pending_runs_of_one_name_both_run()
    {
        var runtime = TestRuntime.Create();
        var caller = TestRuntime.AddTo<Caller>();
        caller.Invoke(caller.Ring, 1f);
        caller.Invoke(caller.Ring, 1f);

        runtime.Step(TestRuntime.Step64, 70);

        Assert.Equal([64L, 64L], caller.RunFrames);
    }

    [Fact]
    public void Ties_run_in_scheduling_order_and_earlier_due_first()
    {
        var runtime = TestRuntime.Create();
        var caller = TestRuntime.AddTo<Caller>();
        var order = new List<int>();
        caller.Invoke(caller.Other, 1f);
        caller.Invoke(caller.Ring, 1f);
        // Scheduled last but due first, so it runs at frame 32; the two calls due at 1 second then
        // keep their scheduling order, Other before Ring.
        caller.Invoke(caller.Ring, 0.5f);
        for (var i = 0; i < 12; i++)
        {
            // A for loop has one variable shared by its closures, so without this copy each call
            // would add the final value, 12.
            var n = i;
            caller.Invoke("Call " + n, () => order.Add(n), 0.75f);
        }

        runtime.Step(TestRuntime.Step64, 70);

        Assert.Equal([32L, -64L, 64L], caller.RunFrames);
        Assert.Equal(Enumerable.Range(0, 12), order);
    }

    [Fact]
    public void A_repeated_call_takes_its_first_delay_then_its_interval()
    {
        var runtime = TestRuntime.Create();
        var caller = TestRuntime.AddTo<Caller>();
        caller.InvokeRepeating(caller.Ring, 1f, 0.25f);

        runtime.Step(TestRuntime.Step64, 100);

        // Due at 1, 1.25 and 1.5 seconds; the next run, at frame 112, lies beyond the 100 steps
        // taken.
        Assert.Equal([64L, 80L, 96L], caller.RunFrames);
    }

    [Fact]
    public void A_repeated_call_drops_runs_missed_in_a_hitch()
    {
        var runtime = TestRuntime.Create();
        // Raises the limit on a frame's step so that the 1-second hitch below reaches the
        // scheduler uncut.
        runtime.Time.MaximumDeltaTime = 10f;
        var caller = TestRuntime.AddTo<Caller>();
        caller.InvokeRepeating(caller.Ring, 0.1f, 0.1f);

        runtime.Step(1.0);
        runtime.Step(0.05);
        runtime.Step(0.05);

        // The hitch covers many due times but yields one run. The next is due at 1.1 seconds, so
        // the frame at 1.05 passes without one and frame 3 runs it.
        Assert.Equal([1L, 3L], caller.RunFrames);
    }

    [Fact]
    public void A_call_scheduled_by_a_running_call_waits_for_the_next_frame()
    {
        var runtime = TestRuntime.Create();
        var caller = TestRuntime.AddTo<Caller>();
        caller.Invoke("chain", () =>
        {
            caller.Ring();
            // Already due when scheduled, yet it must wait for frame 2; otherwise a call that
            // keeps rescheduling itself with no delay could hold up a frame forever.
            caller.Invoke(caller.Ring, 0f);
        }, 0f);

        runtime.Step(TestRuntime.Step64, 3);

        Assert.Equal([1L, 2L], caller.RunFrames);
    }

    [Fact]
    public void Calls_keep_running_while_hidden_and_die_with_their_component_alone()
    {
        var runtime = TestRuntime.Create();
        var caller = TestRuntime.AddTo<Caller>();
        var neighbour = TestRuntime.AddTo<Caller>("Neighbour");
        caller.Invoke(caller.Ring, 0.25f);
        caller.Invoke(caller.Other, 0.5f);
        neighbour.Invoke(neighbour.Other, 0.5f);
        caller.GameObject.SetActive(false);

        runtime.Step(TestRuntime.Step64, 20);
        // Frame 20 lies between the two calls: Ring ran at frame 16 although the object was
        // hidden, and Other, due at frame 32, is dropped with its component.
        caller.GameObject.Destroy();
        runtime.Step(TestRuntime.Step64, 40);

        Assert.Equal([16L], caller.RunFrames);
        Assert.False(caller.IsInvoking(nameof(Caller.Other)));
        Assert.Equal([-32L], neighbour.RunFrames);
    }

    [Fact]
    public void Game_time_drives_calls_so_time_scale_zero_holds_them()
    {
        var runtime = TestRuntime.Create();
        var caller = TestRuntime.AddTo<Caller>();
        caller.Invoke(caller.Ring, 0.5f);
        runtime.Time.TimeScale = 0;
        runtime.Step(TestRuntime.Step64, 100);
        Assert.Empty(caller.RunFrames);

        runtime.Time.TimeScale = 1;
        runtime.Step(TestRuntime.Step64, 32);

        // Frames are still counted at time scale zero, so the 32 steps that make up the half
        // second end at frame 132.
        Assert.Equal([132L], caller.RunFrames);
    }

    public static TheoryData<string> NamelessOperations => ["static lambda", "capturing lambda", "local function"];

    [Theory]
    [MemberData(nameof(NamelessOperations))]
    public void A_call_of_a_lambda_or_local_function_is_refused_unless_it_is_given_a_name(string kind)
    {
        var runtime = TestRuntime.Create();
        var caller = TestRuntime.AddTo<Caller>();
        var runs = 0;
        void Count() => runs++;
        // The first two kinds are matched by text and the local function is the default. The
        // static lambda cannot touch runs, hence the expected count of 0 for it at the end.
        Action operation = kind switch
        {
            "static lambda" => static () => { },
            "capturing lambda" => () => runs++,
            _ => Count,
        };

        var once = Assert.Throws<ArgumentException>(() => caller.Invoke(operation, 0.5f));
        var repeated = Assert.Throws<ArgumentException>(() => caller.InvokeRepeating(operation, 0.5f, 1f));
        Assert.All([once, repeated], error => Assert.Contains("Invoke(name, operation, delay)", error.Message, StringComparison.Ordinal));
        // A refused call must be rejected before anything is queued, or it would run with no name
        // to cancel it by.
        Assert.Equal(0, runtime.Scheduler.QueuedCount);

        caller.Invoke("Named", operation, 0.5f);
        caller.InvokeRepeating("Repeated", operation, 0.25f, 0.25f);
        Assert.True(caller.IsInvoking("Named"));
        // Cancelled before its first run, so the one counted run comes from "Named" alone.
        caller.CancelInvoke("Repeated");
        runtime.Step(TestRuntime.Step64, 64);

        Assert.False(caller.IsInvoking("Named"));
        Assert.False(caller.IsInvoking("Repeated"));
        Assert.Equal(kind == "static lambda" ? 0 : 1, runs);
    }

    [Fact]
    public void A_call_by_name_runs_the_components_own_operation_and_is_cancelled_by_that_name()
    {
        var runtime = TestRuntime.Create();
        var caller = TestRuntime.AddTo<Caller>();
        caller.Invoke(nameof(Caller.Ring), 1f);
        caller.Invoke("Hidden", 0.5f);
        caller.Invoke(nameof(Caller.Other), 0.5f);
        caller.CancelInvoke(nameof(Caller.Other));

        // A misspelt name fails at the moment of scheduling, not when the call comes due, and the
        // message quotes it. The Ring already pending is untouched.
        var missing = Assert.Throws<ArgumentException>(() => caller.Invoke("Rign", 1f));
        Assert.Contains("'Rign'", missing.Message, StringComparison.Ordinal);
        Assert.True(caller.IsInvoking(nameof(Caller.Ring)));
        runtime.Step(TestRuntime.Step64, 70);

        // Hidden runs at frame 32 and logs 1000 + 32; Ring follows at frame 64.
        Assert.Equal([1032L, 64L], caller.RunFrames);
    }

    [Fact]
    public void Finished_and_cancelled_calls_never_run_again_when_later_calls_take_their_place()
    {
        var runtime = TestRuntime.Create();
        var caller = TestRuntime.AddTo<Caller>();
        var gone = TestRuntime.AddTo<Caller>("Gone");
        caller.Invoke(caller.Other, 0.25f);
        caller.CancelInvoke(nameof(Caller.Other));
        gone.Invoke(gone.Ring, 0.25f);
        gone.GameObject.Destroy();
        caller.Invoke(nameof(Caller.Chain), 0.5f);
        // Twenty steps go past frame 16, when the cancelled call and the destroyed component's
        // call would have run, while Chain is still pending.
        runtime.Step(TestRuntime.Step64, 20);

        // Every call from here on is made after the ones above ended.
        caller.Invoke(caller.Ring, 1f);
        caller.InvokeRepeating(caller.Other, 0.5f, 0.5f);
        runtime.Step(TestRuntime.Step64, 110);

        // Chain runs at 32, 48 and 64. The later calls count from frame 20: Ring is due at 20 + 64
        // = 84, and Other at 52, 84 and 116. At 84 Ring comes first because it was scheduled
        // first.
        Assert.Equal([32L, 48L, -52L, 64L, 84L, -84L, -116L], caller.RunFrames);
        Assert.Empty(gone.RunFrames);
    }
}
