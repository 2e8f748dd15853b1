namespace Snacklift.Engine.Storage;

/// <summary>One backup of the player's save, as the store lists it.</summary>
/// <param name="Id">What names it to the store that listed it (a file name).</param>
/// <param name="Time">When it was taken, local time.</param>
/// <param name="Kind">Why it was taken.</param>
public sealed record StoreBackup(string Id, DateTime Time, BackupKind Kind);
