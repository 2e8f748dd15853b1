using System.Diagnostics;

namespace Snacklift.Engine.Timing;

/// <summary>The machine's clocks: a stopwatch for real time and the local wall clock.</summary>
public sealed class SystemClock : IClock
{
    private readonly long origin = Stopwatch.GetTimestamp();

    public double RealSeconds => Stopwatch.GetElapsedTime(origin).TotalSeconds;

#pragma warning disable RS0030 // The one place that reads the machine's wall clock.
    public DateTime LocalNow => DateTime.Now;
#pragma warning restore RS0030
}
