namespace Snacklift.Engine.Timing;

/// <summary>
/// The runtime's one source of real time. The host uses <see cref="SystemClock"/>; tests and
/// scripted runs use <see cref="ManualClock"/> and step it.
/// </summary>
public interface IClock
{
    /// <summary>Monotonic real time in seconds since an arbitrary origin.</summary>
    double RealSeconds { get; }

    /// <summary>The local date and time of day.</summary>
    DateTime LocalNow { get; }
}
