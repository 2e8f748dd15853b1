namespace Snacklift.Engine.Tests.Storage;

/// <summary>A wall clock stuck at one moment in UTC; timers and timestamps stay real.</summary>
public sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now.ToUniversalTime();

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
