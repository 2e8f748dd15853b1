/*
 * Starts the game as a separate process on a folder prepared beforehand, then judges it by exit
 * code, output and the files left behind. One folder has its store held open by the test itself,
 * the other holds bytes that are no database.
 */
using Snacklift.Storage;

namespace Snacklift.Desktop.Tests.Hosting;

/// <summary>The save at start: a second copy is refused, a damaged save is moved aside and a scripted run goes on.</summary>
[Collection(WindowedLanes.First)]
public sealed class SaveStartupTests
{
    [Fact]
    public void A_second_copy_on_the_same_data_folder_is_refused_and_leaves_the_first_ones_log_alone()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("player.log"), "the running copy's log\n");
        // Held open in this process for the whole run, so the game meets a store already in use
        // and must exit with 3 before it touches or rotates player.log.
        using var running = SqliteKeyValueStore.Open(new StoreOptions { Folder = folder.Path, ProductName = "Snacklift" });
        Assert.Equal(StoreOpenStatus.Ready, running.Status);

        var run = GameProcess.RunHeadless("--data", folder.Path, "--frames", "2");

        Assert.Equal(3, run.ExitCode);
        Assert.Contains(run.Errors, line => line.Contains("already running", StringComparison.Ordinal) && line.Contains(folder.Path, StringComparison.Ordinal));
        Assert.Equal("the running copy's log\n", File.ReadAllText(folder.File("player.log")));
        Assert.False(File.Exists(folder.File("player-prev.log")));
        running.Store!.Dispose();
    }

    [DisplayFact]
    public void A_damaged_save_is_moved_aside_unchanged_and_a_scripted_run_starts_a_new_game()
    {
        using var folder = new TempFolder();
        // The cast keeps the low byte, so index 37 gives 259 and is stored as 3: a fixed pattern
        // that can be compared byte for byte after the move.
        var garbage = Enumerable.Range(0, 4096).Select(i => (byte)(i * 7)).ToArray();
        File.WriteAllBytes(folder.File("save.db"), garbage);

        var run = GameProcess.RunInSmallWindow("--data", folder.Path, "--frames", "3", "--step", "0.0166667");

        Assert.True(run.ExitCode == 0, run.ToString());
        // The pattern also matches SQLite's -wal and -shm companions, which are left out so that
        // exactly one main file remains.
        var moved = Directory.GetFiles(folder.Path, "save.db.damaged-*").Where(f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal)).ToArray();
        Assert.Single(moved);
        Assert.Equal(garbage, File.ReadAllBytes(moved[0]));
        Assert.Contains(run.Output, line => line.Contains("damaged", StringComparison.Ordinal) && line.Contains(moved[0], StringComparison.Ordinal));
        Assert.True(run.Logged("Stopped after 3 frames."), run.ToString());
    }
}
