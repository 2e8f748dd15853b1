using System.Globalization;

namespace Snacklift.Storage;

/// <summary>The files of one store in its folder, and the moves between them.</summary>
internal sealed class StoreFiles
{
    public StoreFiles(string folder, string fileName, string productName)
    {
        ProductName = productName;
        // A full path never starts with "file:", so SQLite cannot read it as a URI with options.
        Folder = System.IO.Path.GetFullPath(folder);
        Database = System.IO.Path.Combine(Folder, fileName);
    }

    public string Folder { get; }

    /// <summary>The game whose save these files are, as the store's messages name it.</summary>
    public string ProductName { get; }

    public string Database { get; }

    public string Wal => Database + "-wal";

    public string Shm => Database + "-shm";

    public string Backup => Database + ".backup";

    public string Lock => Database + ".lock";

    /// <summary>The folder of the older and the hourly backups (see <see cref="BackupShelf"/>).</summary>
    public string BackupFolder => System.IO.Path.Combine(Folder, "backups");

    /// <summary>The note of a damaged save that waits for the player's choice (see <see cref="UnansweredDamage"/>).</summary>
    public string Unanswered => Database + ".unanswered";

    /// <summary>Where a new file is built before it is renamed into place.</summary>
    public string Staging => Database + ".new";

    public static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    /// <summary>
    /// Renames the database (file or folder) and its -wal and -shm to
    /// <c>save.db.damaged-yyyyMMdd-HHmmss</c> (local time), keeping SQLite's companion names so the
    /// set still opens together. Their bytes are never touched. Returns the new database path.
    /// </summary>
    public string MoveAside(DateTime localNow)
    {
        var target = FreeName(localNow);
        MoveAsideTo(target);
        return target;
    }

    /// <summary>The name <see cref="MoveAside"/> would move the database to now.</summary>
    public string AsideName(DateTime localNow) => FreeName(localNow);

    /// <summary>As <see cref="MoveAside"/>, to a name from <see cref="AsideName"/>.</summary>
    public void MoveAsideTo(string target)
    {
        Move(Database, target);
        Move(Wal, target + "-wal");
        Move(Shm, target + "-shm");
    }

    /// <summary>
    /// Keeps the bytes of a damaged -wal beside the save as <c>save.db.damaged-yyyyMMdd-HHmmss-wal</c>:
    /// copied, so SQLite still reads what the log holds that is sound, or moved when the disk has no
    /// room for a copy. Returns the new path.
    /// </summary>
    public string KeepWalAside(DateTime localNow)
    {
        var target = FreeName(localNow) + "-wal";
        try
        {
            using (var source = new FileStream(Wal, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
            using (var copy = new FileStream(target, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                source.CopyTo(copy);
                copy.Flush(flushToDisk: true);
            }
        }
        catch (IOException)
        {
            File.Delete(target);
            File.Move(Wal, target, overwrite: false);
        }
        return target;
    }

    /// <summary>
    /// Moves a -wal or -shm left without its database out of the way, so a new database is never
    /// paired with another file's log. Returns the new base path, or null when there was none.
    /// </summary>
    public string? MoveAsideOrphans(DateTime localNow)
    {
        if (!Exists(Wal) && !Exists(Shm))
            return null;
        var target = FreeName(localNow);
        Move(Wal, target + "-wal");
        Move(Shm, target + "-shm");
        return target;
    }

    /// <summary>Renames the finished staging file to the database path. The database must be absent.</summary>
    public void PlaceStaging() => File.Move(Staging, Database, overwrite: false);

    /// <summary>Removes a staging file left by an interrupted build.</summary>
    public void ClearStaging()
    {
        foreach (var path in new[] { Staging, Staging + "-journal", Staging + "-wal", Staging + "-shm" })
            File.Delete(path);
    }

    private string FreeName(DateTime localNow)
    {
        var stamp = Database + ".damaged-" + localNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = stamp;
        for (var n = 2; Exists(name) || Exists(name + "-wal") || Exists(name + "-shm"); n++)
            name = stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        return name;
    }

    private static void Move(string from, string to)
    {
        if (Directory.Exists(from))
            Directory.Move(from, to);
        else if (File.Exists(from))
            File.Move(from, to, overwrite: false);
    }
}
