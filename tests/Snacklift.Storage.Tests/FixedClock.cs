using Snacklift.Engine.Timing;

namespace Snacklift.Storage.Tests;

/// <summary>A local wall clock stuck at one moment; real time still runs, so the writer's waits stay real.</summary>
public sealed class FixedClock(DateTime localNow) : IClock
{
    private readonly SystemClock real = new();

    public double RealSeconds => real.RealSeconds;

    public DateTime LocalNow => localNow;
}
