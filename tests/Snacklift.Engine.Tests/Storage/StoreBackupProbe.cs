using Snacklift.Engine.Storage;

namespace Snacklift.Engine.Tests.Storage;

/// <summary>Reads a backup file the way the store does before offering it.</summary>
internal static class StoreBackupProbe
{
    public static string? Verify(string path) => StoreDatabase.Verify(path);
}
