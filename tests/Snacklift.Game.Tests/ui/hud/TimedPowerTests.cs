/*
 * Checks the three timed powers from button press to end of countdown, and how power buttons and
 * the upgrade button hide and return. Start enables the three powers before the HUD is built, and
 * Parts gathers the button, holder, countdown and flag of one power so that a single theory covers
 * them. A press with a rewarded video sets the static GameManager flag and swaps the button for
 * the countdown; at its end the flag clears, an event is raised and the button returns.
 */
using Snacklift.Engine.UI;
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;
using Snacklift.Game.Ui.Hud;

namespace Snacklift.Game.Tests.Ui.Hud;

public sealed class TimedPowerTests
{
    /// <summary>
    /// Public because the public theory method takes it as a parameter, and C# does not allow a
    /// less accessible type there.
    /// </summary>
    public enum Power
    {
        AutoClick,
        DoubleHand,
        TwoXMuscles,
    }

    /// <summary>
    /// Running is a delegate so that the flag is read anew at each check; a plain bool would keep
    /// the value from when the record was made. Word is the power's name as it appears in the log.
    /// </summary>
    private sealed record PowerParts(Button Button, Engine.Scene.GameObject Holder, Panel_Power Countdown, Func<bool> Running, string Word);

    private static PowerParts Parts(HudRig rig, Power power)
    {
        var hud = rig.Hud.InGame;
        return power switch
        {
            Power.AutoClick => new(hud.btn_AutoClick, hud.obj_Btn_AutoClick, hud.power_AutoClick, () => GameManager.isActivePower_AutoClick, "AutoClick"),
            Power.DoubleHand => new(hud.btn_DoubleHand, hud.obj_Btn_DoubleHand, hud.power_DoubleHand, () => GameManager.isActivePower_DoubleHand, "DoubleHand"),
            _ => new(hud.btn_2xMuscles, hud.obj_Btn_2xMuscles, hud.power_2XMuscles, () => GameManager.isActivePower_2XMuscles, "2xMuscles"),
        };
    }

    private static HudRig Start() => HudRig.Start(before: () =>
    {
        HudRig.Veteran();
        DataManager.isAutoClick_Enable = true;
        DataManager.isDoubleHand_Enable = true;
        DataManager.is2xMuscles_Enable = true;
    });

    [Theory]
    [InlineData(Power.AutoClick)]
    [InlineData(Power.DoubleHand)]
    [InlineData(Power.TwoXMuscles)]
    public void A_rewarded_power_button_starts_the_power_hides_itself_and_counts_down_to_its_end(Power power)
    {
        var rig = Start();
        var parts = Parts(rig, power);
        var ended = 0;
        // The three handlers add to one counter, but only for the power under test, so the
        // expected 1 means that its own end event was raised exactly once.
        EventManager.OnDeActivetePower_AutoClick += () => ended += power == Power.AutoClick ? 1 : 0;
        EventManager.OnDeActivetePower_DoubleHand += () => ended += power == Power.DoubleHand ? 1 : 0;
        EventManager.OnDeActivetePower_2xMuscles += () => ended += power == Power.TwoXMuscles ? 1 : 0;
        var seconds = parts.Countdown.powerSecond;

        HudRig.Press(parts.Button);

        Assert.True(parts.Running());
        Assert.False(parts.Holder.ActiveSelf);
        Assert.True(parts.Countdown.GameObject.ActiveSelf);
        Assert.Equal(["Plimo -> Click_" + parts.Word, "Plimo -> Event_ActivetePower_" + parts.Word], rig.World.Log.Lines.Where(l => l.Contains(parts.Word, StringComparison.Ordinal)));
        Assert.Equal(1, rig.Clicks);

        // With 0.05 s left the label still reads 1, so the remaining time is rounded up. The next
        // 0.1 s carries the clock to 0.05 s past the end.
        rig.Run(seconds - 0.05);
        Assert.True(parts.Running());
        Assert.Equal("1", parts.Countdown.text_Timer.Text);
        rig.Run(0.1);
        Assert.False(parts.Running());
        Assert.Equal(1, ended);
        Assert.True(parts.Holder.ActiveSelf);
        Assert.False(parts.Countdown.GameObject.ActiveSelf);
        Assert.Equal(1, rig.World.Log.Count("Plimo -> Power Timer Complete"));
    }

    [Fact]
    public void Without_a_video_the_power_does_not_start_and_the_click_still_sounds()
    {
        var rig = Start();
        rig.Videos.Answer = false;

        HudRig.Press(rig.Hud.InGame.btn_2xMuscles);

        Assert.False(GameManager.isActivePower_2XMuscles);
        Assert.True(rig.Hud.InGame.obj_Btn_2xMuscles.ActiveSelf);
        Assert.False(rig.Hud.InGame.power_2XMuscles.GameObject.ActiveSelf);
        Assert.Equal(1, rig.Clicks);
    }

    [Fact]
    public void A_countdown_of_10_s_shows_10_down_to_1_and_ends_once_a_second_start_changing_nothing()
    {
        var rig = Start();
        var countdown = rig.Hud.InGame.power_DoubleHand;
        // The length is changed before the power starts, so the countdown runs from 10 and not
        // from its configured value.
        countdown.powerSecond = 10;
        var shown = new List<string>();
        var ends = 0;
        EventManager.OnDeActivetePower_DoubleHand += () => ends++;

        // Starting through the game manager skips the button and its video, leaving the countdown
        // alone under test.
        rig.GameManager!.ActivetePower_DoubleHand();
        // 660 frames are 11 s at 60 frames a second, one second more than the countdown, so a late
        // or repeated end would still be seen.
        for (var i = 0; i < 11 * 60; i++)
        {
            rig.Run(GameWorld.Frame);
            // A text is added only when it differs from the last one, which reduces 660 samples to
            // the sequence of distinct labels.
            if (shown.Count == 0 || shown[^1] != countdown.text_Timer.Text)
            {
                shown.Add(countdown.text_Timer.Text);
            }

            // The second start comes about 5 s in. Had it restarted the countdown, 10 would appear
            // again in the list; had it been accepted at all, the activation would be logged
            // twice.
            if (i == 5 * 60)
            {
                rig.GameManager.ActivetePower_DoubleHand();
            }
        }

        Assert.Equal(["10", "9", "8", "7", "6", "5", "4", "3", "2", "1"], shown);
        Assert.Equal(1, ends);
        Assert.Equal(1, rig.World.Log.Count("Plimo -> Event_ActivetePower_DoubleHand"));
    }

    [Fact]
    public void Power_buttons_stay_hidden_until_unlocked_and_show_when_the_offer_closes()
    {
        var rig = HudRig.Start(before: HudRig.Veteran);
        var hud = rig.Hud.InGame;
        Assert.False(hud.obj_Btn_AutoClick.ActiveSelf);

        DataManager.isAutoClick_Enable = true;
        // The flag unlocks the power and this event makes the HUD look at the flags again; the two
        // powers still locked must stay hidden.
        EventManager.Call_ResetPowerButton();

        Assert.True(hud.obj_Btn_AutoClick.ActiveSelf);
        Assert.False(hud.obj_Btn_DoubleHand.ActiveSelf);
        Assert.False(hud.obj_Btn_2xMuscles.ActiveSelf);
    }

    [Theory]
    [InlineData(HeadPowerType.EatingSpeed5Lvl, true)]
    [InlineData(HeadPowerType.Earning5Lvl, true)]
    [InlineData(HeadPowerType.Autoclick5x, false)]
    [InlineData(HeadPowerType.Food5Lvl, false)]
    public void Head_powers_that_change_the_upgraded_levels_hide_the_upgrade_button_while_they_run(HeadPowerType type, bool hides)
    {
        var rig = HudRig.Start(before: IndividualLogic.SetCharacterSelectionCompleted);
        var upgrade = rig.Hud.InGame.btn_Upgrade.GameObject;
        // With the tutorials open the upgrade button starts hidden, so it is shown by hand to let
        // the head power have something to hide.
        upgrade.SetActive(true);

        EventManager.Call_ActiveHeadPower(type);
        Assert.Equal(!hides, upgrade.ActiveSelf);

        // The end shows it whatever the tutorial keys say.
        upgrade.SetActive(false);
        EventManager.Call_DeActiveHeadPower(type);
        // For the two types that hide the button, their end turns it on again. For the others it
        // stays off as set above, so their end must not touch it.
        Assert.Equal(hides, upgrade.ActiveSelf);
    }
}
