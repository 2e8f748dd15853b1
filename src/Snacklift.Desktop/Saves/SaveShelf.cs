using System.Globalization;
using System.Text;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Storage;
using Snacklift.Engine.Timing;
using Snacklift.Game.Platform;
using Snacklift.Storage;

namespace Snacklift.Desktop.Saves;

/// <summary>
/// The save's files for the game's settings: the store's backups, the exports folder in the data
/// folder, and the replacement of the whole save, after which the host starts the game afresh
/// (<see cref="TakeRestart"/>). Import requests from outside the game (the command line, a file
/// dropped on the window) wait here until the game takes them.
/// </summary>
internal sealed class SaveShelf(SqliteKeyValueStore store, IClock clock, ILogSink log) : ISaveShelf
{
    /// <summary>The exports folder's name inside the data folder.</summary>
    public const string ExportFolderName = "exports";

    /// <summary>A file larger than this is not read as a save (a save's code is about a kilobyte).</summary>
    public const long MostFileBytes = 256 * 1024;

    private static readonly TimeSpan FlushLimit = TimeSpan.FromSeconds(10);

    private readonly Queue<string> importRequests = new();
    private string? notice;
    private bool restart;

    public string ExportFolder { get; } = Path.Combine(store.Folder, ExportFolderName);

    public IReadOnlyList<StoreBackup> ListBackups() => store.ListBackups();

    public bool TryReadBackup(StoreBackup backup, out Dictionary<string, StoredValue> values, out string problem) =>
        store.TryReadBackup(backup, out values, out problem);

    public bool TryReplace(IReadOnlyDictionary<string, StoredValue> next, BackupKind keepAs, string notice, out string problem)
    {
        if (store.KeepBackup(keepAs, out problem) is not { } kept)
        {
            return false;
        }

        store.ReplaceAll(next);
        if (!store.TryFlush(FlushLimit))
        {
            log.Write("The new save is not on disk yet; it is written as soon as the disk allows.");
        }

        log.Write($"The game as it was is kept as the backup {kept.Id}; the save was replaced ({next.Count} keys). The game starts afresh.");
        this.notice = notice;
        restart = true;
        return true;
    }

    public string? TakeNotice()
    {
        var taken = notice;
        notice = null;
        return taken;
    }

    /// <summary>True once after a replacement: the host then starts the game afresh on the new save.</summary>
    public bool TakeRestart()
    {
        var taken = restart;
        restart = false;
        return taken;
    }

    public bool TryWriteExport(string code, out string path, out string problem)
    {
        path = "";
        try
        {
            Directory.CreateDirectory(ExportFolder);
            var stamp = "snacklift-save-" + clock.LocalNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            path = Path.Combine(ExportFolder, stamp + ".txt");
            for (var n = 2; File.Exists(path); n++)
            {
                path = Path.Combine(ExportFolder, stamp + "-" + n.ToString(CultureInfo.InvariantCulture) + ".txt");
            }

            // Written beside, then renamed: a file of that name is always a whole code.
            var staging = path + ".new";
            File.WriteAllText(staging, code + "\n", new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
            File.Move(staging, path);
            problem = "";
            log.Write($"Exported the save to {path}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }

    public string? NewestExport()
    {
        try
        {
            return Directory.Exists(ExportFolder)
                ? new DirectoryInfo(ExportFolder).EnumerateFiles("*.txt").OrderByDescending(f => f.LastWriteTimeUtc).FirstOrDefault()?.FullName
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public bool TryReadFile(string path, out string text, out string problem)
    {
        text = "";
        try
        {
            if (Directory.Exists(path))
            {
                problem = "it is a folder, not a file";
                return false;
            }

            var info = new FileInfo(path);
            if (!info.Exists)
            {
                problem = "there is no such file";
                return false;
            }

            if (info.Length > MostFileBytes)
            {
                problem = $"it is {info.Length / 1024} KB, far larger than a save file";
                return false;
            }

            text = File.ReadAllText(path);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>Asks the game to offer <paramref name="path"/> for import (it checks and asks first).</summary>
    public void RequestImport(string path) => importRequests.Enqueue(Path.GetFullPath(path));

    public string? TakeImportRequest() => importRequests.TryDequeue(out var path) ? path : null;
}
