/*
 * Each test mounts a 4 MB file system, uses up its space with Fill and checks that the game still
 * ends with exit code 0 and reports the full disk in a single line. One test fills the disk in the
 * middle of play on an existing save, the other before the first start in an empty folder. Both
 * skip when there is no display or the mount can't be made.
 */
using Snacklift.Storage.Tests;

namespace Snacklift.Desktop.Tests.Hosting;

/// <summary>
/// The game on a disk that is full, made for the test as a small file system (root only; skipped
/// with the reason elsewhere): it plays from memory, says so once, and quits cleanly.
/// </summary>
[Collection(WindowedLanes.First)]
public sealed class FullDiskTests
{
    private const string Lift = "Plimo -> IncreaseCurrentWeight";
    private const string Full = "Can't save: the disk holding";

    [SkippableFact]
    public void Quitting_on_a_full_disk_closes_cleanly_and_names_the_unsaved_keys()
    {
        SkipWithoutDisplay();
        using var mount = TinyMount.TryMount("4m", out var reason);
        Skip.If(mount is null, reason);
        var data = Path.Combine(mount.Path, "data");
        // With the selection and both tutorials stored as done, lifts get logged without any input
        // from the test.
        SaveFile.Write(data, store =>
        {
            store.SetInt("checkpoint_characterselection", 1);
            store.SetInt("tutorial_game_complete", 1);
            store.SetInt("tutorial_upgrade_complete", 1);
        });

        // Declared after the mount, so it is disposed first and the game is gone before its file
        // system. The high frame count leaves the ending to Terminate.
        using var game = RunningGame.StartInSmallWindow("--data", data, "--step", "0.05", "--frames", "1000000");
        Assert.True(game.WaitForLines(Lift, 2, frames: 300), game.ToString());
        Fill(mount.Path);
        // More lifts after the fill show that play goes on and leave changed keys that can't reach
        // the disk.
        Assert.True(game.WaitForLines(Lift, 5, frames: 300), game.ToString());

        Assert.Equal(0, game.Terminate());
        var output = game.Output;
        Assert.Single(output, line => line.StartsWith(Full, StringComparison.Ordinal));
        // The closing line must name weight_currency, a key that lifting changes.
        Assert.Contains(output, line => line.Contains("changed keys could not be saved", StringComparison.Ordinal) && line.Contains("weight_currency", StringComparison.Ordinal));
        Assert.Contains("Snacklift closed.", output);
        Assert.DoesNotContain(output, line => line.Contains("unexpected error", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void A_first_start_in_a_new_folder_on_a_full_disk_plays_and_exits_0()
    {
        SkipWithoutDisplay();
        using var mount = TinyMount.TryMount("4m", out var reason);
        Skip.If(mount is null, reason);
        // The folder is made before the fill, while there is still room for it.
        var data = Directory.CreateDirectory(Path.Combine(mount.Path, "new")).FullName;
        Fill(mount.Path);

        var run = GameProcess.RunInSmallWindow("--data", data, "--frames", "20", "--step", "0.05");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Single(run.Output, line => line.StartsWith(Full, StringComparison.Ordinal));
        Assert.True(run.Logged("Snacklift closed."), run.ToString());
    }

    /// <summary>
    /// On CI a missing display does not skip the test, so it can't go unnoticed there.
    /// </summary>
    private static void SkipWithoutDisplay() =>
        Skip.If(VirtualDisplay.Xvfb is null && !VirtualDisplay.OnCi, VirtualDisplay.MissingReason);

    /// <summary>Fills the mount to the last byte.</summary>
    private static void Fill(string mount)
    {
        // Without a buffer each write goes straight to the file, so the full disk throws at Write
        // inside the try and not later at dispose.
        using var filler = new FileStream(Path.Combine(mount, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var chunk = new byte[64 * 1024];
        try
        {
            while (true)
            {
                filler.Write(chunk);
            }
        }
        catch (IOException)
        {
            // Full, as meant.
        }

        // Smaller writes take the last partial pages too.
        try
        {
            // A 64 KB write can fail while a little room is left; 512 bytes at a time use that up
            // until they fail too.
            while (true)
            {
                filler.Write(chunk, 0, 512);
            }
        }
        catch (IOException)
        {
        }
    }
}
