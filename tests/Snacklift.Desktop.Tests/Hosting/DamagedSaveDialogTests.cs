/*
 * Both tests put garbage over a save that has a good backup, start the game twice without
 * answering its question, and end it each time, by SIGTERM in one and by a kill in the other.
 * DamagedSaveWithBackup prepares the folder and hands back the backup's bytes for comparison.
 * AssertRestoredByAScriptedRun comes last, because it lets the game restore the save and so
 * changes the files that the checks before it look at.
 */
namespace Snacklift.Desktop.Tests.Hosting;

/// <summary>
/// The damaged-save dialog left unanswered: the game ended by SIGTERM or killed while it shows
/// asks again at the next start, and the good backup is still there to restore at the end.
/// </summary>
[Collection(WindowedLanes.Second)]
public sealed class DamagedSaveDialogTests
{
    private const string Asking = "Asking the player what to do with the damaged save.";

    [DisplayFact]
    public void Ended_twice_while_the_dialog_shows_the_third_start_still_restores_the_backup()
    {
        using var folder = new TempFolder();
        var backup = DamagedSaveWithBackup(folder);

        // The second start finds no save.db in its place, since the first moved it aside, and must
        // still ask.
        for (var start = 1; start <= 2; start++)
        {
            using var game = RunningGame.StartInSmallWindow("--data", folder.Path);
            // Waiting for this line makes the signal arrive while the question is open, not during
            // start-up.
            Assert.True(game.WaitForLines(Asking, 1, frames: 0), $"start {start}:\n{game}");
            Assert.Equal(0, game.Terminate());
            Assert.Contains("Ended by SIGTERM before the damaged save was resolved; it stays where it was moved, and its backup stays on offer.", game.Output);
            Assert.Contains("Snacklift closed.", game.Output);
            Assert.DoesNotContain(game.Output, line => line.StartsWith("Created a new save file", StringComparison.Ordinal));
        }

        Assert.False(File.Exists(folder.File("save.db")), "no new game was made");
        Assert.Equal(backup, File.ReadAllBytes(folder.File("save.db.backup")));
        AssertRestoredByAScriptedRun(folder);
    }

    [DisplayFact]
    public void Killed_while_the_dialog_shows_the_next_start_asks_again_and_a_scripted_one_restores_the_backup()
    {
        using var folder = new TempFolder();
        var backup = DamagedSaveWithBackup(folder);
        // Read before the first start, which moves the damaged file to another name.
        var damaged = File.ReadAllBytes(folder.File("save.db"));

        for (var start = 1; start <= 2; start++)
        {
            using var game = RunningGame.StartInSmallWindow("--data", folder.Path);
            Assert.True(game.WaitForLines(Asking, 1, frames: 0), $"start {start}:\n{game}");
            game.KillHard();
        }

        Assert.Equal(backup, File.ReadAllBytes(folder.File("save.db.backup")));
        // Two starts must leave one damaged copy, not one each. The pattern also matches names
        // ending in -wal and -shm, so those are left out of the count.
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "save.db.damaged-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        AssertRestoredByAScriptedRun(folder);
    }

    /// <summary>A save with Kim's name, its backup taken at a second open, then garbage over the save. Returns the backup's bytes.</summary>
    private static byte[] DamagedSaveWithBackup(TempFolder folder)
    {
        SaveFile.Write(folder.Path, store =>
        {
            store.SetInt("checkpoint_characterselection", 1);
            store.SetString("player_name", "Kim");
            store.SetString("money_currency", "1234");
        });
        _ = SaveFile.Read(folder.Path, store => 0); // this open takes the backup
        // The bytes run 0, 7, 14 and wrap past 255 (37 * 7 = 259 becomes 3). Only save.db is
        // overwritten, and only after the backup exists, so the backup keeps Kim's values.
        File.WriteAllBytes(folder.File("save.db"), [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 7))]);
        return File.ReadAllBytes(folder.File("save.db.backup"));
    }

    /// <summary>
    /// Nobody answers a dialog in this run: with a set number of frames the game restores the
    /// backup by itself. The values are read back from the save, so the log line alone is not
    /// enough to pass.
    /// </summary>
    private static void AssertRestoredByAScriptedRun(TempFolder folder)
    {
        var run = GameProcess.RunInSmallWindow("--data", folder.Path, "--frames", "3", "--step", "0.05");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains(run.Output, line => line.Contains("was restored", StringComparison.Ordinal));
        Assert.Equal(("Kim", "1234"), SaveFile.Read(folder.Path, store => (store.GetString("player_name"), store.GetString("money_currency"))));
    }
}
