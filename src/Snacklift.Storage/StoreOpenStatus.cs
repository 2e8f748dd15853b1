namespace Snacklift.Storage;

/// <summary>How opening the store went.</summary>
public enum StoreOpenStatus
{
    /// <summary>The store is open: <see cref="StoreOpenResult.Store"/> is set. A message may still tell of a recovery or a write fault.</summary>
    Ready,

    /// <summary>The save was damaged and moved aside; the player chooses <see cref="StoreOpenResult.RestoreBackup"/> or <see cref="StoreOpenResult.StartNewGame"/>.</summary>
    Damaged,

    /// <summary>Another copy of the game uses the data folder. Nothing was opened.</summary>
    InUse,

    /// <summary>The save was written by a newer version of the game. Nothing was changed.</summary>
    Incompatible,

    /// <summary>The folder or file could not be used at all; the message says why. Nothing was changed.</summary>
    Unavailable,
}
