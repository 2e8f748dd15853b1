namespace Snacklift.Desktop.Tests;

/// <summary>
/// The tests that run the game in a window. Software rendering uses every core for one window, so
/// they run one at a time; the other tests run beside them.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowedCollection
{
    public const string Name = "Windowed";
}
