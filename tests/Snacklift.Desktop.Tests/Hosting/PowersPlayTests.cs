using Snacklift.Game.Content.Ui;
using Snacklift.Game.Content.Ui.Popups;

namespace Snacklift.Desktop.Tests.Hosting;

/// <summary>
/// The powers in the window, with the bonus break as the rewarded video: a returning player takes
/// money from the developer panel, buys up to the third food and accepts the AutoClick offer, sits
/// through the break and sees the hands tap and the countdown run; then DoubleHand and 2xMuscles
/// the same way. A second run on the same save, with every timed power unlocked, takes a
/// head-power offer. Checked by log lines, the save and pixels.
/// </summary>
[Collection(WindowedLanes.Second)]
public sealed class PowersPlayTests
{
    /// <summary>The head-power slot's middle at 540 × 960: offers and countdowns take turns there.</summary>
    private const string HeadPowerSlot = "467,292";

    [DisplayFact]
    public void Offers_accepted_through_the_bonus_break_start_the_powers_and_a_head_power_is_taken_later()
    {
        using var folder = new TempFolder();
        SaveFile.Write(folder.Path, store =>
        {
            store.SetInt("checkpoint_characterselection", 1);
            store.SetInt("tutorial_game_complete", 1);
            store.SetInt("tutorial_upgrade_complete", 1);
            store.SetString("player_name", "Zoë");
            store.SetInt("character_index", 1);
        });

        var script = TimedPowers(new PlayScript(folder.Path));
        var first = GameProcess.RunWindowed("--data", folder.Path, "--developer", "--step", "0.1", "--seed", "21", "--script", script.Save("powers.txt"));
        script.KeepShots();

        Assert.True(first.ExitCode == 0, first.ToString());
        foreach (var word in (string[])["AutoClick", "DoubleHand", "2XMuscles"])
        {
            foreach (var line in (string[])[$"Plimo -> ShowPopUp_{word}", $"Plimo -> ShowPopUp_{word} - Accept", $"Plimo -> ShowPopUp_{word} - Close"])
            {
                Assert.True(first.Logged(line), $"missing \"{line}\"\n{first}");
            }
        }

        foreach (var line in (string[])["Plimo -> Event_ActivetePower_AutoClick", "Plimo -> Event_ActivetePower_DoubleHand", "Plimo -> Event_ActivetePower_2xMuscles"])
        {
            Assert.True(first.Logged(line), $"missing \"{line}\"\n{first}");
        }

        Assert.Equal(3, first.Output.Count(l => l == "Plimo -> HouseRewardedVideos - Rewarded"));
        var shots = script.Shots;
        Pixels.Assert(shots["01-offer"], 180, 690, Pixels.BuyGreen, "the offer's GET IT button");
        Pixels.Assert(shots["01-offer"], 460, 60, p => p.R < 150 && p.G < 150, "the HUD dimmed behind the offer");
        Assert.True(Pixels.Count(shots["03-tapping"], 380, 460, 490, 640, Pixels.GloveWhite) > 2000, "the tapping hand beside the character");
        Assert.True(Pixels.Count(shots["00-before"], 380, 460, 490, 640, Pixels.GloveWhite) < 500, "no hand before the power");
        Pixels.Assert(shots["03-tapping"], 140, 150, Pixels.Grape, "the AutoClick countdown");
        Pixels.Assert(shots["00-before"], 140, 150, p => !Pixels.Grape(p), "no countdown before the power");
        Pixels.Assert(shots["06-three-powers"], 140, 326, Pixels.Grape, "the 2xMuscles countdown");

        var unlocked = SaveFile.Read(folder.Path, store => (store.GetInt("autoclick_enable", 0), store.GetInt("doublehand_enable", 0), store.GetInt("2xmuscles_enable", 0)));
        Assert.Equal((1, 1, 1), unlocked);

        var again = HeadPower(new PlayScript(folder.Path));
        var second = GameProcess.RunWindowed("--data", folder.Path, "--step", "0.1", "--seed", "22", "--script", again.Save("head.txt"));
        again.KeepShots();

        Assert.True(second.ExitCode == 0, second.ToString());
        Assert.True(second.Logged("Plimo -> Btn_HeadPower - Click"), second.ToString());
        var started = second.Output.FirstOrDefault(l => l.StartsWith("Plimo -> Active_5", StringComparison.Ordinal));
        Assert.True(started is not null, second.ToString());
        Assert.False(second.Logged("Plimo -> Event_ActivetePower_AutoClick"), "no timed power runs after a restart");
        Assert.True(Pixels.IsAt(again.Shots["restarted"], 35, 170, Pixels.Grape), "the unlocked AutoClick button after the restart");
        Assert.Contains(again.Shots.Where(s => s.Key.StartsWith("head-", StringComparison.Ordinal)), s => Pixels.IsAt(s.Value, 467, 250, Pixels.Coral));
    }

    private static PlayScript TimedPowers(PlayScript script)
    {
        script.Screenshot(0.8, "00-before")
            .Click(1.0, "btn_Test_1k")
            .Click(1.4, HudNames.NextWeightPurchase)
            .Click(1.8, HudNames.NextWeightPurchase);

        // The offer comes 3 to 6 whole seconds after the last weight bought, and waits for an answer.
        script.Screenshot(8.2, "01-offer")
            .Click(8.5, PopUpNames.Accept)
            .Screenshot(9.5, "02-break")
            .Screenshot(12.6, "03-tapping")
            .Click(13.0, HudNames.NextWeightPurchase)
            .Click(13.4, HudNames.NextWeightPurchase)
            .Screenshot(19.6, "04-offer-two-hands")
            .Click(20.0, PopUpNames.Accept)
            .Screenshot(23.5, "05-two-powers")
            .Click(24.0, HudNames.NextWeightPurchase)
            .Click(24.4, HudNames.NextWeightPurchase)
            .Click(31.0, PopUpNames.Accept)
            .Screenshot(34.5, "06-three-powers")
            .At(35, "quit");
        return script;
    }

    /// <summary>With every timed power unlocked an offer comes 20 to 29 s after the start: pressed at its slot until taken, then seen running.</summary>
    private static PlayScript HeadPower(PlayScript script)
    {
        script.Screenshot(1.0, "restarted").Repeat(19.5, 45, 1.0, HeadPowerSlot);
        for (var t = 25; t <= 50; t += 5)
        {
            script.Screenshot(t + 0.5, $"head-{t}");
        }

        return script.At(51, "quit");
    }
}
