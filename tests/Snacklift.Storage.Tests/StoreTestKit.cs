using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Snacklift.Storage.Tests;

/// <summary>Shared steps of the store tests.</summary>
public static class StoreTestKit
{
    public static readonly DateTime Noon = new(2026, 12, 23, 14, 35, 1, DateTimeKind.Local);

    /// <summary>The game's name the tests give the store, as the host does.</summary>
    public const string Product = "Snacklift";

    public static StoreOptions Options(string folder, List<string>? log = null) => new()
    {
        Folder = folder,
        ProductName = Product,
        Clock = new FixedClock(Noon),
        Log = log is null ? null : log.Add,
        RetryMinSeconds = 0.02,
        RetryMaxSeconds = 0.05,
    };

    /// <summary>Opens and insists on a ready store.</summary>
    public static SqliteKeyValueStore OpenReady(StoreOptions options)
    {
        var result = SqliteKeyValueStore.Open(options);
        Assert.True(result.Status == StoreOpenStatus.Ready, $"{result.Status}: {result.Message}");
        return result.Store!;
    }

    public static SqliteKeyValueStore OpenReady(string folder) => OpenReady(Options(folder));

    /// <summary>Writes the values, closes, so the folder holds a save with them.</summary>
    public static void WriteSave(string folder, Action<SqliteKeyValueStore> write)
    {
        using var store = OpenReady(folder);
        write(store);
        store.Flush();
    }

    /// <summary>
    /// Leaves in <paramref name="folder"/> a save as a game killed after its last commit leaves it:
    /// the file and its write-ahead log, copied while the store is still open, so what was written
    /// since the last checkpoint is only in the log.
    /// </summary>
    public static void WriteKilledSave(string folder, Action<SqliteKeyValueStore> write)
    {
        using var running = new TempFolder();
        using var store = OpenReady(running.Path);
        write(store);
        store.Flush();
        Directory.CreateDirectory(folder);
        File.Copy(running.File("save.db"), System.IO.Path.Combine(folder, "save.db"));
        File.Copy(running.File("save.db-wal"), System.IO.Path.Combine(folder, "save.db-wal"));
    }

    /// <summary>SHA-256 of a file, or of every file under a folder with its relative name.</summary>
    public static string Hash(string path)
    {
        if (Directory.Exists(path))
        {
            var parts = Directory.GetFiles(path, "*", SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
                .Select(f => System.IO.Path.GetRelativePath(path, f) + ":" + Hash(f));
            return string.Join("|", parts);
        }
        return Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));
    }

    /// <summary>SQLite's quick_check of a closed save, run on a scratch copy so the save itself is untouched.</summary>
    public static string QuickCheck(string database)
    {
        using var scratch = new TempFolder();
        var copy = scratch.File("check.db");
        File.Copy(database, copy);
        if (File.Exists(database + "-wal"))
            File.Copy(database + "-wal", copy + "-wal");
        using var connection = new SqliteConnection($"Data Source={copy};Pooling=False");
        connection.Open();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "PRAGMA quick_check";
        return Convert.ToString(cmd.ExecuteScalar())!;
    }

    /// <summary>The integer stored under <paramref name="key"/> in a backup file, read without changing it.</summary>
    public static long OpenBackupValue(string backup, string key)
    {
        using var connection = new SqliteConnection($"Data Source={backup};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT value FROM entries WHERE key = $key";
        cmd.Parameters.AddWithValue("$key", key);
        return Convert.ToInt64(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Runs SQL against a closed save (to build odd files for the tests).</summary>
    public static void Sql(string database, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
