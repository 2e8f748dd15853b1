
namespace Snacklift.Storage.Tests;

/// <summary>Reads a backup file the way the store does before offering it.</summary>
internal static class StoreBackupProbe
{
    public static string? Verify(string path) => StoreDatabase.Verify(path, StoreTestKit.Product);
}
