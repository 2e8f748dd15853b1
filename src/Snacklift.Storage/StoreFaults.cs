/*
 * Turns the exception from a failed open or write into a StoreFault and keeps no state. From gets
 * the kind from Classify, words the player's sentence with the paths in StoreFiles, and passes the
 * exception's own text on as the log detail.
 */
using Microsoft.Data.Sqlite;

namespace Snacklift.Storage;

/// <summary>Turns a failed write into the fault the player is shown.</summary>
internal static class StoreFaults
{
    /// <summary>
    /// Starts with a space because it is joined straight onto a finished sentence.
    /// </summary>
    private const string Kept = " Your progress is kept in memory and saving is retried.";

    public static StoreFault From(Exception e, StoreFiles files)
    {
        var kind = Classify(e);
        // A StoreUnavailableException brings its own sentence, so the kind picks the wording only
        // for other exceptions.
        var message = e is StoreUnavailableException u ? u.Message + Kept : kind switch
        {
            StoreFaultKind.ReadOnly => $"Can't save: the save folder {files.Folder} is read-only or not writable.{Kept}",
            StoreFaultKind.DiskFull => $"Can't save: the disk holding {files.Folder} is full. Free some space.{Kept}",
            StoreFaultKind.InUse => $"Can't save: another program holds {files.Database}.{Kept}",
            StoreFaultKind.Damaged => $"Can't save: {files.Database} was damaged while the game ran. It will be checked at the next start.{Kept}",
            _ => $"Can't save: a disk error occurred with {files.Database}.{Kept}",
        };
        return new StoreFault(kind, message, e.Message);
    }

    /// <summary>
    /// The first matching arm wins, and unmatched errors become IoError. SqliteErrorCode is the
    /// primary code, so extended 1032 (8 + 4 * 256) arrives as 8 and gives ReadOnly.
    /// </summary>
    public static StoreFaultKind Classify(Exception e) => e switch
    {
        SqliteException s => s.SqliteErrorCode switch
        {
            13 => StoreFaultKind.DiskFull, // SQLITE_FULL
            8 or 3 => StoreFaultKind.ReadOnly, // SQLITE_READONLY, SQLITE_PERM
            5 or 6 => StoreFaultKind.InUse, // SQLITE_BUSY, SQLITE_LOCKED
            11 or 26 => StoreFaultKind.Damaged, // SQLITE_CORRUPT, SQLITE_NOTADB
            14 => StoreFaultKind.ReadOnly, // SQLITE_CANTOPEN: mostly a folder we may not write
            _ => StoreFaultKind.IoError,
        },
        StoreUnavailableException u => u.Kind,
        IOException io when IoErrors.IsDiskFull(io) => StoreFaultKind.DiskFull,
        _ when IoErrors.IsReadOnly(e) => StoreFaultKind.ReadOnly,
        _ => StoreFaultKind.IoError,
    };
}
