/*
 * Works with two runtimes at once: one is current while the other is stepped and loads a scene,
 * and each has its own log to show where a line went. The case of no current runtime is played on
 * a separate thread.
 */
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.Tests.Running;

/// <summary>Which runtime static game code talks to, and how a line is logged from anywhere.</summary>
public sealed class CurrentRuntimeTests
{
    private sealed class Witness : Component
    {
        public Runtime? SeenInUpdate;

        protected internal override void Update()
        {
            SeenInUpdate = Runtime.Current;
            Log.Write("update of " + GameObject.Name);
        }
    }

    [Fact]
    public void Making_a_runtime_does_not_make_it_current_but_its_frames_and_scene_loads_see_it()
    {
        var first = TestRuntime.Create();
        var second = new Runtime();
        Assert.Same(first, Runtime.Current);

        second.MakeCurrent();
        // The component is added to whichever runtime is current, so `second` has to be current
        // for this line.
        var witness = TestRuntime.AddTo<Witness>("in second");
        // With `first` current again, the step and the scene load must switch to `second`
        // themselves and switch back after.
        first.MakeCurrent();
        second.Step(TestRuntime.Step64);
        Runtime? seenWhileLoading = null;
        second.LoadScene("Next", () => seenWhileLoading = Runtime.Current);

        Assert.Same(second, witness.SeenInUpdate);
        Assert.Same(second, seenWhileLoading);
        Assert.Same(first, Runtime.Current);
        Assert.Equal(["update of in second"], ((MemoryLogSink)second.Log).Lines);
        Assert.Empty(first.Lines().Lines);
    }

    [Fact]
    public void Logging_or_making_objects_with_no_current_runtime_fails_loudly_and_names_the_fix()
    {
        var errors = new List<Exception>();
        // The test relies on a new thread having no current runtime; the one made here is not made
        // current.
        var thread = new Thread(() =>
        {
            _ = new Runtime();
            foreach (var attempt in new Action[] { () => Log.Write("lost?"), () => _ = new GameObject("orphan") })
            {
                try
                {
                    attempt();
                }
                catch (InvalidOperationException error)
                {
                    // Kept for the test's thread, since an exception leaving a thread would end
                    // the process.
                    errors.Add(error);
                }
            }
        });
        thread.Start();
        thread.Join();

        Assert.Equal(2, errors.Count);
        Assert.All(errors, error => Assert.Contains("MakeCurrent()", error.Message, StringComparison.Ordinal));
    }
}
