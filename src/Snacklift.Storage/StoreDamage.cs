namespace Snacklift.Storage;

/// <summary>A damaged save found at open, and what is on offer instead.</summary>
/// <param name="Reason">What was wrong, as a phrase for the player.</param>
/// <param name="MovedAsidePath">Where the damaged file now is, unchanged (its -wal and -shm beside it).</param>
/// <param name="BackupTime">When the good backup on offer was taken; null when there is none.</param>
public sealed record StoreDamage(string Reason, string MovedAsidePath, DateTimeOffset? BackupTime)
{
    /// <summary>True when a good backup can be restored.</summary>
    public bool HasBackup => BackupTime is not null;

    /// <summary>The file of the backup on offer: the newest good one of the save's backups.</summary>
    public string? BackupPath { get; init; }
}
