using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;
using Snacklift.Engine.Timing;

namespace Snacklift.Engine.Tests;

/// <summary>A runtime on a manual clock that lets failures fail the test.</summary>
internal static class TestRuntime
{
    public const double Step64 = 1.0 / 64.0;

    /// <summary>A new runtime, made current on this thread.</summary>
    public static Runtime Create(int seed = 1)
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            Clock = new ManualClock(),
            Random = new Randomness.SeededRandom(seed),
            Log = new MemoryLogSink(),
            CatchErrors = false,
        });
        runtime.MakeCurrent();
        return runtime;
    }

    public static MemoryLogSink Lines(this Runtime runtime) => (MemoryLogSink)runtime.Log;

    /// <summary>Steps until <paramref name="condition"/> holds; returns the 1-based step on which it first held, or -1.</summary>
    public static int StepUntil(this Runtime runtime, Func<bool> condition, double seconds = Step64, int maxSteps = 10_000)
    {
        for (var step = 1; step <= maxSteps; step++)
        {
            runtime.Step(seconds);
            if (condition())
            {
                return step;
            }
        }

        return -1;
    }

    public static T AddTo<T>(string name = "Probe")
        where T : Component, new() => new GameObject(name).AddComponent<T>();
}
