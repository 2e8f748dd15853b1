using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using Snacklift.Engine.Storage;

namespace Snacklift.Storage;

/// <summary>The open sequence: lock, check, load, back up; and the recoveries when a check fails.</summary>
internal static class StoreOpener
{
    public static StoreOpenResult Open(StoreOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        options.Validate();
        var files = new StoreFiles(options.Folder, options.FileName, options.ProductName);
        var connector = new StoreConnector(files, options.Clock);
        try
        {
            connector.Acquire();
        }
        catch (StoreUnavailableException e)
        {
            connector.Dispose();
            Log(options, e.Message);
            return new StoreOpenResult(StoreOpenStatus.InUse, e.Message, options);
        }
        catch (Exception e) when (IoErrors.IsReadOnly(e))
        {
            connector.Dispose();
            return Guard(options, files, () => OpenReadOnly(files, options, e));
        }
        catch (IOException e)
        {
            connector.Dispose();
            return Unavailable(options, $"Can't use the data folder {files.Folder}: {e.Message}");
        }

        return Guard(options, files, () => Inspect(connector, options), connector);
    }

    /// <summary>The player's choice after a damaged save: restore the backup or start anew.</summary>
    public static StoreOpenResult Continue(StoreConnector connector, StoreOptions options, StoreDamage damage, bool restoreBackup) =>
        Guard(options, connector.Files, () =>
        {
            var files = connector.Files;
            string message = $"Your save file was damaged ({damage.Reason}) and was moved, unchanged, to {damage.MovedAsidePath}. ";
            if (restoreBackup)
            {
                connector.PlaceBackup(damage.BackupPath ?? files.Backup);
                message += $"The backup from {Describe(damage.BackupTime!.Value)} was restored.";
            }
            else
            {
                connector.CreateFresh();
                message += "A new game was started.";
            }
            Log(options, message);
            var db = StoreDatabase.OpenExisting(files.Database);
            var (condition, reason) = db.Check(options.ProductName);
            if (condition != FileCondition.Good)
            {
                db.Dispose();
                connector.Dispose();
                return Unavailable(options, $"The restored save {files.Database} can't be used ({reason}).");
            }
            ForgetUnanswered(files, options);
            return Ready(connector, db, options, takeBackup: false, message, damage);
        }, connector);

    private static StoreOpenResult Inspect(StoreConnector connector, StoreOptions options)
    {
        var files = connector.Files;
        if (UnansweredDamage.Read(files) is { } unanswered)
        {
            if (!StoreFiles.Exists(files.Database))
            {
                // Ended while the choice was on screen: the same choice again, never a new game.
                Log(options, $"The damaged save moved to {unanswered.MovedAsidePath} at an earlier start still waits for a choice.");
                return Offer(connector, options, unanswered.Reason, unanswered.MovedAsidePath);
            }

            // A save is in place again: the choice was made (or the move never happened, and the
            // checks below find the damage again).
            ForgetUnanswered(files, options);
        }

        if (Directory.Exists(files.Database))
            return Damaged(connector, options, "a folder is where the save file should be");
        if (!File.Exists(files.Database))
        {
            // No save yet: a new game. The backup of an earlier save, if any, is left alone.
            try
            {
                connector.CreateFresh();
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
            {
                // A full disk: play from memory; the writer makes the file once it can.
                return InMemory(connector, new Dictionary<string, StoredValue>(StringComparer.Ordinal), StoreFaults.From(e, files), options);
            }

            Log(options, $"Created a new save file {files.Database}.");
            return Ready(connector, StoreDatabase.OpenExisting(files.Database), options, takeBackup: false, "", null);
        }
        // SQLite would take an empty file for an empty database and delete its -wal.
        if (new FileInfo(files.Database).Length == 0)
            return Damaged(connector, options, "the file is empty");
        if (StoreConnector.ReadOnlyFileFault(files) is { } readOnly)
            return OpenReadOnlyFile(connector, options, readOnly);

        KeepDamagedWal(files, options);
        var hadWal = File.Exists(files.Wal);
        var hadShm = File.Exists(files.Shm);
        StoreDatabase? db = null;
        Dictionary<string, StoredValue>? values = null;
        FileCondition condition;
        string reason;
        try
        {
            db = StoreDatabase.OpenExisting(files.Database);
            (condition, reason) = db.Check(options.ProductName);
            if (condition == FileCondition.Good)
                values = Load(db, options); // damage the quick check missed shows here
        }
        catch (SqliteException e) when (e.SqliteErrorCode is 5 or 6)
        {
            // SQLite's own lock: a copy that did not honour the lock file.
            db?.Dispose();
            connector.Dispose();
            var message = StoreConnector.InUseMessage(files);
            Log(options, message);
            return new StoreOpenResult(StoreOpenStatus.InUse, message, options);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is 11 or 26)
        {
            (condition, reason) = (FileCondition.Damaged, DamageReason(e));
        }

        switch (condition)
        {
            case FileCondition.Good:
                return Ready(connector, db!, values!, options, takeBackup: true, "", null);
            case FileCondition.Newer:
                db!.Dispose();
                connector.Dispose();
                return Incompatible(options, files, reason);
            default:
                db?.Dispose();
                RemoveEmptyCompanions(files, hadWal, hadShm);
                return Damaged(connector, options, reason);
        }
    }

    private static StoreOpenResult Damaged(StoreConnector connector, StoreOptions options, string reason)
    {
        var files = connector.Files;
        var movedTo = files.AsideName(options.Clock.LocalNow);
        try
        {
            // Noted before the move, so a game ended at any point after it offers the choice again.
            new UnansweredDamage(movedTo, reason).Write(files);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log(options, $"Could not note the damaged save in {files.Unanswered} ({e.Message}); choose before closing the game, or its backup is no longer offered.");
        }

        try
        {
            files.MoveAsideTo(movedTo);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ForgetUnanswered(files, options);
            connector.Dispose();
            return Unavailable(options, $"The save file {files.Database} is damaged ({reason}) and could not be moved aside ({e.Message}). Nothing was changed.");
        }
        Log(options, $"The save file {files.Database} is damaged ({reason}). It was moved, unchanged, to {movedTo}.");
        return Offer(connector, options, reason, movedTo);
    }

    /// <summary>The choice for a damaged save already moved aside: asked of the player, or taken at once in an unattended run.</summary>
    private static StoreOpenResult Offer(StoreConnector connector, StoreOptions options, string reason, string movedTo)
    {
        var files = connector.Files;
        var (backupPath, backupTime) = GoodBackup(files, options);
        var damage = new StoreDamage(reason, movedTo, backupTime) { BackupPath = backupPath };
        if (options.Unattended)
            return Continue(connector, options, damage, restoreBackup: damage.HasBackup);

        var offer = damage.HasBackup
            ? $"You can restore the backup from {Describe(damage.BackupTime!.Value)} or start a new game."
            : "There is no backup: a new game starts.";
        var message = $"Your save file is damaged ({reason}). It was moved, unchanged, to {movedTo}. {offer}";
        return new StoreOpenResult(StoreOpenStatus.Damaged, message, options, damage: damage, connector: connector);
    }

    /// <summary>
    /// Folds a large write-ahead log into the save at start: runs that end before their hundredth
    /// commit, or without closing, would otherwise let it grow from run to run.
    /// </summary>
    private static void FoldLargeLog(StoreDatabase db, StoreFiles files, StoreOptions options)
    {
        var size = File.Exists(files.Wal) ? new FileInfo(files.Wal).Length : 0;
        if (size < options.FoldLogAtStartBytes)
            return;
        try
        {
            db.Checkpoint(truncate: true);
            Log(options, $"Folded the write-ahead log ({size / 1024} KB) into {files.Database}.");
        }
        catch (SqliteException e)
        {
            // The log keeps every commit; the next start or close tries again.
            Log(options, $"Could not fold the write-ahead log of {files.Database} into it ({e.Message}).");
        }
    }

    /// <summary>A damaged write-ahead log beside the save: its bytes kept aside and said, before SQLite drops them.</summary>
    private static void KeepDamagedWal(StoreFiles files, StoreOptions options)
    {
        string? problem;
        try
        {
            problem = WalCheck.Damage(files.Wal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"it could not be read ({e.Message})";
        }

        if (problem is null)
            return;
        try
        {
            var kept = files.KeepWalAside(options.Clock.LocalNow);
            Log(options, $"The write-ahead log of {files.Database} is damaged ({problem}). Its bytes were kept, unchanged, in {kept}; the save goes on with what the log holds that is sound.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log(options, $"The write-ahead log of {files.Database} is damaged ({problem}) and could not be kept aside ({e.Message}); the save goes on with what the log holds that is sound.");
        }
    }

    private static void ForgetUnanswered(StoreFiles files, StoreOptions options)
    {
        try
        {
            UnansweredDamage.Clear(files);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Harmless: with a save in place the next start removes it.
            Log(options, $"Could not remove {files.Unanswered} ({e.Message}).");
        }
    }

    /// <summary>The newest backup that is a good save, with when it was taken; (null, null) when there is none.</summary>
    private static (string? Path, DateTimeOffset? Time) GoodBackup(StoreFiles files, StoreOptions options)
    {
        var shelf = new BackupShelf(files, options);
        foreach (var backup in shelf.List())
        {
            if (shelf.PathOf(backup) is not { } path)
                continue;
            if (StoreDatabase.Verify(path, options.ProductName) is { } problem)
            {
                Log(options, $"The backup {path} can't be used either ({problem}); it is not offered.");
                continue;
            }
            return (path, new DateTimeOffset(File.GetLastWriteTimeUtc(path), TimeSpan.Zero).ToLocalTime());
        }
        return (null, null);
    }

    /// <summary>Opens the checked file for writing, loads it and (at a clean start) backs it up.</summary>
    private static StoreOpenResult Ready(StoreConnector connector, StoreDatabase db, StoreOptions options,
        bool takeBackup, string message, StoreDamage? damage) =>
        Ready(connector, db, Load(db, options), options, takeBackup, message, damage);

    /// <summary>Reads every value; the connection is closed when that fails.</summary>
    private static Dictionary<string, StoredValue> Load(StoreDatabase db, StoreOptions options) =>
        Load(db, options, new Dictionary<string, StoredValue>(StringComparer.Ordinal));

    private static Dictionary<string, StoredValue> Load(StoreDatabase db, StoreOptions options, Dictionary<string, StoredValue> values)
    {
        List<string> skipped;
        try
        {
            skipped = db.Load(values);
        }
        catch
        {
            db.Dispose();
            throw;
        }
        if (skipped.Count > 0)
            Log(options, $"Ignored {skipped.Count} entries of {db.Path} whose type this version does not know (the first is '{skipped[0]}').");
        return values;
    }

    private static StoreOpenResult Ready(StoreConnector connector, StoreDatabase db, Dictionary<string, StoredValue> values,
        StoreOptions options, bool takeBackup, string message, StoreDamage? damage)
    {
        var files = connector.Files;
        StoreFault? fault = null;
        StoreDatabase? writable = db;
        try
        {
            db.MakeWritable();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // Play on from memory; the writer keeps trying to open the file for writing.
            fault = StoreFaults.From(e, files);
            Log(options, $"{fault.Message} ({fault.Detail})");
            db.Dispose();
            writable = null;
        }

        if (writable is not null)
            FoldLargeLog(writable, files, options);

        if (takeBackup && writable is not null)
        {
            try
            {
                // The one before joins the older backups instead of being written over.
                var shelf = new BackupShelf(files, options);
                shelf.ArchiveLatestStart();
                connector.TakeBackup(writable);
                shelf.Rotate();
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
            {
                Log(options, $"Could not take the backup {files.Backup}; the previous one is kept ({e.Message}).");
            }
        }

        var store = new SqliteKeyValueStore(connector, writable, values, fault, options, new ConcurrentQueue<string>());
        var text = fault is null ? message : (message.Length > 0 ? message + " " : "") + fault.Message;
        return new StoreOpenResult(StoreOpenStatus.Ready, text, options, store, damage);
    }

    /// <summary>
    /// The folder can't be written: load a checked copy of the save into memory and play on; the
    /// writer takes the lock and saves once the folder is writable again.
    /// </summary>
    private static StoreOpenResult OpenReadOnly(StoreFiles files, StoreOptions options, Exception cause)
    {
        const string why = "its folder is read-only, so it can't be moved aside";
        if (!StoreFiles.Exists(files.Database) && UnansweredDamage.Read(files) is { } unanswered)
            return Unavailable(options, $"The damaged save moved to {unanswered.MovedAsidePath} waits for your choice, but its folder is read-only, so neither the backup nor a new game can be put in place. Nothing was changed.");
        if (Directory.Exists(files.Database) || (File.Exists(files.Database) && new FileInfo(files.Database).Length == 0))
            return Unavailable(options, $"The save file {files.Database} is damaged and {why}. Nothing was changed.");
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        if (File.Exists(files.Database))
        {
            var (condition, reason) = LoadCopy(files, options, values);
            if (condition == FileCondition.Newer)
                return Incompatible(options, files, reason);
            if (condition == FileCondition.Damaged)
                return Unavailable(options, $"The save file {files.Database} is damaged ({reason}) and {why}. Nothing was changed.");
        }

        return InMemory(new StoreConnector(files, options.Clock), values, StoreFaults.From(cause, files), options);
    }

    /// <summary>
    /// The save file itself can't be written (the folder can): load a checked copy into memory and
    /// play on with the folder's lock held; the writer saves once the file is writable again.
    /// </summary>
    private static StoreOpenResult OpenReadOnlyFile(StoreConnector connector, StoreOptions options, StoreUnavailableException readOnly)
    {
        var files = connector.Files;
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        var (condition, reason) = LoadCopy(files, options, values);
        switch (condition)
        {
            case FileCondition.Newer:
                connector.Dispose();
                return Incompatible(options, files, reason);
            case FileCondition.Damaged:
                return Damaged(connector, options, reason);
            default:
                return InMemory(connector, values, StoreFaults.From(readOnly, files), options);
        }
    }

    /// <summary>Checks a copy of the save (and its -wal) made in the temp folder and, when it is good, loads it.</summary>
    private static (FileCondition Condition, string Reason) LoadCopy(StoreFiles files, StoreOptions options, Dictionary<string, StoredValue> values)
    {
        var scratch = Path.Combine(Path.GetTempPath(), "save-check-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(scratch);
        try
        {
            // Copied by content, so the copies are writable even when the originals are not.
            var copy = Path.Combine(scratch, "save.db");
            CopyContent(files.Database, copy);
            if (File.Exists(files.Wal))
                CopyContent(files.Wal, copy + "-wal");
            using var db = StoreDatabase.OpenExisting(copy);
            FileCondition condition;
            string reason;
            try
            {
                (condition, reason) = db.Check(options.ProductName);
                if (condition == FileCondition.Good)
                    Load(db, options, values);
            }
            catch (SqliteException e) when (e.SqliteErrorCode is 11 or 26)
            {
                (condition, reason) = (FileCondition.Damaged, DamageReason(e));
            }
            return (condition, reason);
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    /// <summary>Plays on from <paramref name="values"/> with a write fault standing; the writer retries.</summary>
    private static StoreOpenResult InMemory(StoreConnector connector, Dictionary<string, StoredValue> values, StoreFault fault, StoreOptions options)
    {
        Log(options, $"{fault.Message} ({fault.Detail})");
        var store = new SqliteKeyValueStore(connector, null, values, fault, options, new ConcurrentQueue<string>());
        return new StoreOpenResult(StoreOpenStatus.Ready, fault.Message, options, store);
    }

    /// <summary>Runs an open step; an unexpected disk error becomes an Unavailable result with the lock released.</summary>
    private static StoreOpenResult Guard(StoreOptions options, StoreFiles files, Func<StoreOpenResult> step, StoreConnector? connector = null)
    {
        try
        {
            return step();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            connector?.Dispose();
            return Unavailable(options, $"Can't open the save file {files.Database}: {e.Message}");
        }
    }

    private static StoreOpenResult Incompatible(StoreOptions options, StoreFiles files, string reason)
    {
        var message = $"The save file {files.Database} can't be read: {reason}. Nothing was changed; update the game to play on.";
        Log(options, message);
        return new StoreOpenResult(StoreOpenStatus.Incompatible, message, options);
    }

    private static StoreOpenResult Unavailable(StoreOptions options, string message)
    {
        Log(options, message);
        return new StoreOpenResult(StoreOpenStatus.Unavailable, message, options);
    }

    /// <summary>Opening a file SQLite made an empty -wal or -shm for is undone, so only the original files move aside.</summary>
    private static void RemoveEmptyCompanions(StoreFiles files, bool hadWal, bool hadShm)
    {
        if (!hadWal && File.Exists(files.Wal) && new FileInfo(files.Wal).Length == 0)
            File.Delete(files.Wal);
        if (!hadShm && File.Exists(files.Shm) && new FileInfo(files.Shm).Length == 0)
            File.Delete(files.Shm);
    }

    private static void CopyContent(string from, string to)
    {
        using var source = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var target = new FileStream(to, FileMode.CreateNew, FileAccess.Write);
        source.CopyTo(target);
    }

    private static string DamageReason(SqliteException e) =>
        e.SqliteErrorCode == 26 ? "it is not a database file" : "the database is malformed";

    private static string Describe(DateTimeOffset time) =>
        time.ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture);

    private static void Log(StoreOptions options, string line) => options.Log?.Invoke(line);
}
