
/*
 * Ruins a save in a temporary folder in one chosen way, then checks what SqliteKeyValueStore.Open
 * reports, where it moves the files and which way on it offers. MakeSaveWithBackup has to run
 * before Break, since Break alters the files it leaves. The stored values tell the sources apart:
 * coins is 7 in the backup, while after-backup exists only in the save that gets ruined. Hashes
 * taken between Break and Open are compared with those of the moved files. Two tests need no
 * damage: one raises the save's user_version, the other leaves a log file with no database.
 */
namespace Snacklift.Storage.Tests;

/// <summary>A damaged save is moved aside byte for byte, the player is told where, and the backup is offered.</summary>
public sealed class StoreDamageTests : IDisposable
{
    /// <summary>
    /// Tests compare the whole name, time part included, so they rely on stores opened through
    /// StoreTestKit.Options naming the moved file by one constant time.
    /// </summary>
    private const string Aside = "save.db.damaged-20261223-143501";
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees the files of
    /// another.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string Save => folder.File("save.db");

    /// <summary>
    /// Pairs each Damage value with and without a backup. A value added to the enum is picked up
    /// here by itself, but it also needs a case in Break: without one the switch does nothing, the
    /// save stays sound and the test fails on its status.
    /// </summary>
    public static TheoryData<Damage, bool> Cases()
    {
        var data = new TheoryData<Damage, bool>();
        foreach (var damage in Enum.GetValues<Damage>())
        {
            data.Add(damage, true);
            data.Add(damage, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_save_is_moved_aside_unchanged_and_the_backup_offered_when_there_is_one(Damage damage, bool withBackup)
    {
        MakeSaveWithBackup();
        if (!withBackup)
            File.Delete(folder.File("save.db.backup"));
        Break(damage);
        // Taken after the damage and before the open, because Open is what moves the files away.
        var before = HashesOfSaveSet();
        var log = new List<string>();

        using var result = SqliteKeyValueStore.Open(StoreTestKit.Options(folder.Path, log));

        Assert.Equal(StoreOpenStatus.Damaged, result.Status);
        Assert.Null(result.Store);
        var aside = folder.File(Aside);
        Assert.Equal(aside, result.Damage!.MovedAsidePath);
        Assert.Contains(aside, result.Message, StringComparison.Ordinal);
        Assert.Contains(log, l => l.Contains(aside, StringComparison.Ordinal));
        Assert.Equal(before, HashesOf(aside));
        // The directory check matters for FolderInPlace, where a folder stands at the save's path
        // and File.Exists alone would report false.
        Assert.False(File.Exists(Save) || Directory.Exists(Save));
        Assert.Equal(withBackup, result.Damage.HasBackup);
        Assert.Contains(withBackup ? "restore the backup" : "no backup", result.Message, StringComparison.Ordinal);

        using var store = (withBackup ? result.RestoreBackup() : result.StartNewGame()).Store!;
        Assert.Equal(withBackup ? 7 : 0, store.GetInt("coins"));
        // This key was written after the backup was taken, so finding it would mean that data came
        // from the ruined save.
        Assert.False(store.HasKey("after-backup"));
        store.SetInt("coins", 8);
        store.Flush();
        // Hashed again after a write and a flush, to show that the store now in use doesn't touch
        // the files set aside.
        Assert.Equal(before, HashesOf(aside));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Unattended_open_restores_the_backup_or_starts_anew_and_says_so(bool withBackup)
    {
        MakeSaveWithBackup();
        if (!withBackup)
            File.Delete(folder.File("save.db.backup"));
        Break(Damage.RandomBytes);

        // With Unattended set, Open settles the matter itself: the status is Ready and Store is
        // filled without a call to RestoreBackup or StartNewGame, while Damage still tells what
        // was moved.
        using var result = SqliteKeyValueStore.Open(StoreTestKit.Options(folder.Path) with { Unattended = true });

        Assert.Equal(StoreOpenStatus.Ready, result.Status);
        Assert.Equal(folder.File(Aside), result.Damage!.MovedAsidePath);
        Assert.Contains(withBackup ? "was restored" : "A new game was started", result.Message, StringComparison.Ordinal);
        using var store = result.Store!;
        Assert.Equal(withBackup ? 7 : 0, store.GetInt("coins"));
    }

    [Fact]
    public void A_choice_left_unanswered_is_asked_again_at_the_next_starts_and_the_backup_is_never_replaced()
    {
        MakeSaveWithBackup();
        var backup = StoreTestKit.Hash(folder.File("save.db.backup"));
        Break(Damage.RandomBytes);
        var log = new List<string>();

        // The game ended twice with the question on screen.
        for (var start = 0; start < 2; start++)
        {
            // Disposed at the end of each round, which frees the folder for the next open. In the
            // second round the save is already gone, yet the same path and the same offer must be
            // reported.
            using var unanswered = SqliteKeyValueStore.Open(StoreTestKit.Options(folder.Path, log));
            Assert.Equal(StoreOpenStatus.Damaged, unanswered.Status);
            Assert.Equal(folder.File(Aside), unanswered.Damage!.MovedAsidePath);
            Assert.True(unanswered.Damage.HasBackup);
            Assert.Contains("restore the backup", unanswered.Message, StringComparison.Ordinal);
        }

        // A new save made at the second start would hide the loss and leave the question unasked.
        Assert.DoesNotContain(log, l => l.StartsWith("Created a new save file", StringComparison.Ordinal));
        Assert.False(File.Exists(Save));
        Assert.Equal(backup, StoreTestKit.Hash(folder.File("save.db.backup")));

        // The block closes both the store and the result before the next open, which would
        // otherwise find the folder in use.
        using (var restored = SqliteKeyValueStore.Open(StoreTestKit.Options(folder.Path) with { Unattended = true }))
        {
            Assert.Contains("was restored", restored.Message, StringComparison.Ordinal);
            using var store = restored.Store!;
            Assert.Equal(7, store.GetInt("coins"));
        }

        // Answered: the next start is an ordinary one.
        using var later = SqliteKeyValueStore.Open(StoreTestKit.Options(folder.Path));
        Assert.Equal(StoreOpenStatus.Ready, later.Status);
        using var again = later.Store!;
        Assert.Equal(7, again.GetInt("coins"));
    }

    [Fact]
    public void After_the_player_chose_a_new_game_the_next_start_plays_it_and_backs_it_up()
    {
        MakeSaveWithBackup();
        Break(Damage.RandomBytes);
        using (var result = SqliteKeyValueStore.Open(StoreTestKit.Options(folder.Path)))
        {
            // Declared after result and so disposed first. Closing it is what saves coins = 1, as
            // there is no flush here.
            using var fresh = result.StartNewGame().Store!;
            fresh.SetInt("coins", 1);
        }

        using var next = StoreTestKit.OpenReady(folder.Path);

        Assert.Equal(1, next.GetInt("coins"));
        // The old backup held 7. Reading 1 shows that once the player has chosen, an ordinary
        // start may replace it.
        Assert.Equal(1, StoreTestKit.OpenBackupValue(folder.File("save.db.backup"), "coins"));
    }

    [Fact]
    public void A_damaged_backup_is_not_offered()
    {
        MakeSaveWithBackup();
        File.WriteAllBytes(folder.File("save.db.backup"), RandomBytes(8192, seed: 3));
        Break(Damage.OverwrittenHeader);

        using var result = SqliteKeyValueStore.Open(StoreTestKit.Options(folder.Path));

        Assert.Equal(StoreOpenStatus.Damaged, result.Status);
        Assert.False(result.Damage!.HasBackup);
        // The refused restore must not use up the choice: StartNewGame still has to work right
        // after it.
        Assert.Throws<InvalidOperationException>(() => result.RestoreBackup());
        using var store = result.StartNewGame().Store!;
        Assert.Equal(0, store.Count);
    }

    [Fact]
    public void The_choice_can_be_made_once()
    {
        MakeSaveWithBackup();
        Break(Damage.RandomBytes);
        using var result = SqliteKeyValueStore.Open(StoreTestKit.Options(folder.Path));

        using var store = result.RestoreBackup().Store!;

        Assert.Throws<InvalidOperationException>(() => result.StartNewGame());
    }

    [Fact]
    public void A_second_damage_in_the_same_second_gets_its_own_name()
    {
        MakeSaveWithBackup();
        Break(Damage.RandomBytes);
        // The first store is closed before the second damage, so that Break overwrites a file
        // nobody holds open.
        using (var first = SqliteKeyValueStore.Open(StoreTestKit.Options(folder.Path)))
            first.StartNewGame().Store!.Dispose();
        Break(Damage.RandomBytes);

        using var second = SqliteKeyValueStore.Open(StoreTestKit.Options(folder.Path));

        // Both moves get the same time in their names, so the second takes the suffix -2 and the
        // first file stays where it was.
        Assert.Equal(folder.File(Aside + "-2"), second.Damage!.MovedAsidePath);
        Assert.True(File.Exists(folder.File(Aside)));
    }

    [Fact]
    public void A_save_from_a_newer_version_is_refused_and_left_alone()
    {
        StoreTestKit.WriteSave(folder.Path, s => s.SetInt("coins", 1));
        StoreTestKit.Sql(Save, "PRAGMA user_version = 2");
        var before = StoreTestKit.Hash(Save);

        using var result = SqliteKeyValueStore.Open(StoreTestKit.Options(folder.Path));

        Assert.Equal(StoreOpenStatus.Incompatible, result.Status);
        Assert.Contains("newer version", result.Message, StringComparison.Ordinal);
        Assert.Equal(before, StoreTestKit.Hash(Save));
    }

    [Fact]
    public void A_log_left_without_its_save_is_moved_aside_before_a_new_save_is_made()
    {
        // A write-ahead log with no database beside it. Left in place, it would sit under the name
        // SQLite uses for the new save's own log.
        File.WriteAllBytes(folder.File("save.db-wal"), RandomBytes(4096, seed: 5));
        var before = StoreTestKit.Hash(folder.File("save.db-wal"));

        using var store = StoreTestKit.OpenReady(folder.Path);

        Assert.Equal(before, StoreTestKit.Hash(folder.File(Aside + "-wal")));
        store.SetInt("coins", 1);
        store.Flush();
    }

    /// <summary>A save whose backup holds coins = 7; the save itself also has a later key.</summary>
    private void MakeSaveWithBackup()
    {
        // 400 values of 40 characters come to 16,000 bytes before any overhead, well over the
        // 8,192 that DamagedPage needs in the file.
        StoreTestKit.WriteSave(folder.Path, s =>
        {
            s.SetInt("coins", 7);
            for (var i = 0; i < 400; i++)
                s.SetString($"filler{i}", new string('x', 40)); // several pages
        });
        StoreTestKit.WriteSave(folder.Path, s => s.SetInt("after-backup", 1)); // this open took the backup
        Assert.True(File.Exists(folder.File("save.db.backup")));
    }

    /// <summary>
    /// Expects the store to be closed and the files of MakeSaveWithBackup to be in place. Each case
    /// harms the save differently, so that different checks have to notice it.
    /// </summary>
    private void Break(Damage damage)
    {
        switch (damage)
        {
            case Damage.RandomBytes:
                File.WriteAllBytes(Save, RandomBytes(12_288, seed: 1));
                break;
            case Damage.OverwrittenHeader:
                // 100 bytes is exactly the length of the SQLite file header, so the pages' own
                // content after it stays intact.
                Overwrite(0, RandomBytes(100, seed: 2));
                break;
            case Damage.DamagedPage:
                Overwrite(4096, RandomBytes(4096, seed: 4)); // page 2, the first page of the entries table
                break;
            case Damage.Truncated:
                using (var f = new FileStream(Save, FileMode.Open))
                    f.SetLength(f.Length / 2);
                break;
            case Damage.ZeroBytes:
                // SQLite takes an empty file for a new, empty database, so this loss raises no
                // error by itself.
                File.WriteAllBytes(Save, []);
                File.WriteAllBytes(folder.File("save.db-wal"), RandomBytes(4096, seed: 6)); // SQLite would delete it
                break;
            case Damage.FolderInPlace:
                File.Delete(Save);
                Directory.CreateDirectory(Save);
                File.WriteAllText(Path.Combine(Save, "note.txt"), "not a save");
                break;
            case Damage.NotASave:
                File.Delete(Save);
                // The old log goes too, so that SQLite can't meet it beside the unrelated database
                // made next. File.Delete accepts a file that isn't there.
                File.Delete(folder.File("save.db-wal"));
                // A sound SQLite database with the wrong tables: only a look at its contents can
                // tell that it is no save.
                StoreTestKit.Sql(Save, "CREATE TABLE photos (id INTEGER PRIMARY KEY, data BLOB)");
                break;
        }
    }

    private void Overwrite(long offset, byte[] bytes)
    {
        using var f = new FileStream(Save, FileMode.Open);
        // Writing past the end would make the file longer instead of damaging it. Page 2, for
        // example, needs 4096 + 4096 = 8192 bytes.
        Assert.True(f.Length >= offset + bytes.Length, $"the save is only {f.Length} bytes");
        f.Position = offset;
        f.Write(bytes);
    }

    private Dictionary<string, string> HashesOfSaveSet() => HashesOf(Save);

    /// <summary>Hashes of the database (file or folder) and of its -wal and -shm where present.</summary>
    private static Dictionary<string, string> HashesOf(string database)
    {
        var hashes = new Dictionary<string, string>();
        // Keyed by suffix and not by path, so the sets before and after the move can be compared
        // although their names differ. An absent file gets no entry, so a file lost or gained in
        // the move also shows.
        foreach (var suffix in new[] { "", "-wal", "-shm" })
        {
            var path = database + suffix;
            if (File.Exists(path) || Directory.Exists(path))
                hashes[suffix] = StoreTestKit.Hash(path);
        }
        return hashes;
    }

    private static byte[] RandomBytes(int count, int seed)
    {
        var bytes = new byte[count];
        // A fixed seed gives the same bytes in each run, so a failure can be repeated.
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
