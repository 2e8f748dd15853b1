namespace Snacklift.Desktop.Tests;

/// <summary>
/// The tests that run the game in a window go in two lanes, xunit collections whose tests run one
/// at a time, so at most two windows are drawn at once: software rendering spreads one window over
/// about half the cores, so two lanes finish sooner than one while never crowding the machine. A
/// new windowed test class joins the lane that keeps the two about as long.
/// </summary>
public static class WindowedLanes
{
    /// <summary>The first play, the kill test, SIGTERM, the short host runs and the full-disk runs.</summary>
    public const string First = "Windowed, first lane";

    /// <summary>The powers play, the desktop comforts' play, the toolkit scene, the gallery, the damaged-save dialog and the command-line faults.</summary>
    public const string Second = "Windowed, second lane";
}

[CollectionDefinition(WindowedLanes.First)]
public sealed class FirstWindowedLane : ICollectionFixture<DisplayLease>;

[CollectionDefinition(WindowedLanes.Second)]
public sealed class SecondWindowedLane : ICollectionFixture<DisplayLease>;

/// <summary>Keeps the virtual display up while a lane of windowed tests runs.</summary>
public sealed class DisplayLease : IDisposable
{
    public DisplayLease() => VirtualDisplay.Acquire();

    public void Dispose() => VirtualDisplay.Release();
}
