namespace Snacklift.Desktop.Tests.Hosting;

/// <summary>SIGTERM, as a log-out or a service manager sends it, closes the game as its window does.</summary>
[Collection(WindowedLanes.First)]
public sealed class ShutdownTests
{
    private const string Lift = "Plimo -> IncreaseCurrentWeight";

    [DisplayFact]
    public void SIGTERM_in_the_middle_of_play_commits_what_is_queued_and_closes_the_game()
    {
        using var folder = new TempFolder();
        SaveFile.Write(folder.Path, store =>
        {
            store.SetInt("checkpoint_characterselection", 1);
            store.SetInt("tutorial_game_complete", 1);
            store.SetInt("tutorial_upgrade_complete", 1);
            store.SetString("player_name", "Kim");
        });

        using (var game = RunningGame.StartInSmallWindow("--data", folder.Path, "--step", "0.05", "--frames", "1000000"))
        {
            Assert.True(game.WaitForLines(Lift, 4, frames: 400), game.ToString());
            Assert.Equal(0, game.Terminate());
            Assert.Contains(game.Output, line => line.StartsWith("Stopped by SIGTERM after ", StringComparison.Ordinal));
            Assert.Contains("Snacklift closed.", game.Output);
        }

        // Closed, not cut off: the write-ahead log was folded in and emptied, and the lifts are saved.
        Assert.Equal(0, new FileInfo(folder.File("save.db-wal")).Length);
        Assert.True(SaveFile.Read(folder.Path, store => long.Parse(store.GetString("weight_currency", "0"), System.Globalization.CultureInfo.InvariantCulture)) >= 4);
    }
}
