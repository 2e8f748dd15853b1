using Snacklift.Engine.Storage;
using Snacklift.Game.Platform;

namespace Snacklift.Game.Tests.Saves;

/// <summary>The host's save files in memory: backups the test puts there, files by name, and every replacement asked for.</summary>
internal sealed class FakeShelf(IKeyValueStore store) : ISaveShelf, IClipboard
{
    public List<(StoreBackup Backup, Dictionary<string, StoredValue> Values)> Backups { get; } = [];

    public Dictionary<string, string> Files { get; } = [];

    public Queue<string> ImportRequests { get; } = new();

    /// <summary>Each replacement: the new content, the kind its predecessor was kept as, what to say afterwards.</summary>
    public List<(Dictionary<string, StoredValue> Next, BackupKind KeptAs, string Notice)> Replaced { get; } = [];

    /// <summary>The backups kept of the game before each replacement.</summary>
    public List<Dictionary<string, StoredValue>> Kept { get; } = [];

    /// <summary>Set to make keeping the current game fail, as a full disk would.</summary>
    public string? KeepFails { get; set; }

    public string Clipboard { get; set; } = "";

    public string ExportFolder => "/saves/exports";

    public IReadOnlyList<StoreBackup> ListBackups() => [.. Backups.Select(b => b.Backup)];

    public bool TryReadBackup(StoreBackup backup, out Dictionary<string, StoredValue> values, out string problem)
    {
        var found = Backups.FirstOrDefault(b => b.Backup == backup);
        values = found.Values is null ? [] : new Dictionary<string, StoredValue>(found.Values);
        problem = found.Values is null ? "the backup is no longer there" : "";
        return found.Values is not null;
    }

    public bool TryReplace(IReadOnlyDictionary<string, StoredValue> next, BackupKind keepAs, string notice, out string problem)
    {
        if (KeepFails is { } failure)
        {
            problem = failure;
            return false;
        }

        Kept.Add(store.Snapshot());
        Replaced.Add((new Dictionary<string, StoredValue>(next), keepAs, notice));
        store.ReplaceAll(next);
        problem = "";
        return true;
    }

    public string? TakeNotice() => null;

    public bool TryWriteExport(string code, out string path, out string problem)
    {
        path = $"{ExportFolder}/save-{Files.Count + 1}.txt";
        Files[path] = code + "\n";
        problem = "";
        return true;
    }

    public string? NewestExport() => Files.Keys.LastOrDefault(k => k.StartsWith(ExportFolder, StringComparison.Ordinal));

    public bool TryReadFile(string path, out string text, out string problem)
    {
        var found = Files.TryGetValue(path, out text!);
        text ??= "";
        problem = found ? "" : "there is no such file";
        return found;
    }

    public string? TakeImportRequest() => ImportRequests.TryDequeue(out var path) ? path : null;

    public string GetText() => Clipboard;

    public void SetText(string text) => Clipboard = text;
}
