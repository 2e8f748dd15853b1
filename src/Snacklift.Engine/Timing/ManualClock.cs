namespace Snacklift.Engine.Timing;

/// <summary>A clock that moves only when told to: tests and fixed-step runs advance it frame by frame.</summary>
public sealed class ManualClock : IClock
{
    private readonly DateTime localOrigin;

    /// <param name="localStart">The local date and time at real second 0; a fixed date when omitted.</param>
    public ManualClock(DateTime? localStart = null)
    {
        localOrigin = localStart ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);
    }

    public double RealSeconds { get; private set; }

    public DateTime LocalNow => localOrigin.AddSeconds(RealSeconds);

    /// <summary>Moves real time forward by <paramref name="seconds"/>.</summary>
    public void Advance(double seconds)
    {
        if (seconds < 0 || double.IsNaN(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A clock only moves forward.");
        }

        RealSeconds += seconds;
    }
}
