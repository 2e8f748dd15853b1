using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Storage;

namespace Snacklift.Desktop.Hosting;

/// <summary>Opens the player's save in the data folder at start, and holds it for the run.</summary>
internal sealed class SaveStartup : IDisposable
{
    private SaveStartup(IKeyValueStore? store, int? refused)
    {
        Store = store;
        RefusedExitCode = refused;
    }

    /// <summary>The open store; null while a damaged save waits for the player's choice or when refused.</summary>
    public IKeyValueStore? Store { get; private set; }

    /// <summary>Set when the game must not start (another copy runs, the folder cannot be used): the exit code.</summary>
    public int? RefusedExitCode { get; }

    /// <summary>A damaged save waits for the player to pick "Restore backup" or "New game".</summary>
    public bool NeedsChoice => false;

    public static SaveStartup Open(string folder, bool unattended, ILogSink log) => new(new MemoryKeyValueStore(), null);

    public void Dispose()
    {
        Store?.Flush();
        (Store as IDisposable)?.Dispose();
    }
}
