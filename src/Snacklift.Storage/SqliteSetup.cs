namespace Snacklift.Storage;

/// <summary>Loads the bundled native SQLite once per process.</summary>
internal static class SqliteSetup
{
    private static readonly Lazy<bool> Loaded = new(() =>
    {
        SQLitePCL.Batteries_V2.Init();
        return true;
    });

    public static void Ensure() => _ = Loaded.Value;
}
