using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Snacklift.Engine.Storage;

namespace Snacklift.Storage;

/// <summary>
/// The player's store on disk (SQLite). Every value is loaded at open and served from memory on
/// the main thread; <see cref="EndFrame"/> hands the frame's changes to a writer thread that
/// commits them in one transaction. Get, set and <see cref="EndFrame"/> are for the main thread only.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    private static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(30);

    private readonly Dictionary<string, StoredValue> values;
    private readonly HashSet<string> dirty = new(StringComparer.Ordinal);
    private readonly StoreWriter writer;
    private readonly ConcurrentQueue<string> logQueue;
    private readonly Action<string>? log;
    private readonly BackupShelf shelf;
    private readonly StoreOptions options;
    private StoreFault? shownFault;
    private bool disposed;
    private bool changedSinceBackup;
    private double lastBackupSeconds;
    private Task? hourly;

    internal SqliteKeyValueStore(
        StoreConnector connector,
        StoreDatabase? db,
        Dictionary<string, StoredValue> values,
        StoreFault? initialFault,
        StoreOptions options,
        ConcurrentQueue<string> logQueue)
    {
        this.values = values;
        this.logQueue = logQueue;
        log = options.Log;
        FilePath = connector.Files.Database;
        Folder = connector.Files.Folder;
        writer = new StoreWriter(connector, db, initialFault, options, logQueue);
        shownFault = initialFault;
        this.options = options;
        shelf = new BackupShelf(connector.Files, options);
        lastBackupSeconds = options.Clock.RealSeconds;
    }

    /// <summary>
    /// Opens the player's store: takes the folder's lock, checks the file and loads it, and takes a
    /// backup. See <see cref="StoreOpenResult"/> for what the host does with each outcome.
    /// </summary>
    public static StoreOpenResult Open(StoreOptions options) => StoreOpener.Open(options);

    /// <summary>Full path of the database file.</summary>
    public string FilePath { get; }

    /// <summary>Full path of the data folder.</summary>
    public string Folder { get; }

    /// <summary>Number of keys held, of every type.</summary>
    public int Count => values.Count;

    /// <summary>The keys held, in no particular order.</summary>
    public IEnumerable<string> Keys => values.Keys;

    /// <summary>The current write problem, or null while saving works. Read from any thread.</summary>
    public StoreFault? Fault => writer.Fault;

    /// <summary>Failed writes since open, and the seconds the writer waits before it tries again after the last one, doubling from the first wait up to the longest (0 before any failure).</summary>
    internal (int Failures, double RetryWait) Retries => writer.Retries;

    /// <summary>Batches committed since open.</summary>
    public long CommittedBatches => writer.Sequence;

    /// <summary>Raised on the main thread (in <see cref="EndFrame"/>, Flush or Dispose) when <see cref="Fault"/> changes; null when saving works again.</summary>
    public event Action<StoreFault?>? FaultChanged;

    /// <summary>Raised on the writer thread right after each batch is durable. For crash tests and diagnostics: keep handlers short.</summary>
    public event Action<CommittedBatch>? BatchCommitted
    {
        add => writer.Committed += value;
        remove => writer.Committed -= value;
    }

    /// <summary>Raised on the writer thread just before a checkpoint, with the batches committed so far.</summary>
    public event Action<long>? CheckpointStarting
    {
        add => writer.CheckpointStarting += value;
        remove => writer.CheckpointStarting -= value;
    }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == StoredValueKind.Integer ? v.Integer : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == StoredValueKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == StoredValueKind.Text ? v.Text! : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public StoredValueKind? KindOf(string key) => values.TryGetValue(key, out var v) ? v.Kind : null;

    public void SetInt(string key, int value) => Put(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Put(key, StoredValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, StoredValue.Of(value));
    }

    public Dictionary<string, StoredValue> Snapshot() => new(values, StringComparer.Ordinal);

    /// <summary>
    /// Makes <paramref name="content"/> the whole save at once in memory; the writer commits it as
    /// one transaction (every other key deleted), so the file holds the old save or the new, never a mix.
    /// </summary>
    public void ReplaceAll(IReadOnlyDictionary<string, StoredValue> content)
    {
        ArgumentNullException.ThrowIfNull(content);
        ObjectDisposedException.ThrowIf(disposed, this);
        var copy = new Dictionary<string, StoredValue>(content, StringComparer.Ordinal);
        values.Clear();
        foreach (var (key, value) in copy)
            values[key] = value;
        dirty.Clear();
        writer.HandAll(copy);
        changedSinceBackup = true;
    }

    /// <summary>Every backup of this save, newest first: the game starts, the hourly ones and the games kept before a change.</summary>
    public IReadOnlyList<StoreBackup> ListBackups() => shelf.List();

    /// <summary>The folder of the backups other than the newest game start.</summary>
    public string BackupFolder => shelf.Folder;

    /// <summary>
    /// Keeps the game as it is now as a backup of <paramref name="kind"/>, before it is replaced.
    /// Returns the backup, or null with <paramref name="problem"/> saying why it could not be kept.
    /// </summary>
    public StoreBackup? KeepBackup(BackupKind kind, out string problem)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        try
        {
            var kept = shelf.Keep(values, kind);
            problem = "";
            changedSinceBackup = false;
            lastBackupSeconds = options.Clock.RealSeconds;
            return kept;
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException or UnauthorizedAccessException)
        {
            problem = $"the backup could not be written in {shelf.Folder} ({e.Message})";
            return null;
        }
    }

    /// <summary>
    /// Reads the values of <paramref name="backup"/> (one this store listed) without changing it; false
    /// with <paramref name="problem"/> saying why when it is gone or is not a good save.
    /// </summary>
    public bool TryReadBackup(StoreBackup backup, out Dictionary<string, StoredValue> content, out string problem)
    {
        content = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        if (shelf.PathOf(backup) is not { } path)
        {
            problem = "the backup is no longer there";
            return false;
        }
        try
        {
            content = StoreDatabase.ReadPlainFile(path, options.ProductName);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is StoreUnavailableException or IOException or UnauthorizedAccessException)
        {
            problem = $"the backup {path} can't be read ({e.Message})";
            return false;
        }
    }

    public void EndFrame()
    {
        HandOver();
        KeepHourly();
        Report();
    }

    /// <summary>
    /// Waits until every change so far is committed. Returns early, with <see cref="Fault"/> set and
    /// the changes still queued for retry, when the attempt fails.
    /// </summary>
    public void Flush() => TryFlush(Timeout.InfiniteTimeSpan);

    /// <summary>Like <see cref="Flush"/> with a limit; true when every change so far is committed.</summary>
    public bool TryFlush(TimeSpan timeout)
    {
        HandOver();
        var done = writer.Flush(timeout);
        Report();
        return done;
    }

    /// <summary>Commits what is left, checkpoints, closes the file and releases the folder.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        HandOver();
        disposed = true;
        if (hourly is { } running && !running.Wait(StopTimeout))
            logQueue.Enqueue($"The hourly backup in {shelf.Folder} did not finish within {StopTimeout.TotalSeconds:0} s.");
        if (!writer.Stop(StopTimeout))
            logQueue.Enqueue($"The save writer for {FilePath} did not finish within {StopTimeout.TotalSeconds:0} s.");
        Report();
    }

    private void Put(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(disposed, this);
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(values, key, out var existed);
        if (existed && slot.IsSameAs(value))
            return;
        slot = value;
        dirty.Add(key);
    }

    /// <summary>For tests: waits for an hourly backup being written; true when none is (any more).</summary>
    internal bool WaitForHourlyBackup(TimeSpan timeout) => hourly?.Wait(timeout) ?? true;

    /// <summary>After an hour of play with changes since the last backup, a backup of the game as it is, written off the main thread.</summary>
    private void KeepHourly()
    {
        if (!changedSinceBackup || hourly is { IsCompleted: false } || options.Clock.RealSeconds - lastBackupSeconds < options.HourlyBackupSeconds)
            return;
        changedSinceBackup = false;
        lastBackupSeconds = options.Clock.RealSeconds;
        hourly = StartHourly(Snapshot());
    }

    /// <summary>Writes the hourly backup on the thread pool; apart from <see cref="KeepHourly"/>, whose every call would otherwise make the closure.</summary>
    private Task StartHourly(Dictionary<string, StoredValue> snapshot) =>
        Task.Run(() =>
        {
            try
            {
                var kept = shelf.Keep(snapshot, BackupKind.Hourly);
                logQueue.Enqueue($"Hourly backup written to {Path.Combine(shelf.Folder, kept.Id)}.");
            }
            catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException or UnauthorizedAccessException)
            {
                logQueue.Enqueue($"The hourly backup could not be written in {shelf.Folder} ({e.Message}); the save itself is not affected.");
            }
        });

    private void HandOver()
    {
        if (dirty.Count == 0 || disposed)
            return;
        changedSinceBackup = true;
        writer.Hand(values, dirty);
        dirty.Clear();
    }

    private void Report()
    {
        while (logQueue.TryDequeue(out var line))
            log?.Invoke(line);
        var fault = writer.Fault;
        if (!ReferenceEquals(fault, shownFault))
        {
            shownFault = fault;
            FaultChanged?.Invoke(fault);
        }
    }
}
