/*
 * Checks what opening a store does with the write-ahead log a killed process leaves beside its
 * save. Each test has the probe commit bursts into a temporary folder, kills it, and then opens
 * the same folder in this process. One test leaves the log intact and expects its contents in the
 * database and the log emptied. The other overwrites parts of it first and expects a ready store
 * with the damaged log moved aside byte for byte.
 */
namespace Snacklift.Storage.Tests;

/// <summary>The write-ahead log a killed game leaves beside its save: folded in when large, kept aside when damaged.</summary>
public sealed class WriteAheadLogTests : IDisposable
{
    /// <summary>
    /// The stamp is the fixed clock of the test options, 2026-12-23 14:35:01, so changing
    /// StoreTestKit.Noon breaks this name.
    /// </summary>
    private const string Aside = "save.db.damaged-20261223-143501-wal";
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string Wal => folder.File("save.db-wal");

    public enum WalDamage
    {
        GarbageOverTheHeader,
        GarbageOverEverything,
        /// <summary>
        /// Overwrites bytes 156 to 355 only, so the log's header stays readable and the damage
        /// shows only in a frame's contents.
        /// </summary>
        AFrameInTheMiddle,
    }

    [Fact]
    public void A_large_log_left_by_a_killed_game_is_folded_in_at_start_and_is_not_taken_for_damage()
    {
        const long large = 100_000;
        var lastBurst = KilledBurst(batches: 30);
        // A log below the threshold would never be folded, so the test first proves that the burst
        // wrote enough.
        Assert.True(new FileInfo(Wal).Length >= large, $"the log is only {new FileInfo(Wal).Length} bytes");
        var log = new List<string>();

        using (var store = StoreTestKit.OpenReady(StoreTestKit.Options(folder.Path, log) with { FoldLogAtStartBytes = large }))
        {
            // At least, not exactly: the probe may commit more bursts between its last line read
            // here and the kill.
            Assert.True(store.GetInt("n0") >= lastBurst);
            // Read while the store is open, because SQLite deletes the log when the last
            // connection closes and Length would then throw.
            Assert.Equal(0, new FileInfo(Wal).Length);
        }

        Assert.Contains(log, l => l.StartsWith("Folded the write-ahead log", StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.Contains("damaged", StringComparison.Ordinal));
        Assert.Equal("ok", StoreTestKit.QuickCheck(folder.File("save.db")));
    }

    [Theory]
    [InlineData(WalDamage.GarbageOverTheHeader)]
    [InlineData(WalDamage.GarbageOverEverything)]
    [InlineData(WalDamage.AFrameInTheMiddle)]
    public void A_damaged_log_beside_a_good_save_is_kept_aside_unchanged_and_said(WalDamage damage)
    {
        KilledBurst(batches: 12);
        Break(damage);
        // Taken after the damage and before opening, since opening moves the log away.
        var before = StoreTestKit.Hash(Wal);
        var log = new List<string>();

        var result = SqliteKeyValueStore.Open(StoreTestKit.Options(folder.Path, log));

        Assert.True(result.Status == StoreOpenStatus.Ready && result.Damage is null, $"{result.Status}: {result.Message}");
        result.Store!.Dispose();
        Assert.Equal(before, StoreTestKit.Hash(folder.File(Aside)));
        Assert.Single(log, l => l.Contains("write-ahead log", StringComparison.Ordinal) && l.Contains("damaged", StringComparison.Ordinal) && l.Contains(folder.File(Aside), StringComparison.Ordinal));
        Assert.Equal("ok", StoreTestKit.QuickCheck(folder.File("save.db")));
    }

    /// <summary>Runs the probe's bursts until <paramref name="batches"/> are committed, kills it, and returns the last burst reported.</summary>
    private int KilledBurst(int batches)
    {
        using var probe = Probe.Start("burst", folder.Path);
        Assert.Equal("status Ready", probe.ReadLine());
        var seen = 0;
        string line;
        do
        {
            // A null line means the probe ended by itself; its error output explains why.
            line = probe.ReadLine() ?? throw new Xunit.Sdk.XunitException("the probe stopped: " + probe.Errors);
        }
        while (!line.StartsWith("batch ", StringComparison.Ordinal) || ++seen < batches);
        probe.Kill();
        var n0 = line.Split(' ').First(p => p.StartsWith("n0=", StringComparison.Ordinal));
        // Skips the three characters of "n0=", so "n0=812" gives 812.
        return int.Parse(n0[3..], System.Globalization.CultureInfo.InvariantCulture);
    }

    private void Break(WalDamage damage)
    {
        var bytes = File.ReadAllBytes(Wal);
        Assert.True(bytes.Length > 40_000, $"the log is only {bytes.Length} bytes");
        // The fixed seed makes each run write the same garbage.
        var random = new Random(9);
        switch (damage)
        {
            case WalDamage.GarbageOverTheHeader:
                random.NextBytes(bytes.AsSpan(0, 32));
                break;
            case WalDamage.GarbageOverEverything:
                random.NextBytes(bytes);
                break;
            default:
                random.NextBytes(bytes.AsSpan(32 + 24 + 100, 200)); // the page of the first frame
                break;
        }

        File.WriteAllBytes(Wal, bytes);
    }
}
