/*
 * Runs a SaveShelf over a real SQLite store in a temporary folder and checks what reaches the disk
 * and what the game is told afterwards. xunit builds a new instance for each test case, so the
 * fields set up in the constructor are never shared between cases and Dispose clears them after
 * each one. The store and the shelf share one manual clock, which makes the times in file names
 * predictable. Requests such as a restart, a notice or an import are handed over by Take methods,
 * which the tests call once more to see that nothing is left.
 */
using Snacklift.Desktop.Saves;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Storage;
using Snacklift.Engine.Timing;
using Snacklift.Storage;

namespace Snacklift.Desktop.Tests.Saves;

/// <summary>The save's files as the game's settings reach them, on a real save in a folder.</summary>
public sealed class SaveShelfTests : IDisposable
{
    /// <summary>
    /// Local time, which the export names below spell out as 20261206-120000.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 6, 12, 0, 0, DateTimeKind.Local);

    private readonly TempFolder folder = new();
    private readonly ManualClock clock = new(Noon);
    private readonly MemoryLogSink log = new();
    private readonly SqliteKeyValueStore store;
    private readonly SaveShelf shelf;

    public SaveShelfTests()
    {
        var opened = SqliteKeyValueStore.Open(new StoreOptions { Folder = folder.Path, ProductName = "Snacklift", Clock = clock, CommitIntervalSeconds = 0 });
        store = opened.Store!;
        shelf = new SaveShelf(store, clock, log);
    }

    public void Dispose()
    {
        // The store goes first, as its files lie in the folder that is deleted next.
        store.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData(BackupKind.BeforeRestore)]
    [InlineData(BackupKind.BeforeImport)]
    [InlineData(BackupKind.BeforeStartOver)]
    public void A_replacement_keeps_the_game_as_it_was_as_a_backup_puts_the_new_save_on_disk_and_asks_for_a_fresh_start(BackupKind kind)
    {
        store.SetString("money_currency", "900");
        store.SetString("player_name", "Kim");
        store.EndFrame();

        // The new save holds one key against the old two, so a merge would show up as a leftover
        // player_name. The problem text doubles as the failure message.
        Assert.True(shelf.TryReplace(new Dictionary<string, StoredValue> { ["money_currency"] = StoredValue.Of("5") }, kind, "Welcome back.", out var problem), problem);

        var kept = Assert.Single(shelf.ListBackups(), b => b.Kind == kind);
        Assert.True(shelf.TryReadBackup(kept, out var before, out _));
        Assert.Equal(("900", "Kim"), (before["money_currency"].Text, before["player_name"].Text));
        Assert.Equal(["money_currency"], store.Keys);
        // Taking the request clears it: the second call gives false, so one replacement leads to
        // one restart. The notice works the same way and then gives null.
        Assert.True(shelf.TakeRestart());
        Assert.False(shelf.TakeRestart());
        Assert.Equal("Welcome back.", shelf.TakeNotice());
        Assert.Null(shelf.TakeNotice());
    }

    [Fact]
    public void When_the_game_cannot_be_kept_nothing_is_replaced_and_no_fresh_start_is_asked()
    {
        store.SetString("money_currency", "900");
        // A plain file under the folder's name makes it impossible to create the backups folder,
        // so the backup fails before anything is replaced.
        File.WriteAllText(Path.Combine(folder.Path, "backups"), "a file where the backups folder goes");

        Assert.False(shelf.TryReplace(new Dictionary<string, StoredValue>(), BackupKind.BeforeStartOver, "", out var problem));

        Assert.StartsWith("the backup could not be written in ", problem, StringComparison.Ordinal);
        Assert.Equal("900", store.GetString("money_currency"));
        Assert.False(shelf.TakeRestart());
    }

    [Fact]
    public void Exports_are_whole_files_named_by_their_time_and_the_newest_is_offered_for_import()
    {
        Assert.Null(shelf.NewestExport());

        Assert.True(shelf.TryWriteExport("CODE-ONE", out var first, out _));
        Assert.True(shelf.TryWriteExport("CODE-TWO", out var second, out _));
        // The manual clock stands still, so both exports get the same time and the second name
        // gains "-2". Their write times come from the real clock and could be nearly equal, so the
        // first is set back five minutes.
        File.SetLastWriteTimeUtc(first, DateTime.UtcNow.AddMinutes(-5));

        Assert.Equal(Path.Combine(shelf.ExportFolder, "snacklift-save-20261206-120000.txt"), first);
        Assert.Equal(Path.Combine(shelf.ExportFolder, "snacklift-save-20261206-120000-2.txt"), second);
        // The full listing also shows that no temporary file stays behind. In ordinal order '-'
        // comes before '.', so the "-2" file is listed first although it is newer.
        Assert.Equal(["snacklift-save-20261206-120000-2.txt", "snacklift-save-20261206-120000.txt"], Directory.GetFiles(shelf.ExportFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(second, shelf.NewestExport());
        Assert.True(shelf.TryReadFile(second, out var text, out _));
        Assert.Equal("CODE-TWO\n", text);
    }

    [Fact]
    public void Only_a_small_file_is_read_for_an_import()
    {
        var big = Path.Combine(folder.Path, "big.txt");
        // One byte over the limit. The "256 KB" expected below follows from MostFileBytes, so the
        // two change together.
        File.WriteAllBytes(big, new byte[SaveShelf.MostFileBytes + 1]);

        (string Path, string Problem)[] cases =
        [
            (folder.Path, "it is a folder, not a file"),
            (Path.Combine(folder.Path, "none.txt"), "there is no such file"),
            (big, "it is 256 KB, far larger than a save file"),
        ];
        foreach (var (path, expected) in cases)
        {
            Assert.False(shelf.TryReadFile(path, out var text, out var problem));
            // A refused read sets the text to an empty string, not null.
            Assert.Equal((expected, ""), (problem, text));
        }
    }

    [Fact]
    public void Files_named_at_start_or_dropped_wait_in_order_until_the_game_takes_them()
    {
        shelf.RequestImport("a.txt");
        shelf.RequestImport("/tmp/b.txt");

        // A relative name comes back as a full path, based on the working directory.
        Assert.Equal(Path.GetFullPath("a.txt"), shelf.TakeImportRequest());
        Assert.Equal("/tmp/b.txt", shelf.TakeImportRequest());
        Assert.Null(shelf.TakeImportRequest());
    }
}
