namespace Snacklift.Storage;

/// <summary>Why the store cannot write to disk at the moment.</summary>
public enum StoreFaultKind
{
    /// <summary>The save folder or file is read-only or not permitted.</summary>
    ReadOnly,

    /// <summary>The disk is full.</summary>
    DiskFull,

    /// <summary>Another program holds the save file.</summary>
    InUse,

    /// <summary>The save file went bad while the game ran.</summary>
    Damaged,

    /// <summary>Any other input/output error.</summary>
    IoError,
}
