using Snacklift.Engine.Storage;

namespace Snacklift.Game.Platform;

/// <summary>
/// The player's save as files: its backups, the exported saves in the data folder, and putting
/// another save in place of the current one. The host puts one in the runtime's services; every
/// member is called on the main thread, and failures come back as a phrase for the player, never thrown.
/// </summary>
public interface ISaveShelf
{
    /// <summary>Every backup, newest first.</summary>
    IReadOnlyList<StoreBackup> ListBackups();

    /// <summary>The values of <paramref name="backup"/>; false with <paramref name="problem"/> when it can't be read.</summary>
    bool TryReadBackup(StoreBackup backup, out Dictionary<string, StoredValue> values, out string problem);

    /// <summary>
    /// Keeps the game as it is as a backup of <paramref name="keepAs"/>, then makes <paramref name="next"/>
    /// the whole save, and starts the game afresh on it once this frame is over, showing
    /// <paramref name="notice"/>. False, with nothing changed, when the current game could not be kept.
    /// </summary>
    bool TryReplace(IReadOnlyDictionary<string, StoredValue> next, BackupKind keepAs, string notice, out string problem);

    /// <summary>What to tell the player once the game is back after a replacement; null when nothing. Taking it clears it.</summary>
    string? TakeNotice();

    /// <summary>The folder exports are written to and imports looked for in (inside the data folder).</summary>
    string ExportFolder { get; }

    /// <summary>Writes <paramref name="code"/> as a new file in <see cref="ExportFolder"/>; its full path, or false with the problem.</summary>
    bool TryWriteExport(string code, out string path, out string problem);

    /// <summary>The newest save file in <see cref="ExportFolder"/>, or null when there is none.</summary>
    string? NewestExport();

    /// <summary>The text of the file at <paramref name="path"/> (a small one); false with the problem when it can't be read.</summary>
    bool TryReadFile(string path, out string text, out string problem);

    /// <summary>A file the player asked to import from outside the game (named at start, or dropped on the window); null when none. Taking it clears it.</summary>
    string? TakeImportRequest();
}
