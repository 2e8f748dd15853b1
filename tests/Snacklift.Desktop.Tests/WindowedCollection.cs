namespace Snacklift.Desktop.Tests;

/// <summary>
/// The tests that run the game in a window, in two lanes: the tests of one lane run one at a
/// time, so at most two windows are drawn at once. Software rendering spreads one window over
/// about half the cores, so two lanes finish sooner than one while never crowding the machine.
/// This lane holds every windowed test but the longest play (see <see cref="LongPlayCollection"/>).
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowedCollection : ICollectionFixture<DisplayLease>
{
    public const string Name = "Windowed";
}

/// <summary>The second lane of windowed tests: the longest play, beside all the others (see <see cref="WindowedCollection"/>).</summary>
[CollectionDefinition(Name)]
public sealed class LongPlayCollection : ICollectionFixture<DisplayLease>
{
    public const string Name = "Windowed, long play";
}

/// <summary>Keeps the virtual display up while a lane of windowed tests runs.</summary>
public sealed class DisplayLease : IDisposable
{
    public DisplayLease() => VirtualDisplay.Acquire();

    public void Dispose() => VirtualDisplay.Release();
}
