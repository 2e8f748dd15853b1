using Snacklift.Engine.Storage;

namespace Snacklift.Storage;

/// <summary>
/// The rolling backups of one save. The newest game-start backup is <c>save.db.backup</c>, the one a
/// damaged save falls back on; when a new one is taken, the one before moves into the
/// <c>backups</c> folder beside it, with the hourly backups and the games kept just before a
/// restore, an import or a start over. Each kind keeps only its newest few (<see cref="Limit"/>).
/// Safe to use from several threads.
/// </summary>
internal sealed class BackupShelf(StoreFiles files, StoreOptions options)
{
    /// <summary>The name the newest game-start backup is listed under.</summary>
    public const string LatestStartId = "save.db.backup";

    private readonly object gate = new();

    public string Folder => files.BackupFolder;

    /// <summary>How many backups of <paramref name="kind"/> are kept; the games kept before a change share one count.</summary>
    public static int Limit(BackupKind kind) => kind switch
    {
        BackupKind.GameStart => 3,
        BackupKind.Hourly => 2,
        _ => 3,
    };

    /// <summary>Every backup, newest first.</summary>
    public List<StoreBackup> List()
    {
        lock (gate)
        {
            var found = History();
            if (File.Exists(files.Backup))
                found.Add((new StoreBackup(LatestStartId, File.GetLastWriteTime(files.Backup), BackupKind.GameStart), int.MaxValue, files.Backup));
            return [.. found.OrderByDescending(h => h.Backup.Time).ThenByDescending(h => h.N).Select(h => h.Backup)];
        }
    }

    /// <summary>The file of <paramref name="backup"/>, when it is one of this shelf's and still there.</summary>
    public string? PathOf(StoreBackup backup)
    {
        if (backup.Id == LatestStartId)
            return File.Exists(files.Backup) ? files.Backup : null;
        if (Path.GetFileName(backup.Id) != backup.Id || !BackupFileName.TryParse(backup.Id, out _, out _, out _))
            return null;
        var path = Path.Combine(Folder, backup.Id);
        return File.Exists(path) ? path : null;
    }

    /// <summary>Before a new game-start backup replaces <c>save.db.backup</c>: moves it into the folder, named by when it was taken.</summary>
    public void ArchiveLatestStart()
    {
        lock (gate)
        {
            if (!File.Exists(files.Backup))
                return;
            Directory.CreateDirectory(Folder);
            var taken = File.GetLastWriteTime(files.Backup);
            File.Move(files.Backup, FreePath(taken, BackupKind.GameStart), overwrite: false);
            Rotate();
        }
    }

    /// <summary>Writes <paramref name="values"/> as a backup of <paramref name="kind"/> taken now, then drops the oldest beyond the limit.</summary>
    public StoreBackup Keep(IReadOnlyDictionary<string, StoredValue> values, BackupKind kind)
    {
        lock (gate)
        {
            Directory.CreateDirectory(Folder);
            var path = FreePath(options.Clock.LocalNow, kind);
            StoreDatabase.WritePlainFile(path, values);
            Rotate();
            BackupFileName.TryParse(Path.GetFileName(path), out var time, out _, out _);
            return new StoreBackup(Path.GetFileName(path), time, kind);
        }
    }

    /// <summary>Removes the oldest backups of each kind beyond its limit (the latest game start counts among the game starts).</summary>
    public void Rotate()
    {
        lock (gate)
        {
            var history = History();
            Drop(history.Where(h => h.Backup.Kind == BackupKind.GameStart), Limit(BackupKind.GameStart) - (File.Exists(files.Backup) ? 1 : 0));
            Drop(history.Where(h => h.Backup.Kind == BackupKind.Hourly), Limit(BackupKind.Hourly));
            Drop(history.Where(h => h.Backup.Kind is not (BackupKind.GameStart or BackupKind.Hourly)), Limit(BackupKind.BeforeRestore));
        }
    }

    private void Drop(IEnumerable<(StoreBackup Backup, int N, string Path)> ofKind, int keep)
    {
        foreach (var old in ofKind.OrderByDescending(h => h.Backup.Time).ThenByDescending(h => h.N).Skip(Math.Max(0, keep)))
        {
            try
            {
                File.Delete(old.Path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                options.Log?.Invoke($"Could not remove the old backup {old.Path} ({e.Message}).");
            }
        }
    }

    private List<(StoreBackup Backup, int N, string Path)> History()
    {
        var found = new List<(StoreBackup, int, string)>();
        if (!Directory.Exists(Folder))
            return found;
        foreach (var path in Directory.EnumerateFiles(Folder, "*" + BackupFileName.Extension))
        {
            var name = Path.GetFileName(path);
            if (BackupFileName.TryParse(name, out var time, out var kind, out var n))
                found.Add((new StoreBackup(name, time, kind), n, path));
        }
        return found;
    }

    /// <summary>A new name after every backup of that kind and second, so the order of names stays the order of taking.</summary>
    private string FreePath(DateTime time, BackupKind kind)
    {
        var stamp = BackupFileName.Format(time, kind);
        var last = History().Where(h => h.Backup.Kind == kind && BackupFileName.Format(h.Backup.Time, kind) == stamp).Select(h => h.N).DefaultIfEmpty(0).Max();
        return Path.Combine(Folder, BackupFileName.Format(time, kind, last + 1));
    }
}
