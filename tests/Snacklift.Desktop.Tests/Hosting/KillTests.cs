using System.Globalization;

namespace Snacklift.Desktop.Tests.Hosting;

/// <summary>A game killed with SIGKILL in the middle of play keeps the progress it had saved.</summary>
[Collection(WindowedLanes.First)]
public sealed class KillTests
{
    private const string Lift = "Plimo -> IncreaseCurrentWeight";

    /// <summary>A coarse fixed step runs uncapped, many game seconds per real second, so lifts come fast.</summary>
    private const double Step = 0.05;

    /// <summary>Game seconds of one lift and the pause after it, at most, on a new save.</summary>
    private const double LiftSeconds = 3;

    /// <summary>The weight currency a "Saved" line of the game says is on disk, or -1 when the line says none.</summary>
    private static long SavedWeight(string line)
    {
        const string Key = "weight_currency=";
        var at = line.StartsWith("Saved ", StringComparison.Ordinal) ? line.IndexOf(Key, StringComparison.Ordinal) : -1;
        if (at < 0)
        {
            return -1;
        }

        var value = line[(at + Key.Length)..].Split(',')[0];
        return long.TryParse(value, CultureInfo.InvariantCulture, out var weight) ? weight : -1;
    }

    [DisplayFact]
    public void Killed_in_the_middle_of_play_the_game_starts_again_with_its_progress()
    {
        using var folder = new TempFolder();
        SaveFile.Write(folder.Path, store =>
        {
            store.SetInt("checkpoint_characterselection", 1);
            store.SetInt("tutorial_game_complete", 1);
            store.SetInt("tutorial_upgrade_complete", 1);
            store.SetString("player_name", "Kim");
            store.SetInt("character_index", 1);
        });

        // Each lift earns one: after the twelfth, the kill waits until the save holds twelve.
        const int lifts = 12;
        using (var game = RunningGame.StartInSmallWindow("--data", folder.Path, "--step", Step.ToString(CultureInfo.InvariantCulture), "--seed", "4", "--frames", "1000000", "--log-saves"))
        {
            var frames = (long)((lifts + 2) * LiftSeconds / Step);
            Assert.True(game.WaitForLines(Lift, lifts, frames), game.ToString());
            Assert.True(game.WaitForLine(line => SavedWeight(line) >= lifts, frames), game.ToString());
            game.KillHard();
        }

        // The lift before the last was eaten before the last began.
        var (weight, scale, eaten) = SaveFile.Read(folder.Path, store => (
            long.Parse(store.GetString("weight_currency", "0"), CultureInfo.InvariantCulture),
            store.GetFloat("char_scale", 1f),
            store.GetInt("eat_count", 0)));
        Assert.True(weight >= lifts, $"weight currency {weight} after {lifts} lifts were saved");
        Assert.True(eaten >= lifts - 1, $"{eaten} foods eaten after {lifts} lifts were saved");
        Assert.True(scale > 1.2f, $"size {scale}");

        var again = GameProcess.RunInSmallWindow("--data", folder.Path, "--step", Step.ToString(CultureInfo.InvariantCulture), "--frames", "10", "--screenshot", folder.File("again.png"));
        Assert.True(again.ExitCode == 0, again.ToString());
        Assert.DoesNotContain(again.Output, line => line.Contains("damaged", StringComparison.OrdinalIgnoreCase));
        var after = SaveFile.Read(folder.Path, store => (
            long.Parse(store.GetString("weight_currency", "0"), CultureInfo.InvariantCulture),
            store.GetFloat("char_scale", 1f),
            store.GetString("player_name", ""),
            store.GetInt("character_index", 0)));
        Assert.Equal((weight, scale, "Kim", 1), after);
    }
}
