using System.Globalization;
using Snacklift.Storage;
using Snacklift.Game.Content.Ui;

namespace Snacklift.Desktop.Tests.Hosting;

/// <summary>
/// A new player's first minute in the window: choose the girl, type a name, start, lift until the
/// tutorial's first step is met, convert, buy the next weight, lift again until the upgrade
/// panel opens and buy an upgrade, open the bag and the settings; then a second run on the same
/// data folder with everything restored. Checked by log lines, the save and pixels.
/// </summary>
[Collection(WindowedLanes.First)]
public sealed class FirstPlayTests
{
    /// <summary>A coarse fixed step (10 frames a game second) keeps the minute of play short in real time.</summary>
    private const string Step = "0.1";

    [DisplayFact]
    public void A_first_play_through_the_tutorials_is_all_there_in_the_next_run()
    {
        using var folder = new TempFolder();
        var data = Directory.CreateDirectory(folder.File("data")).FullName;
        var script = FirstPlay(new PlayScript(folder.Path));

        var first = GameProcess.RunWindowed("--data", data, "--step", Step, "--seed", "11", "--script", script.Save("first.txt"));
        script.KeepShots();

        Assert.True(first.ExitCode == 0, first.ToString());
        foreach (var line in (string[])[
            "Plimo -> Tutorial - Goto_Step1", "Plimo -> IncreaseCurrentWeight", "Plimo -> Tutorial - Goto_Step2", "Plimo -> ConvertCurrency",
            "Plimo -> Tutorial Completed", "Plimo -> Tutorial - StarUpgradeTutorial", "Plimo -> Goto_Upgrade_Step1", "Plimo - Click_Bag"])
        {
            Assert.True(first.Logged(line), $"missing \"{line}\"\n{first}");
        }

        var shots = script.Shots;
        Pixels.Assert(shots["01-selection"], 160, 760, Pixels.BuyGreen, "the START button's green");
        Pixels.Assert(shots["02-named"], 281, 350, Pixels.Sunshine, "the chosen card's sunshine ring");
        Pixels.Assert(shots["03-playing"], 270, 445, Pixels.GirlPink, "the girl's pink top");
        Pixels.Assert(shots["08-upgrade-panel"], 330, 460, Pixels.Grape, "the lift-time row's free button");
        Pixels.Assert(shots["10-bag"], 100, 190, Pixels.Sunshine, "the bag's foods tab");
        Pixels.Assert(shots["10-bag"], 270, 600, Pixels.Cream, "the bag's card");
        Pixels.Assert(shots["11-settings"], 380, 292, Pixels.BuyGreen, "the sound switch turned on");

        var saved = Saved(data);
        Assert.Equal(("Zoë", 1), (saved.Name, saved.Character));
        Assert.Equal((1, 1, 1, 0), (saved.Weight, saved.LastUnlocked, saved.LiftTime, saved.Earning));
        Assert.True(saved.TutorialsDone, "both tutorials are stored as complete");
        Assert.True(saved.Size > 1f, $"size {saved.Size}");
        Assert.InRange(saved.Money, 0, 30);

        var second = new PlayScript(folder.Path).Screenshot(1.0, "restored").At(1.1, "quit");
        var again = GameProcess.RunWindowed("--data", data, "--step", Step, "--seed", "12", "--script", second.Save("second.txt"));
        second.KeepShots();

        Assert.True(again.ExitCode == 0, again.ToString());
        var restoredShot = second.Shots["restored"];
        Pixels.Assert(restoredShot, 270, 445, Pixels.GirlPink, "the girl's pink top");
        Pixels.Assert(restoredShot, 60, 880, Pixels.BuyGreen, "the upgrade button, shown once its tutorial is done");
        Pixels.Assert(restoredShot, 470, 880, Pixels.BagRed, "the bag button, shown once the first tutorial is done");
        Assert.False(again.Logged("Plimo -> Tutorial - Goto_Step1"), again.ToString());
        Assert.False(again.Logged("Plimo -> Tutorial - StarUpgradeTutorial"), again.ToString());
        var restored = Saved(data);
        Assert.Equal(saved with { Size = restored.Size }, restored);
        Assert.Equal(saved.Size, restored.Size, 3);
    }

    /// <summary>The first run's script, with a screenshot at each step.</summary>
    private static PlayScript FirstPlay(PlayScript script)
    {
        // A click is down for one frame and up the next, so two clicks are at least two frames apart.
        script.Screenshot(0.2, "01-selection")
            .Click(0.3, HudNames.Girl)
            .Click(0.5, HudNames.PlayerName)
            .At(0.7, "text Zoë")
            .Screenshot(0.8, "02-named")
            .Click(0.9, HudNames.StartGame)
            .Screenshot(1.4, "03-playing");

        // Taps in the pause after each lift start the next one at once: ten lifts of one apple each.
        script.Repeat(2.8, 29.7, 0.25, HudNames.Tap)
            .Screenshot(29.8, "04-step1-met")
            .Click(30.2, HudNames.Convert)
            .Screenshot(30.5, "05-converted")
            .Click(31.2, HudNames.NextWeightPurchase)
            .Screenshot(31.7, "06-next-weight");

        // Ten lifts of two bananas each bring the money to 20: the upgrade button shows.
        script.Repeat(32.2, 54.7, 0.25, HudNames.Tap)
            .Click(55.2, HudNames.Convert)
            .Screenshot(56.2, "07-upgrade-button")
            .Click(56.7, HudNames.Upgrade)
            .Screenshot(57.2, "08-upgrade-panel")
            .Click(57.7, HudNames.LiftTimePurchase)
            .Screenshot(58.2, "09-upgraded")
            .At(58.7, "key Escape")
            .Click(59.2, HudNames.Bag)
            .Screenshot(59.7, "10-bag")
            .At(60.2, "key Escape")
            .Click(60.7, HudNames.Setting)
            .Screenshot(61.2, "11-settings")
            .Click(61.7, HudNames.SettingClose)
            .Screenshot(62.2, "12-back")
            .At(62.4, "quit");
        return script;
    }

    private sealed record Progress(long Money, int Weight, int LastUnlocked, int LiftTime, int Earning, float Size, string Name, int Character, bool TutorialsDone);

    private static Progress Saved(string data) => SaveFile.Read(data, store => new Progress(
        long.Parse(store.GetString("money_currency", "0"), CultureInfo.InvariantCulture),
        store.GetInt("brawnkid_currentweight", 0),
        store.GetInt("brawnkid_lastUnlockweight", 0),
        store.GetInt("brawnkid_currentlifttime", 0),
        store.GetInt("brawnkid_currentearning", 0),
        store.GetFloat("char_scale", 0),
        store.GetString("player_name", ""),
        store.GetInt("character_index", 0),
        store.HasKey("tutorial_game_complete") && store.HasKey("tutorial_upgrade_complete")));
}
