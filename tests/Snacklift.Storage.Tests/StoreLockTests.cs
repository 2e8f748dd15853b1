
/*
 * Checks that a data folder admits one store at a time, both within this process and against a
 * second process run through Probe. A Probe started with "hold" keeps the folder until it is
 * killed or closed, and its first output line tells how its open went. Refusal has to come as a
 * status with a message, not as an exception, and the folder has to be usable again once the
 * holder is gone, however it ended.
 */
namespace Snacklift.Storage.Tests;

/// <summary>Only one copy of the game uses a data folder at a time.</summary>
public sealed class StoreLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_opener_in_the_same_process_is_refused_until_the_first_closes()
    {
        using (var first = StoreTestKit.OpenReady(folder.Path))
        {
            // Opened while first is still in scope. Some file locks only keep other processes out,
            // so the same process needs a test of its own.
            using var second = SqliteKeyValueStore.Open(StoreTestKit.Options(folder.Path));

            Assert.Equal(StoreOpenStatus.InUse, second.Status);
            Assert.Null(second.Store);
            Assert.Contains("already running", second.Message, StringComparison.Ordinal);
            Assert.Contains(folder.Path, second.Message, StringComparison.Ordinal);
            first.SetInt("coins", 3); // the first one still saves
            Assert.True(first.TryFlush(TimeSpan.FromSeconds(10)));
        }

        using var third = StoreTestKit.OpenReady(folder.Path);
        Assert.Equal(3, third.GetInt("coins"));
    }

    [Fact]
    public void A_second_process_is_refused_while_this_one_holds_the_folder()
    {
        using var store = StoreTestKit.OpenReady(folder.Path);
        using var probe = Probe.Start("open", folder.Path);

        Assert.Equal("status InUse", probe.ReadLine());
        var message = probe.ReadLine();
        Assert.StartsWith("message ", message);
        Assert.Contains(folder.Path, message, StringComparison.Ordinal);
    }

    [Fact]
    public void This_process_is_refused_while_another_holds_the_folder_and_a_killed_holder_does_not_block()
    {
        using var probe = Probe.Start("hold", folder.Path);
        // Reading this line also waits until the other process has the folder; without it the open
        // below could get there first.
        Assert.Equal("status Ready", probe.ReadLine());

        using (var refused = SqliteKeyValueStore.Open(StoreTestKit.Options(folder.Path)))
            Assert.Equal(StoreOpenStatus.InUse, refused.Status);

        probe.Kill();
        // The file outlives its owner, so its mere presence must not count as the folder being in
        // use.
        Assert.True(File.Exists(folder.File("save.db.lock")), "the killed copy leaves its lock file");

        using var store = StoreTestKit.OpenReady(folder.Path);
        store.SetInt("coins", 1);
        Assert.True(store.TryFlush(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void A_holder_that_exits_normally_releases_the_folder()
    {
        using var probe = Probe.Start("hold", folder.Path);
        Assert.Equal("status Ready", probe.ReadLine());

        Assert.Equal(0, probe.CloseAndWait());

        // The open is itself the check, as it has to come back ready.
        using var store = StoreTestKit.OpenReady(folder.Path);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lock_file_that_is_a_symbolic_link_is_refused_and_what_it_points_to_is_left_alone(bool targetExists)
    {
        // Lies outside the data folder, so a change to it could only come through the link.
        var target = folder.File("precious.txt");
        if (targetExists)
            File.WriteAllText(target, "the player's notes");
        var data = folder.File("data");
        Directory.CreateDirectory(data);
        // Without a target the link dangles, and opening it in a mode that creates files could
        // make the file it points to.
        File.CreateSymbolicLink(Path.Combine(data, "save.db.lock"), target);

        using var result = SqliteKeyValueStore.Open(StoreTestKit.Options(data));

        Assert.Equal(StoreOpenStatus.Unavailable, result.Status);
        Assert.Contains("symbolic link", result.Message, StringComparison.Ordinal);
        if (targetExists)
            Assert.Equal("the player's notes", File.ReadAllText(target));
        else
            Assert.False(File.Exists(target), "nothing is made where the link points");
        // The refusal has to come before a save is created.
        Assert.False(File.Exists(Path.Combine(data, "save.db")));
    }
}
