/*
 * Runs a private copy of the game whose lifttimes.json has been spoiled, then looks for the same
 * message in the output and in player.log. Working on a copy keeps the build folder, which other
 * tests start the game from, unchanged.
 */
namespace Snacklift.Desktop.Tests.Hosting;

/// <summary>A broken balance table beside the executable stops start-up with a message naming it.</summary>
[Collection(WindowedLanes.First)]
public sealed class BadContentTests
{
    [DisplayFact]
    public void A_bad_table_stops_the_game_with_exit_code_7_and_the_tables_message_in_the_log()
    {
        using var folder = new TempFolder();
        var game = CopyOfTheGame(folder.File("game"));
        // Row 0 is well formed, so the text "fast" in the second row must be reported as row 1.
        File.WriteAllText(Path.Combine(game, "content", "tables", "lifttimes.json"), """{ "liftTimeData": [ { "time": 2.0, "purchaseAmount": 0 }, { "time": "fast", "purchaseAmount": 20 } ] }""");
        var data = Directory.CreateDirectory(folder.File("data")).FullName;

        var run = GameProcess.RunCopyInSmallWindow(Path.Combine(game, "Snacklift.dll"), "--data", data, "--frames", "5");

        const string message = "Snacklift cannot start: lifttimes.json, row 1 (counting from 0), field \"time\": expected a number within the 32-bit float range, found a text.";
        Assert.True(run.ExitCode == 7, run.ToString());
        Assert.True(run.Logged(message), run.ToString());
        // The log is written to the folder passed as --data, not beside the executable.
        Assert.Contains(message, File.ReadAllLines(Path.Combine(data, "player.log")));
    }

    private static string CopyOfTheGame(string to)
    {
        var from = AppContext.BaseDirectory;
        foreach (var path in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps subfolders such as content/tables in place. File.Copy throws
            // if the target exists, so the destination must be fresh.
            var target = Path.Combine(to, Path.GetRelativePath(from, path));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(path, target);
        }

        return to;
    }
}
