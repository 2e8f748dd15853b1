using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Running;
using Snacklift.Engine.Timing;

namespace Snacklift.Toolkit.Tests;

/// <summary>A runtime for one test on a manual clock, its log in memory, failures not caught.</summary>
internal sealed class ToolkitWorld
{
    /// <summary>One frame at 50 frames a second.</summary>
    public const double Frame = 0.02;

    public ToolkitWorld()
    {
        Runtime = new Runtime(new RuntimeOptions { Clock = Clock, Log = Log, CatchErrors = false });
        Runtime.MakeCurrent();
    }

    public ManualClock Clock { get; } = new();

    public MemoryLogSink Log { get; } = new();

    public Runtime Runtime { get; }

    /// <summary>Game seconds since the runtime started.</summary>
    public double Now => Runtime.Time.Time;

    public void Step(int frames = 1) => Runtime.Step(Frame, frames);

    /// <summary>Steps frame by frame, calling <paramref name="afterFrame"/> after each, for <paramref name="seconds"/> of game time.</summary>
    public void Run(double seconds, Action afterFrame)
    {
        var frames = (int)Math.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(Frame);
            afterFrame();
        }
    }
}
