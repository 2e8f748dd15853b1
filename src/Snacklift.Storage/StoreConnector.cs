using Snacklift.Engine.Timing;

namespace Snacklift.Storage;

/// <summary>
/// Holds the folder's lock and makes the writer's connection: at open, and again after a fault
/// (a disk that was full, a folder that was read-only).
/// </summary>
internal sealed class StoreConnector(StoreFiles files, IClock clock) : IDisposable
{
    private StoreLock? held;

    public StoreFiles Files { get; } = files;

    public bool HoldsLock => held is not null;

    /// <summary>Creates the folder when missing and takes the lock; throws when another copy has it.</summary>
    public void Acquire()
    {
        if (held is not null)
            return;
        Directory.CreateDirectory(Files.Folder);
        held = StoreLock.TryAcquire(Files.Lock)
            ?? throw new StoreUnavailableException(StoreFaultKind.InUse, InUseMessage(Files));
    }

    public static string InUseMessage(StoreFiles files) =>
        $"{files.ProductName} is already running with the data folder {files.Folder}. Close the other copy first, or start this one with another data folder.";

    /// <summary>
    /// Connects again after a fault: takes the lock, makes a new save file if there is none, checks
    /// the file and opens it for writing. Throws when any of it fails; nothing is written to a bad file.
    /// </summary>
    public StoreDatabase Reconnect()
    {
        Acquire();
        if (Directory.Exists(Files.Database) || (File.Exists(Files.Database) && new FileInfo(Files.Database).Length == 0))
            throw new StoreUnavailableException(StoreFaultKind.Damaged, $"Can't save: {Files.Database} is damaged. It will be moved aside at the next start.");
        if (!File.Exists(Files.Database))
        {
            if (File.Exists(Files.Unanswered))
                throw new StoreUnavailableException(StoreFaultKind.Damaged, $"Can't save: a damaged save waits for your choice at the next start (see {Files.Unanswered}).");
            CreateFresh();
        }

        if (ReadOnlyFileFault(Files) is { } readOnly)
            throw readOnly;
        var db = StoreDatabase.OpenExisting(Files.Database);
        try
        {
            var (condition, reason) = db.Check(Files.ProductName);
            if (condition != FileCondition.Good)
                throw new StoreUnavailableException(StoreFaultKind.Damaged, $"Can't save: {Files.Database} can't be used ({reason}). It will be checked at the next start.");
            db.MakeWritable();
            return db;
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The fault of a save file that exists but can't be opened for writing (its folder can be
    /// written); null when it can. Call it with no connection to the file open in this process:
    /// closing the probe's handle would drop SQLite's locks on it.
    /// </summary>
    public static StoreUnavailableException? ReadOnlyFileFault(StoreFiles files)
    {
        try
        {
            using var probe = File.OpenHandle(files.Database, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            return null;
        }
        catch (Exception e) when (IoErrors.IsReadOnly(e))
        {
            return new StoreUnavailableException(StoreFaultKind.ReadOnly, $"Can't save: the save file {files.Database} is read-only.");
        }
    }

    /// <summary>Builds an empty save beside the database and renames it into place, so a half-made file is never the save.</summary>
    public void CreateFresh()
    {
        Files.ClearStaging();
        StoreDatabase.CreateFile(Files.Staging);
        Files.MoveAsideOrphans(clock.LocalNow);
        Files.PlaceStaging();
    }

    /// <summary>Copies the backup at <paramref name="backup"/> beside the database, durably, and renames it into place. The database must be absent.</summary>
    public void PlaceBackup(string backup)
    {
        Files.ClearStaging();
        using (var source = new FileStream(backup, FileMode.Open, FileAccess.Read, FileShare.Read))
        using (var target = new FileStream(Files.Staging, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            source.CopyTo(target);
            target.Flush(flushToDisk: true);
        }
        Files.MoveAsideOrphans(clock.LocalNow);
        Files.PlaceStaging();
    }

    /// <summary>Takes a backup with SQLite's backup API, replacing the old one only once the new one is complete.</summary>
    public void TakeBackup(StoreDatabase db)
    {
        var staging = Files.Backup + ".new";
        string[] parts = [staging, staging + "-journal", staging + "-wal", staging + "-shm"];
        foreach (var path in parts)
            File.Delete(path);
        try
        {
            db.BackupTo(staging);
            // Its time is the store's clock's, as the names of the older backups are.
            File.SetLastWriteTime(staging, clock.LocalNow);
            File.Move(staging, Files.Backup, overwrite: true);
        }
        catch
        {
            // A half-made copy (a full disk) would only take room the save needs.
            foreach (var path in parts)
                File.Delete(path);
            throw;
        }
    }

    public void Dispose()
    {
        held?.Dispose();
        held = null;
    }
}
