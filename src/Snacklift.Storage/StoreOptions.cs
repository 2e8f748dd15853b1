using Snacklift.Engine.Storage;
using Snacklift.Engine.Timing;

namespace Snacklift.Storage;

/// <summary>How to open the player's store on disk.</summary>
public sealed record StoreOptions
{
    /// <summary>The data folder (the host's choice, for example <see cref="DataFolder.Default"/>). Created when missing.</summary>
    public required string Folder { get; init; }

    /// <summary>
    /// The game's name as the player knows it, for what the store says: "{name} is already running
    /// with the data folder …", "it is not a {name} save".
    /// </summary>
    public required string ProductName { get; init; }

    /// <summary>Name of the database file inside <see cref="Folder"/>.</summary>
    public string FileName { get; init; } = "save.db";

    /// <summary>
    /// When true (scripted runs), a damaged save is resolved without asking: the backup is restored
    /// when there is a good one, else a new game starts. When false, <see cref="SqliteKeyValueStore.Open"/>
    /// returns <see cref="StoreOpenStatus.Damaged"/> and the host lets the player choose.
    /// </summary>
    public bool Unattended { get; init; }

    /// <summary>Receives one line per change of the store's state. Called on the thread that opens the store, and later from <see cref="IKeyValueStore.EndFrame"/>, Flush and Dispose.</summary>
    public Action<string>? Log { get; init; }

    /// <summary>
    /// Local time for the names of moved-aside files, and real time for the writer's waits. It must
    /// move on its own (the writer waits on it from its thread): the machine's clock unless a test
    /// fixes the local time.
    /// </summary>
    public IClock Clock { get; init; } = new SystemClock();

    /// <summary>Shortest time between two commits while changes wait, in seconds.</summary>
    public double CommitIntervalSeconds { get; init; } = 0.05;

    /// <summary>At open, a write-ahead log of this many bytes or more is folded into the file (1 MiB by default).</summary>
    public long FoldLogAtStartBytes { get; init; } = 1 << 20;

    /// <summary>A passive checkpoint folds the write-ahead log into the file after this many commits.</summary>
    public int CheckpointEveryCommits { get; init; } = 100;

    /// <summary>First wait before retrying after a failed write, in seconds; doubles up to <see cref="RetryMaxSeconds"/>.</summary>
    public double RetryMinSeconds { get; init; } = 1;

    /// <summary>Longest wait between retries after failed writes, in seconds.</summary>
    public double RetryMaxSeconds { get; init; } = 5;

    /// <summary>Real seconds of play between two hourly backups (taken only when the save changed since the last backup).</summary>
    public double HourlyBackupSeconds { get; init; } = 3600;

    internal void Validate()
    {
        if (string.IsNullOrWhiteSpace(Folder))
            throw new ArgumentException("The store needs a data folder.", nameof(Folder));
        if (string.IsNullOrWhiteSpace(ProductName))
            throw new ArgumentException("The store needs the game's name for its messages.", nameof(ProductName));
        if (string.IsNullOrWhiteSpace(FileName) || FileName != Path.GetFileName(FileName))
            throw new ArgumentException($"The save file name '{FileName}' must be a plain file name.", nameof(FileName));
        if (!(CommitIntervalSeconds >= 0))
            throw new ArgumentOutOfRangeException(nameof(CommitIntervalSeconds), CommitIntervalSeconds, "Must be zero or more seconds.");
        if (!(HourlyBackupSeconds > 0))
            throw new ArgumentOutOfRangeException(nameof(HourlyBackupSeconds), HourlyBackupSeconds, "Must be a positive number of seconds.");
        if (CheckpointEveryCommits < 1)
            throw new ArgumentOutOfRangeException(nameof(CheckpointEveryCommits), CheckpointEveryCommits, "Must be at least 1.");
        if (!(RetryMinSeconds > 0) || !(RetryMaxSeconds >= RetryMinSeconds))
            throw new ArgumentOutOfRangeException(nameof(RetryMinSeconds), RetryMinSeconds, "Retry waits must be positive, the longest at least the first.");
    }
}
