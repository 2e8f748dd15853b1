
/*
 * Takes away the means to write, through permissions, a read-only mount, a read-only file or a
 * full two-megabyte mount, and follows one store through the fault and, in several tests, out of
 * it. The usual path is to open or fill a save, cause the fault, change values, see TryFlush fail
 * while reads still give the new values, remove the cause, flush, and reopen to read the file.
 * Since root ignores permissions and mounts may be unavailable, the helpers skip a test whose
 * fault can't be produced. The store must be disposed before the reopen, because it holds the
 * folder.
 */
namespace Snacklift.Storage.Tests;

/// <summary>
/// A folder that can't be written or a disk that is full: the game plays on from memory, says so
/// once, keeps the changes, and saves them all once the cause is gone. Flush makes each retry happen
/// at once, so nothing here waits on the back-off.
/// </summary>
public sealed class StoreFaultTests
{
    /// <summary>
    /// An upper limit for a flush or an event, not a pause: a passing test goes on as soon as the
    /// answer is there.
    /// </summary>
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_read_only_folder_keeps_the_game_in_memory_and_saves_once_writable(bool hadSave)
    {
        using var folder = ReadOnlyCapableFolder(out var makeReadOnly, out var makeWritable);
        // A subfolder, so that without an earlier save the store finds no data folder and can't
        // create one either.
        var data = Path.Combine(folder.Path, "data");
        if (hadSave)
            StoreTestKit.WriteSave(data, s => s.SetInt("coins", 5));
        makeReadOnly();
        var log = new List<string>();
        var seen = new List<StoreFault?>();

        var result = SqliteKeyValueStore.Open(StoreTestKit.Options(data, log));

        Assert.Equal(StoreOpenStatus.Ready, result.Status);
        using var store = result.Store!;
        // Attached after Open, so the fault found while opening isn't in the list. The single
        // entry expected later is the null that marks recovery.
        store.FaultChanged += seen.Add;
        Assert.Equal(StoreFaultKind.ReadOnly, store.Fault?.Kind);
        Assert.Contains("read-only", result.Message, StringComparison.Ordinal);
        Assert.Single(log, l => l.Contains("read-only", StringComparison.Ordinal));
        Assert.Equal(hadSave ? 5 : 0, store.GetInt("coins"));

        store.SetInt("coins", 6);
        store.SetString("name", "Kai");
        Assert.False(store.TryFlush(Wait));
        Assert.False(store.TryFlush(Wait));
        Assert.Equal(StoreFaultKind.ReadOnly, store.Fault?.Kind);
        Assert.Single(log, l => l.Contains("read-only", StringComparison.Ordinal)); // once per change of state, not per retry
        Assert.Equal(6, store.GetInt("coins"));

        makeWritable();
        Assert.True(store.TryFlush(Wait));
        Assert.Null(store.Fault);
        Assert.Equal([null], seen);
        Assert.Contains(log, l => l.StartsWith("Saving works again", StringComparison.Ordinal));
        // Closes the store before the reopen. The using closes it a second time at the end of the
        // test, so Dispose has to bear being called twice.
        store.Dispose();

        using var reopened = StoreTestKit.OpenReady(data);
        Assert.Equal(6, reopened.GetInt("coins"));
        Assert.Equal("Kai", reopened.GetString("name"));
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_left_by_a_kill_starts_with_what_only_its_log_holds_also_from_a_read_only_folder(bool readOnly)
    {
        using var folder = ReadOnlyCapableFolder(out var makeReadOnly, out _);
        var data = Path.Combine(folder.Path, "data");
        StoreTestKit.WriteKilledSave(data, s =>
        {
            s.SetInt("coins", 5);
            s.Flush();
            s.SetInt("coins", 8);
            s.SetString("name", "Kai");
        });
        // Reading a write-ahead log normally makes SQLite create or write a -shm file beside the
        // database, which a read-only folder forbids. That makes this the harder of the two cases.
        if (readOnly)
            makeReadOnly();

        var result = SqliteKeyValueStore.Open(StoreTestKit.Options(data));

        Assert.Equal(StoreOpenStatus.Ready, result.Status);
        using var store = result.Store!;
        Assert.Equal(readOnly ? StoreFaultKind.ReadOnly : null, store.Fault?.Kind);
        // 5 was flushed first and 8 came later, so reading 5 would mean the end of the log was
        // lost.
        Assert.Equal((8, "Kai"), (store.GetInt("coins"), store.GetString("name")));
    }

    [SkippableFact]
    public void Retries_after_failed_writes_wait_twice_as_long_each_time_up_to_the_longest_wait()
    {
        using var folder = ReadOnlyCapableFolder(out var makeReadOnly, out _);
        var data = Path.Combine(folder.Path, "data");
        StoreTestKit.WriteSave(data, s => s.SetInt("coins", 5));
        makeReadOnly();

        // Waits long enough that only the flushes below try again. A flush may meet a retry the
        // hand-over already started, so the waits are read against the number of failures so far.
        using var store = StoreTestKit.OpenReady(StoreTestKit.Options(data) with { RetryMinSeconds = 600, RetryMaxSeconds = 2000 });
        var waitAfter = new SortedDictionary<int, double>();
        // Runs until five failures have been counted, not for five rounds, because a flush and a
        // retry already under way can share a failure. Before the first entry LastOrDefault gives
        // 0, so the loop starts.
        for (var i = 0; waitAfter.Keys.LastOrDefault() < 5; i++)
        {
            // A new value each round gives the flush something to write.
            store.SetInt("coins", 6 + i);
            Assert.False(store.TryFlush(Wait), $"flush {i} saved to a read-only folder (fault {store.Fault?.Kind})");
            var (failures, wait) = store.Retries;
            waitAfter[failures] = wait;
        }

        var seen = string.Join(", ", waitAfter.Select(e => $"{e.Key}: {e.Value}"));
        // The wait doubles from 600 to 1200; the third would be 2400 and is held at the limit of
        // 2000, as are those after it. Failure counts that no flush happened to observe are simply
        // not in the dictionary.
        Assert.All(waitAfter, e => Assert.True(e.Value == e.Key switch { 1 => 600, 2 => 1200, _ => 2000 }, seen));
    }

    [SkippableFact]
    public void A_full_disk_keeps_the_changes_and_saves_them_all_once_space_is_freed()
    {
        using var mount = TinyMount.TryMount("2m", out var reason);
        Skip.If(mount is null, reason);
        var data = Path.Combine(mount.Path, "data");
        var log = new List<string>();
        var store = StoreTestKit.OpenReady(StoreTestKit.Options(data, log));
        store.SetInt("coins", 1);
        // The save exists and is written before the disk fills, so the fault comes from later
        // changes and not from creating the file.
        Assert.True(store.TryFlush(Wait));

        var filler = Path.Combine(mount.Path, "filler");
        FillDisk(filler);
        // Five of these make about 1 MB, far more than a filled disk has left but within the two
        // megabytes once the filler is gone. The index added to each makes a mixed-up value show.
        var big = new string('w', 200_000);
        for (var i = 0; i < 5; i++)
            store.SetString($"diary{i}", big + i);
        store.SetInt("coins", 2);
        store.EndFrame();

        Assert.False(store.TryFlush(Wait));
        Assert.Equal(StoreFaultKind.DiskFull, store.Fault?.Kind);
        Assert.Contains(log, l => l.Contains("full", StringComparison.Ordinal));
        Assert.Equal(2, store.GetInt("coins"));
        store.SetInt("coins", 3); // changes go on piling up in memory

        using var committed = new ManualResetEventSlim();
        // Subscribed before the space is freed, so the commit can't slip by unseen. No flush is
        // called until the event arrives, as a flush would force the retry that is being tested.
        store.BatchCommitted += _ => committed.Set();
        store.EndFrame();
        File.Delete(filler);
        Assert.True(committed.Wait(Wait), "the writer's own retry commits once space is free");
        // The event reports one batch; the flush makes sure nothing is still waiting before the
        // fault is read.
        Assert.True(store.TryFlush(Wait));
        Assert.Null(store.Fault);
        store.Dispose();

        using var reopened = StoreTestKit.OpenReady(data);
        Assert.Equal(3, reopened.GetInt("coins"));
        for (var i = 0; i < 5; i++)
            Assert.Equal(big + i, reopened.GetString($"diary{i}"));
    }

    [SkippableFact]
    public void A_read_only_save_file_plays_from_memory_says_so_once_and_saves_once_it_is_writable()
    {
        using var folder = new TempFolder();
        StoreTestKit.WriteSave(folder.Path, s => s.SetInt("coins", 5));
        using var readOnly = ReadOnlyFile.TryMake(folder.File("save.db"), out var reason);
        Skip.If(readOnly is null, reason);
        var log = new List<string>();

        var result = SqliteKeyValueStore.Open(StoreTestKit.Options(folder.Path, log));

        Assert.True(result.Status == StoreOpenStatus.Ready, $"{result.Status}: {result.Message}");
        using var store = result.Store!;
        Assert.Equal(StoreFaultKind.ReadOnly, store.Fault?.Kind);
        Assert.Contains("read-only", result.Message, StringComparison.Ordinal);
        Assert.Equal(5, store.GetInt("coins"));
        store.SetInt("coins", 6);
        Assert.False(store.TryFlush(Wait));
        Assert.False(store.TryFlush(Wait));
        Assert.Single(log, l => l.Contains("read-only", StringComparison.Ordinal)); // once, not per retry

        // Ends the read-only state early, so the next flush can succeed; the using then disposes
        // it again.
        readOnly.Dispose();
        Assert.True(store.TryFlush(Wait));
        Assert.Null(store.Fault);
        store.Dispose();

        using var reopened = StoreTestKit.OpenReady(folder.Path);
        Assert.Equal(6, reopened.GetInt("coins"));
    }

    [SkippableFact]
    public void A_first_start_on_a_full_disk_plays_from_memory_and_makes_the_save_once_space_is_freed()
    {
        using var mount = TinyMount.TryMount("2m", out var reason);
        Skip.If(mount is null, reason);
        var data = Path.Combine(mount.Path, "data");
        // Made while there is still room, so the start fails on the save and not on its folder.
        Directory.CreateDirectory(data);
        var filler = Path.Combine(mount.Path, "filler");
        FillDisk(filler);
        var log = new List<string>();

        var result = SqliteKeyValueStore.Open(StoreTestKit.Options(data, log));

        Assert.True(result.Status == StoreOpenStatus.Ready, $"{result.Status}: {result.Message}");
        using var store = result.Store!;
        Assert.Equal(StoreFaultKind.DiskFull, store.Fault?.Kind);
        store.SetInt("coins", 3);
        Assert.False(store.TryFlush(Wait));

        File.Delete(filler);
        Assert.True(store.TryFlush(Wait));
        store.Dispose();
        // Counted after the store is closed, so the failed flush and the recovery are covered too:
        // the full disk may be logged only once.
        Assert.Single(log, l => l.Contains("full", StringComparison.Ordinal));

        using var reopened = StoreTestKit.OpenReady(data);
        Assert.Equal(3, reopened.GetInt("coins"));
    }

    [SkippableFact]
    public void Closing_on_a_full_disk_names_every_key_it_could_not_save()
    {
        using var mount = TinyMount.TryMount("2m", out var reason);
        Skip.If(mount is null, reason);
        var data = Path.Combine(mount.Path, "data");
        var log = new List<string>();
        var store = StoreTestKit.OpenReady(StoreTestKit.Options(data, log));
        store.SetInt("coins", 1);
        Assert.True(store.TryFlush(Wait));

        FillDisk(Path.Combine(mount.Path, "filler"));
        store.SetString("diary", new string('w', 300_000));
        store.SetInt("coins", 2);
        store.SetFloat("size", 1.5f);
        Assert.False(store.TryFlush(Wait));
        store.Dispose();

        // coins counts although it was saved as 1, because its change to 2 never reached the disk.
        // The names come in alphabetical order, not in the order they were set, which was diary,
        // coins, size.
        Assert.Contains(log, l => l.StartsWith("3 changed keys could not be saved", StringComparison.Ordinal) && l.EndsWith(": coins, diary, size.", StringComparison.Ordinal));
    }

    /// <summary>
    /// A folder this user can really make read-only: a remounted tmpfs as root (root ignores
    /// permissions), permissions otherwise. Skips when neither works.
    /// </summary>
    private static Cleanup ReadOnlyCapableFolder(out Action makeReadOnly, out Action makeWritable)
    {
        if (SystemTools.IsRoot)
        {
            var mount = TinyMount.TryMount("4m", out var reason);
            Skip.If(mount is null, $"running as root, and {reason}");
            makeReadOnly = mount.MakeReadOnly;
            makeWritable = mount.MakeWritable;
            // The mount now belongs to the returned object, and disposing that ends it.
            return new Cleanup(mount.Path, mount.Dispose);
        }
        Skip.If(OperatingSystem.IsWindows(), "a read-only folder is made with Unix permissions here");
        var folder = new TempFolder();
        var path = folder.Path;
        makeReadOnly = () => SetMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        makeWritable = () => SetMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // A lambda can't capture an out parameter, so the action is copied to a local.
        var restore = makeWritable;
        return new Cleanup(path, () =>
        {
            // Files can't be deleted from a folder without write permission, so it is given back
            // first, even when the test never did so.
            restore();
            folder.Dispose();
        });
    }

    /// <summary>Sets the mode of the folder and everything in it (files without execute), as a read-only mount would.</summary>
    private static void SetMode(string path, UnixFileMode mode)
    {
        // File.SetUnixFileMode throws on Windows.
        if (OperatingSystem.IsWindows())
            return;
        // The folder itself comes first, so its mode is set before those below it. Folders keep
        // execute in both modes, since without it their contents can't be reached. Files lose it:
        // read, write and execute becomes read and write.
        foreach (var dir in Directory.GetDirectories(path, "*", SearchOption.AllDirectories).Prepend(path))
        {
            File.SetUnixFileMode(dir, mode);
            foreach (var file in Directory.GetFiles(dir))
                File.SetUnixFileMode(file, mode & ~UnixFileMode.UserExecute);
        }
    }

    /// <summary>
    /// Writes until the disk refuses, so it may only be pointed at a small mount: on an ordinary
    /// disk it would use up all the space.
    /// </summary>
    private static void FillDisk(string path)
    {
        using var f = new FileStream(path, FileMode.Create);
        var chunk = new byte[64 * 1024];
        try
        {
            while (true)
                f.Write(chunk);
        }
        catch (IOException)
        {
            // Full, as intended; the last partial chunk may be buffered.
        }
        try
        {
            // Bytes still buffered can meet the full disk again here, which is as expected as the
            // first error.
            f.Flush();
        }
        catch (IOException)
        {
        }
    }

    /// <summary>A folder path and what removes it.</summary>
    private sealed class Cleanup(string path, Action dispose) : IDisposable
    {
        public string Path { get; } = path;

        public void Dispose() => dispose();
    }
}
