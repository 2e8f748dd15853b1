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
            CreateFresh();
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

    /// <summary>Builds an empty save beside the database and renames it into place, so a half-made file is never the save.</summary>
    public void CreateFresh()
    {
        Files.ClearStaging();
        StoreDatabase.CreateFile(Files.Staging);
        Files.MoveAsideOrphans(clock.LocalNow);
        Files.PlaceStaging();
    }

    /// <summary>Copies the backup beside the database, durably, and renames it into place. The database must be absent.</summary>
    public void PlaceBackup()
    {
        Files.ClearStaging();
        using (var source = new FileStream(Files.Backup, FileMode.Open, FileAccess.Read, FileShare.Read))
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
        foreach (var path in new[] { staging, staging + "-journal", staging + "-wal", staging + "-shm" })
            File.Delete(path);
        db.BackupTo(staging);
        File.Move(staging, Files.Backup, overwrite: true);
    }

    public void Dispose()
    {
        held?.Dispose();
        held = null;
    }
}
