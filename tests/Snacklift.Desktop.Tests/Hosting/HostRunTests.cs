/*
 * Each test runs the game to its end for a few frames and then judges it by exit code, log lines
 * and the files it leaves. GameProcess offers the variants needed here: a small window, a full
 * window, no display and no sound card. Tests that look at files afterwards pass a folder of their
 * own, while the others use --temp-save.
 */
namespace Snacklift.Desktop.Tests.Hosting;

/// <summary>The executable in a window under the virtual display: the run, its logs, its data folder and its screenshots.</summary>
[Collection(WindowedLanes.First)]
public sealed class HostRunTests
{
    [DisplayFact]
    public void A_fixed_step_run_logs_to_the_data_folder_and_keeps_the_previous_log()
    {
        using var folder = new TempFolder();
        var data = Path.Combine(folder.Path, "data");

        var first = GameProcess.RunInSmallWindow("--data", data, "--frames", "5", "--step", "0.0166667", "--seed", "7");
        // The same folder again, with another frame count and seed, so that 5 frames in
        // player-prev.log and 3 in player.log tell the two runs apart.
        var second = GameProcess.RunInSmallWindow("--data", data, "--frames", "3", "--step", "0.0166667", "--seed", "8");

        Assert.True(first.ExitCode == 0, first.ToString());
        Assert.True(second.ExitCode == 0, second.ToString());
        Assert.Contains("Stopped after 5 frames.", File.ReadAllLines(Path.Combine(data, "player-prev.log")));
        var log = File.ReadAllLines(Path.Combine(data, "player.log"));
        Assert.Contains("Stopped after 3 frames.", log);
        Assert.Contains(log, line => line.StartsWith("Snacklift starting:", StringComparison.Ordinal) && line.Contains("seed 8", StringComparison.Ordinal));
        Assert.Contains(log, line => line.StartsWith("First frame on screen ", StringComparison.Ordinal));
    }

    /// <summary>
    /// A plain Fact, since this run needs no display and so must not depend on one.
    /// </summary>
    [Fact]
    public void Without_a_display_the_game_says_so_and_ends_with_exit_code_6_keeping_its_log()
    {
        using var folder = new TempFolder();

        var run = GameProcess.RunWithoutDisplay("--data", folder.Path, "--frames", "2");

        Assert.True(run.ExitCode == 6, run.ToString());
        Assert.Contains(File.ReadAllLines(folder.File("player.log")), line => line.StartsWith("No window could be opened (is there a display?)", StringComparison.Ordinal));
    }

    [DisplayFact]
    public void A_temporary_save_is_gone_after_the_run_and_without_a_sound_card_the_game_says_so_once()
    {
        var run = GameProcess.RunInSmallWindowWithoutSound("--temp-save", "--frames", "2", "--step", "0.0166667");

        Assert.True(run.ExitCode == 0, run.ToString());
        var start = run.LineStartingWith("Snacklift starting: data folder ")!;
        // Cuts the folder out of the line between the prefix and " (temporary)": "Snacklift
        // starting: data folder /tmp/x (temporary)" gives "/tmp/x".
        var path = start["Snacklift starting: data folder ".Length..start.IndexOf(" (temporary)", StringComparison.Ordinal)];
        Assert.False(Directory.Exists(path), $"{path} should be deleted");
        // Counts every output line that mentions audio, in any case, so a second message in other
        // words fails too; the next check settles which line it is.
        Assert.True(run.Output.Count(l => l.Contains("audio", StringComparison.OrdinalIgnoreCase)) == 1, run.ToString());
        Assert.True(run.Logged("No audio device could be opened: the game runs silent."), run.ToString());
    }

    [DisplayFact]
    public void Screenshots_are_written_at_named_frames_and_after_the_last_one_at_the_window_size()
    {
        using var folder = new TempFolder();

        // "2:path" asks for a picture at frame 2, while --screenshot takes its picture after the
        // last frame, here 6.
        var run = GameProcess.RunWindowed("--temp-save", "--frames", "6", "--step", "0.0166667", "--size", "600x800",
            "--screenshot-at", $"2:{folder.File("two.png")}", "--screenshot", folder.File("last.png"));

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(run.Logged($"Screenshot of frame 2 written to {folder.File("two.png")}."), run.ToString());
        Assert.True(run.Logged($"Screenshot of frame 6 written to {folder.File("last.png")}."), run.ToString());
        var last = Png.Load(folder.File("last.png"));
        Assert.Equal((600, 800), (last.Width, last.Height));
    }
}
