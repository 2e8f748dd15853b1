namespace Snacklift.Desktop.Tests;

/// <summary>
/// The tests that run the game in a window. Software rendering uses every core for one window, so
/// they run one at a time, on one virtual display that goes away with the collection; the other
/// tests run beside them.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowedCollection : ICollectionFixture<WindowedCollection.DisplayLease>
{
    public const string Name = "Windowed";

    /// <summary>Stops the virtual display, if a test started it, once the collection is done.</summary>
    public sealed class DisplayLease : IDisposable
    {
        public void Dispose() => VirtualDisplay.Stop();
    }
}
