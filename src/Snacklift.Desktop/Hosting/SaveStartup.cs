using System.Globalization;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Storage;
using Snacklift.Storage;

namespace Snacklift.Desktop.Hosting;

/// <summary>
/// Opens the player's save in the data folder at start and holds it for the run: ready, refused
/// (another copy runs, a save from a newer game, an unusable folder: an exit code and a message),
/// or damaged and waiting for the player to pick "Restore backup" or "New game".
/// </summary>
internal sealed class SaveStartup : IDisposable
{
    private readonly ILogSink? savesLog;
    private StoreOpenResult? pending;
    private SqliteKeyValueStore? store;

    private SaveStartup(StoreOpenResult result, ILogSink? savesLog)
    {
        this.savesLog = savesLog;
        Apply(result);
    }

    /// <summary>The open store; null while a damaged save waits for the player's choice, or when refused.</summary>
    public IKeyValueStore? Store => store;

    /// <summary>The open store on disk, with its backups; null as <see cref="Store"/> is.</summary>
    public SqliteKeyValueStore? Sqlite => store;

    /// <summary>Set when the game must not start: the exit code (see <see cref="ExitCodes"/>); <see cref="Message"/> says why.</summary>
    public int? RefusedExitCode { get; private set; }

    /// <summary>What the player should read about the save; empty when there is nothing to say.</summary>
    public string Message { get; private set; } = "";

    /// <summary>A damaged save waits for the player to pick "Restore backup" or "New game".</summary>
    public bool NeedsChoice => pending is not null;

    /// <summary>True when a damaged save has a good backup to restore.</summary>
    public bool CanRestore => pending?.Damage?.HasBackup == true;

    /// <param name="unattended">A scripted run: a damaged save is resolved without asking (the backup when there is one).</param>
    /// <param name="logSaves">Log every batch once it is committed: "Saved 12: key=value, …".</param>
    public static SaveStartup Open(string folder, bool unattended, ILogSink log, bool logSaves = false) =>
        new(SqliteKeyValueStore.Open(new StoreOptions { Folder = folder, ProductName = Product.Name, Unattended = unattended, Log = log.Write }), logSaves ? log : null);

    /// <summary>The player's choice for a damaged save.</summary>
    public void Choose(bool restoreBackup)
    {
        var waiting = pending ?? throw new InvalidOperationException("No damaged save waits for a choice.");
        pending = null;
        Apply(restoreBackup && waiting.Damage?.HasBackup == true ? waiting.RestoreBackup() : waiting.StartNewGame());
    }

    public void Dispose()
    {
        pending?.Dispose();
        pending = null;
        if (store is not null)
        {
            store.BatchCommitted -= OnCommitted;
            store.Dispose();
            store = null;
        }
    }

    private void Apply(StoreOpenResult result)
    {
        Message = result.Message;
        switch (result.Status)
        {
            case StoreOpenStatus.Ready:
                // A write fault is said once by the store itself, in the log.
                store = result.Store!;
                if (savesLog is not null)
                {
                    store.BatchCommitted += OnCommitted;
                }

                break;
            case StoreOpenStatus.Damaged:
                pending = result;
                break;
            case StoreOpenStatus.InUse:
                RefusedExitCode = ExitCodes.InUse;
                break;
            case StoreOpenStatus.Incompatible:
                RefusedExitCode = ExitCodes.SaveTooNew;
                break;
            default:
                RefusedExitCode = ExitCodes.DataUnavailable;
                break;
        }
    }

    // On the store's writer thread, once the batch is on disk.
    private void OnCommitted(CommittedBatch batch) =>
        savesLog?.Write($"Saved {batch.Sequence.ToString(CultureInfo.InvariantCulture)}: " + string.Join(", ", batch.Entries.Select(e => e.Key + "=" + Text(e.Value))));

    private static string Text(in StoredValue value) => value.Kind switch
    {
        StoredValueKind.Integer => value.Integer.ToString(CultureInfo.InvariantCulture),
        StoredValueKind.Float => value.Float.ToString("R", CultureInfo.InvariantCulture),
        _ => value.Text ?? "",
    };
}
