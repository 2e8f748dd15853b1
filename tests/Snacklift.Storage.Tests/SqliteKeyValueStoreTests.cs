/*
 * Drives the store as a game would, setting values, ending frames, flushing and disposing, and
 * checks what reaches the database file. Most tests open it through OpenQuiet, where the commit
 * interval outlasts the test and Flush or Dispose decides when a batch is written. Committed
 * batches are collected from an event, and other tests reopen the folder or a copy of its files to
 * see what really was saved. The later tests cover opening: new folders, backups, a second copy of
 * the game, refused options and the wording of messages.
 */
using System.Collections.Concurrent;
using Snacklift.Engine.Storage;

namespace Snacklift.Storage.Tests;

/// <summary>The store's frame-side behaviour: what is handed to the writer, when, and what Flush and Dispose promise.</summary>
public sealed class SqliteKeyValueStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// The writer raises its event on another thread than the test's, so the queue must allow both
    /// at once.
    /// </summary>
    private readonly ConcurrentQueue<CommittedBatch> batches = new();

    public void Dispose() => folder.Dispose();

    /// <summary>A store whose writer commits only when flushed, so each test decides where batches end.</summary>
    private SqliteKeyValueStore OpenQuiet(int checkpointEvery = 100)
    {
        var store = StoreTestKit.OpenReady(StoreTestKit.Options(folder.Path) with
        {
            CommitIntervalSeconds = 3600,
            CheckpointEveryCommits = checkpointEvery,
        });
        // Subscribed before a test sets its first value, so batch 1 is collected too.
        store.BatchCommitted += batches.Enqueue;
        return store;
    }

    /// <summary>
    /// Three frames become one batch: a goes 1 then 2, b goes from the integer 1 to the float 0.5,
    /// and just the last of each is written. Sorting by key keeps the check independent of the
    /// order within the batch.
    /// </summary>
    [Fact]
    public void Frames_handed_over_while_the_writer_waits_are_committed_as_one_batch_of_newest_values()
    {
        using var store = OpenQuiet();
        store.SetInt("a", 1);
        store.EndFrame();
        store.SetInt("a", 2);
        store.SetInt("b", 1);
        store.EndFrame();
        store.SetFloat("b", 0.5f);
        store.EndFrame();

        store.Flush();

        var batch = Assert.Single(batches);
        Assert.Equal(1, batch.Sequence);
        Assert.Equal(
            [new("a", StoredValue.Of(2)), new("b", StoredValue.Of(0.5f))],
            batch.Entries.OrderBy(e => e.Key, StringComparer.Ordinal));
    }

    [Fact]
    public void Flush_hands_over_changes_not_yet_ended_by_a_frame_and_numbers_batches_in_order()
    {
        using var store = OpenQuiet();
        store.SetInt("a", 1);
        store.Flush();
        store.SetString("b", "x");
        store.Flush();

        Assert.Equal([1L, 2L], batches.Select(b => b.Sequence));
        // The second batch carries only what changed since the first, so a is not written again.
        Assert.Equal(["b"], batches.Last().Keys);
        Assert.Equal(2, store.CommittedBatches);
    }

    /// <summary>
    /// Ordinary float comparison would get two rows wrong: 0 equals -0 though their bits differ,
    /// and NaN differs from itself though its bits are the same. Expected are two batches when the
    /// second value counts as a change, otherwise one.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f, false)]
    [InlineData(0f, -0f, true)]
    [InlineData(float.NaN, float.NaN, false)]
    [InlineData(1f, 1.0000001f, true)]
    public void Setting_a_float_commits_only_when_its_bits_change(float first, float second, bool expectBatch)
    {
        using var store = OpenQuiet();
        store.SetFloat("w", first);
        store.Flush();

        store.SetFloat("w", second);
        store.Flush();

        Assert.Equal(expectBatch ? 2 : 1, batches.Count);
    }

    [Fact]
    public void Setting_the_same_value_again_writes_nothing_but_another_type_does()
    {
        using var store = OpenQuiet();
        store.SetInt("k", 1);
        store.SetString("t", "a");
        store.Flush();

        store.SetInt("k", 1);
        // Builds a separate string object with the same text, so the store must compare content
        // and not references.
        store.SetString("t", new string('a', 1));
        store.Flush();
        Assert.Single(batches);

        // The number is still 1, but the stored type changes from integer to float, which counts
        // as a change.
        store.SetFloat("k", 1f);
        store.Flush();
        Assert.Equal(["k"], batches.Last().Keys);
    }

    /// <summary>
    /// Neither a frame end nor a flush comes before Dispose, so it alone must hand over and commit
    /// the value.
    /// </summary>
    [Fact]
    public void Dispose_commits_what_is_left_and_empties_the_log()
    {
        var store = OpenQuiet();
        store.SetInt("coins", 9);
        store.Dispose();

        Assert.Single(batches);
        var wal = folder.File("save.db-wal");
        Assert.True(!File.Exists(wal) || new FileInfo(wal).Length == 0, "the closing checkpoint truncates the log");
        using var reopened = StoreTestKit.OpenReady(folder.Path);
        Assert.Equal(9, reopened.GetInt("coins"));
    }

    /// <summary>
    /// Values 0, 1 and 2 are commits 1, 2 and 3, so with a checkpoint every two commits the first
    /// one follows value 1.
    /// </summary>
    [Fact]
    public void Checkpoints_run_after_the_set_number_of_commits_and_fold_the_log_into_the_file()
    {
        var checkpoints = new ConcurrentQueue<long>();
        var store = OpenQuiet(checkpointEvery: 2);
        store.CheckpointStarting += checkpoints.Enqueue;
        for (var i = 0; i < 3; i++)
        {
            store.SetInt("n", i);
            store.Flush();
        }

        // The checkpoint after the second commit has run (the writer took the third batch after it):
        // the file without its log holds the second value, the log the third.
        using (var withoutLog = new TempFolder())
        {
            File.Copy(folder.File("save.db"), withoutLog.File("save.db"));
            using var copy = StoreTestKit.OpenReady(withoutLog.Path);
            Assert.Equal(1, copy.GetInt("n", -1));
        }

        // Values 3 and 4 are commits 4 and 5, which makes one more checkpoint due, after commit 4.
        // The closing checkpoint in Dispose is not reported through the event, so the list ends at
        // 4.
        for (var i = 3; i < 5; i++)
        {
            store.SetInt("n", i);
            store.Flush();
        }

        store.Dispose(); // the writer has finished all it started

        Assert.Equal([2L, 4L], checkpoints);
    }

    [Fact]
    public void A_frames_changes_reach_the_file_within_the_commit_interval_without_a_flush()
    {
        var committed = new ManualResetEventSlim();
        using var store = StoreTestKit.OpenReady(StoreTestKit.Options(folder.Path) with { CommitIntervalSeconds = 0.05 });
        // Set before the change is made, so a quick commit can't slip by unseen.
        store.BatchCommitted += _ => committed.Set();

        store.SetInt("coins", 7);
        store.EndFrame();

        Assert.True(committed.Wait(TimeSpan.FromSeconds(10)), "a frame's change was not committed without a flush");

        // What a game killed now leaves: the file and its log as they are.
        using var killed = new TempFolder();
        // Copied while the store is still open, because Dispose would commit and fold the log
        // itself. The log must come along, as a fresh commit may be only there.
        File.Copy(folder.File("save.db"), killed.File("save.db"));
        File.Copy(folder.File("save.db-wal"), killed.File("save.db-wal"));
        using var reopened = StoreTestKit.OpenReady(killed.Path);
        Assert.Equal(7, reopened.GetInt("coins"));
    }

    /// <summary>
    /// Reads must outlive the store's closing, while a late write has to fail loudly instead of
    /// being lost.
    /// </summary>
    [Fact]
    public void After_dispose_values_still_read_but_a_write_is_refused()
    {
        var store = OpenQuiet();
        store.SetInt("coins", 4);
        store.Dispose();

        Assert.Equal(4, store.GetInt("coins"));
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("coins", 5));
        store.Dispose(); // twice is harmless
    }

    [Fact]
    public void A_null_key_or_text_is_refused_with_the_argument_named()
    {
        using var store = OpenQuiet();

        Assert.Equal("key", Assert.Throws<ArgumentNullException>(() => store.SetInt(null!, 1)).ParamName);
        Assert.Equal("value", Assert.Throws<ArgumentNullException>(() => store.SetString("k", null!)).ParamName);
        // The refused call must leave no trace of the key in memory.
        Assert.False(store.HasKey("k"));
    }

    [Fact]
    public void A_missing_folder_is_created_with_its_parents()
    {
        var nested = Path.Combine(folder.Path, "a", "b", "snacklift");

        using var store = StoreTestKit.OpenReady(nested);

        Assert.True(File.Exists(Path.Combine(nested, "save.db")));
        Assert.Equal(Path.Combine(nested, "save.db"), store.FilePath);
    }

    /// <summary>
    /// The backup is taken on opening, before the run's own changes, so the first run has nothing
    /// to copy and the second finds the first one's save.
    /// </summary>
    [Fact]
    public void The_first_open_makes_no_backup_and_each_later_clean_open_backs_up_what_it_found()
    {
        StoreTestKit.WriteSave(folder.Path, s => s.SetInt("coins", 1));
        Assert.False(File.Exists(folder.File("save.db.backup")));

        StoreTestKit.WriteSave(folder.Path, s => s.SetInt("coins", 2));

        Assert.Null(StoreBackupProbe.Verify(folder.File("save.db.backup")));
        // Ordinal order puts the hyphen before the dot, hence the log ahead of the backup.
        Assert.Equal(["save.db", "save.db-wal", "save.db.backup", "save.db.lock"],
            Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// With the lock file gone the second copy can lock a new one, so only SQLite's own lock is
    /// left to turn it away. The first store must still be able to commit afterwards.
    /// </summary>
    [Fact]
    public void A_copy_that_ignores_the_lock_file_is_stopped_by_the_database_lock()
    {
        using var store = OpenQuiet();
        File.Delete(folder.File("save.db.lock")); // the other copy will take a new lock file

        using var second = SqliteKeyValueStore.Open(StoreTestKit.Options(folder.Path));

        Assert.Equal(StoreOpenStatus.InUse, second.Status);
        store.SetInt("coins", 1);
        Assert.True(store.TryFlush(TimeSpan.FromSeconds(10)));
    }

    /// <summary>
    /// Blank names and names with a folder part are refused with an exception rather than a status,
    /// and Assert.Throws accepts exactly ArgumentException, not a type derived from it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("../save.db")]
    [InlineData("sub/save.db")]
    public void A_file_name_that_is_not_a_plain_name_is_refused(string name)
    {
        var e = Assert.Throws<ArgumentException>(() => SqliteKeyValueStore.Open(new StoreOptions { Folder = folder.Path, ProductName = StoreTestKit.Product, FileName = name }));
        Assert.Contains("plain file name", e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("", "Snacklift", "data folder")]
    [InlineData("folder", " ", "the game's name")]
    public void A_store_without_a_folder_or_the_game_s_name_is_refused(string folderName, string product, string expected)
    {
        // Kept empty on purpose: joining an empty name to the temporary folder would give that
        // folder, a valid path.
        var path = folderName.Length == 0 ? "" : folder.File(folderName);
        var e = Assert.Throws<ArgumentException>(() => SqliteKeyValueStore.Open(new StoreOptions { Folder = path, ProductName = product }));
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The name must appear both when the folder is in use and when the file is a sound database
    /// with someone else's table, which is reported as damaged.
    /// </summary>
    [Fact]
    public void What_the_store_says_names_the_game_it_was_given()
    {
        var options = StoreTestKit.Options(folder.Path) with { ProductName = "Pogo" };
        using (StoreTestKit.OpenReady(options))
        {
            using var second = SqliteKeyValueStore.Open(options);
            Assert.StartsWith($"Pogo is already running with the data folder {folder.Path}.", second.Message, StringComparison.Ordinal);
        }

        var other = folder.File("other");
        Directory.CreateDirectory(other);
        StoreTestKit.Sql(Path.Combine(other, "save.db"), "CREATE TABLE photos (id INTEGER PRIMARY KEY, data BLOB)");
        using var damaged = SqliteKeyValueStore.Open(options with { Folder = other });
        Assert.Contains("it is not a Pogo save", damaged.Message, StringComparison.Ordinal);
    }
}
