namespace Snacklift.Storage.Tests;

/// <summary>Ways a save file can be found broken at open.</summary>
public enum Damage
{
    RandomBytes,
    OverwrittenHeader,
    DamagedPage,
    Truncated,
    ZeroBytes,
    FolderInPlace,
    NotASave,
}
