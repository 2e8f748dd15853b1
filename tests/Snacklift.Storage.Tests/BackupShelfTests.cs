/*
 * Runs the real SQLite store in a temporary folder and checks which backups it takes, which it
 * keeps and what they hold. Each test opens a store on a shared manual clock, sets a recognisable
 * number of coins, and later reads that number out of the listed backups to tell which moment each
 * one captured. Most steps depend on stores being closed in order, because a game-start backup
 * copies what the store before it left. The last tests cover refused backup ids and recovery when
 * the save and its latest backup are both broken.
 */
using Snacklift.Engine.Storage;
using Snacklift.Engine.Timing;

namespace Snacklift.Storage.Tests;

/// <summary>
/// The rolling backups: one per game start and one per hour of play with changes, the games kept
/// before they are replaced, each kind cut to its newest few; read back unchanged; a damaged save
/// falls back on the newest good one.
/// </summary>
public sealed class BackupShelfTests : IDisposable
{
    private static readonly DateTime Morning = new(2026, 12, 6, 9, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts with an
    /// empty folder and the clock at Morning.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly ManualClock clock = new(Morning);

    public void Dispose() => folder.Dispose();

    /// <summary>A store on the manual clock whose writer commits as soon as it is handed a change.</summary>
    private SqliteKeyValueStore Open(List<string>? log = null) => StoreTestKit.OpenReady(StoreTestKit.Options(folder.Path, log) with
    {
        Clock = clock,
        CommitIntervalSeconds = 0,
    });

    /// <summary>
    /// Asserts that the backup can be read, showing the store's own reason if not, then returns its
    /// coins as the mark of when it was taken.
    /// </summary>
    private static int Coins(SqliteKeyValueStore store, StoreBackup backup)
    {
        Assert.True(store.TryReadBackup(backup, out var content, out var problem), problem);
        return content["coins"].Integer;
    }

    /// <summary>
    /// Each round changes coins at the start of an hour, looks one second before the hour is up,
    /// then at 3600 s. In round 3 the early look finds Min(2, 2) = 2 backups; in round 4 it still
    /// finds 2, because the oldest was dropped.
    /// </summary>
    [Fact]
    public void An_hour_of_play_with_changes_keeps_one_backup_and_only_the_two_newest_hourly_ones_stay()
    {
        var log = new List<string>();
        using var store = Open(log);
        for (var hour = 1; hour <= 4; hour++)
        {
            store.SetInt("coins", hour);
            store.EndFrame();
            clock.Advance(3599);
            store.EndFrame();
            // Waiting keeps the listing below from racing the backup work. It must return true
            // here as well, although at 3599 s no new backup is due.
            Assert.True(store.WaitForHourlyBackup(TimeSpan.FromSeconds(10)));
            Assert.Equal(Math.Min(2, hour - 1), store.ListBackups().Count(b => b.Kind == BackupKind.Hourly));

            clock.Advance(1);
            store.EndFrame();
            Assert.True(store.WaitForHourlyBackup(TimeSpan.FromSeconds(10)));
        }

        // A quiet hour (nothing changed since the last backup) adds none.
        clock.Advance(7200);
        store.EndFrame();
        Assert.True(store.WaitForHourlyBackup(TimeSpan.FromSeconds(10)));

        var hourly = store.ListBackups().Where(b => b.Kind == BackupKind.Hourly).ToList();
        Assert.Equal([Morning.AddHours(4), Morning.AddHours(3)], hourly.Select(b => b.Time));
        Assert.Equal([4, 3], hourly.Select(b => Coins(store, b)));
        // Four were written although two are listed, so the missing ones were removed rather than
        // never made, and the quiet two hours added no fifth.
        Assert.Equal(4, log.Count(l => l.StartsWith("Hourly backup written to ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The first open finds no save and backs up nothing. Run 2 then backs up 1, run 5 backs up 4
    /// and the last open backs up 5, so 5, 4 and 3 remain. The clock never moves here, so the order
    /// can't rest on the time alone.
    /// </summary>
    [Fact]
    public void Each_game_start_backs_up_what_the_run_before_left_and_the_three_newest_starts_stay()
    {
        for (var run = 1; run <= 5; run++)
        {
            // Disposed at the end of each round, which commits the value before the next open
            // backs it up.
            using var store = Open();
            store.SetInt("coins", run);
        }

        using var last = Open();
        var starts = last.ListBackups();
        Assert.All(starts, b => Assert.Equal(BackupKind.GameStart, b.Kind));
        Assert.Equal([5, 4, 3], starts.Select(b => Coins(last, b)));
        Assert.Equal("save.db.backup", starts[0].Id);
        // The newest start backup sits beside the save, so just the two older ones are in the
        // backups folder.
        Assert.Equal(2, Directory.GetFiles(folder.File("backups")).Length);
    }

    /// <summary>
    /// Four backups of three kinds hold 10, 11, 12 and 13. The one with 10 goes although its kind
    /// has only two, because these kinds are counted together; the game-start backup with 0 is
    /// outside that count.
    /// </summary>
    [Fact]
    public void Games_kept_before_a_change_share_one_count_of_three_beside_the_other_kinds()
    {
        using (var first = Open())
            first.SetInt("coins", 0);
        using var store = Open(); // takes a game-start backup
        BackupKind[] kinds = [BackupKind.BeforeRestore, BackupKind.BeforeImport, BackupKind.BeforeStartOver, BackupKind.BeforeRestore];
        for (var i = 0; i < kinds.Length; i++)
        {
            store.SetInt("coins", 10 + i);
            // No frame is ended first, so the backup must include the value set just above.
            Assert.NotNull(store.KeepBackup(kinds[i], out var problem));
            Assert.Equal("", problem);
            clock.Advance(60);
        }

        var listed = store.ListBackups();
        Assert.Equal(
            [(BackupKind.BeforeRestore, 13), (BackupKind.BeforeStartOver, 12), (BackupKind.BeforeImport, 11), (BackupKind.GameStart, 0)],
            listed.Select(b => (b.Kind, Coins(store, b))));
    }

    /// <summary>
    /// The clock stands still between the two calls, so both backups carry the same time; neither
    /// may overwrite the other, and the order must come from something besides the time.
    /// </summary>
    [Fact]
    public void Two_backups_of_one_kind_in_the_same_second_are_both_kept_and_listed_newest_first()
    {
        using var store = Open();
        store.SetInt("coins", 1);
        store.KeepBackup(BackupKind.BeforeImport, out _);
        store.SetInt("coins", 2);
        store.KeepBackup(BackupKind.BeforeImport, out _);

        Assert.Equal([2, 1], store.ListBackups().Select(b => Coins(store, b)));
    }

    [Fact]
    public void A_backup_holds_every_value_exactly_and_replacing_the_save_with_it_leaves_no_other_key()
    {
        // Half a surrogate pair has no valid UTF-8 form, so a plain text conversion would replace
        // it and the name would come back changed.
        var lone = "a\uD800b";
        using (var store = Open())
        {
            store.SetInt("coins", int.MinValue);
            store.SetFloat("size", -0f);
            store.SetFloat("nan", BitConverter.Int32BitsToSingle(0x7FC00001));
            store.SetString("name", lone);
            var kept = store.KeepBackup(BackupKind.BeforeRestore, out _)!;
            // Both changes come after the backup: the replacement has to remove the new key and
            // also bring the old coins back.
            store.SetString("later", "x");
            store.SetInt("coins", 5);

            Assert.True(store.TryReadBackup(kept, out var content, out _));
            store.ReplaceAll(content);
            Assert.False(store.HasKey("later"));
        }

        using var reopened = Open();
        Assert.Equal(["coins", "name", "nan", "size"], reopened.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(int.MinValue, reopened.GetInt("coins"));
        // Compared as bits, since -0f equals 0f and a NaN equals no number, not even itself.
        Assert.Equal(BitConverter.SingleToInt32Bits(-0f), BitConverter.SingleToInt32Bits(reopened.GetFloat("size", 1)));
        Assert.Equal(0x7FC00001, BitConverter.SingleToInt32Bits(reopened.GetFloat("nan")));
        Assert.Equal(lone, reopened.GetString("name"));
    }

    /// <summary>
    /// The long interval leaves committing to Flush. The first one puts the old key in the file, so
    /// the replacement must delete it there, while the later coins value of 2 must win over the
    /// replacement's 1.
    /// </summary>
    [Fact]
    public void A_change_after_a_replacement_in_the_same_commit_wins_and_the_replaced_keys_stay_gone()
    {
        using (var store = StoreTestKit.OpenReady(StoreTestKit.Options(folder.Path) with { CommitIntervalSeconds = 3600 }))
        {
            store.SetInt("old", 1);
            store.Flush();
            store.ReplaceAll(new Dictionary<string, StoredValue> { ["coins"] = StoredValue.Of(1) });
            store.SetInt("coins", 2);
            store.EndFrame();
            store.Flush();
        }

        using var reopened = StoreTestKit.OpenReady(folder.Path);
        Assert.Equal(["coins"], reopened.Keys);
        Assert.Equal(2, reopened.GetInt("coins"));
    }

    /// <summary>
    /// The ids are the live save, a path that climbs out of a folder, and a well-formed name with
    /// no file behind it. Each must give a reason instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("save.db")]
    [InlineData("../save.db.backup")]
    [InlineData("20261206-090000-start.db")]
    public void A_backup_that_is_not_on_the_shelf_is_not_read(string id)
    {
        using var store = Open();

        Assert.False(store.TryReadBackup(new StoreBackup(id, Morning, BackupKind.GameStart), out _, out var problem));
        Assert.Equal("the backup is no longer there", problem);
    }

    [Fact]
    public void A_damaged_save_whose_latest_backup_is_damaged_too_is_offered_the_newest_good_one()
    {
        using (var store = Open())
        {
            store.SetInt("coins", 7);
            store.KeepBackup(BackupKind.BeforeImport, out _);
        }
        // Leaves two backups holding 7, the one kept before an import and the start backup, while
        // the save itself holds 8.
        using (var second = Open())
            second.SetInt("coins", 8); // this start backed up 7 as save.db.backup
        File.WriteAllBytes(folder.File("save.db.backup"), new byte[4096]);
        File.WriteAllBytes(folder.File("save.db"), new byte[8192]);
        // Without its log the save can't get pages back from there, so it stays damaged.
        File.Delete(folder.File("save.db-wal"));

        var log = new List<string>();
        using var result = SqliteKeyValueStore.Open(StoreTestKit.Options(folder.Path, log) with { Clock = clock });

        Assert.Equal(StoreOpenStatus.Damaged, result.Status);
        Assert.True(result.Damage!.HasBackup);
        Assert.Contains(log, l => l.Contains("save.db.backup can't be used either", StringComparison.Ordinal));
        // The zeroed start backup is passed over for the one kept before the import, so 7 returns
        // and 8 is lost.
        using var restored = result.RestoreBackup().Store!;
        Assert.Equal(7, restored.GetInt("coins"));
    }
}
