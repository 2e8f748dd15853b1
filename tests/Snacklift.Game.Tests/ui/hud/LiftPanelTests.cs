/*
 * Checks when lifts start, end and earn, by moving a manual clock and comparing recorded starts
 * with times worked out by hand. The timeline tests build a rig with one fixed lift length through
 * Start, keep rig.Now as their zero point, advance with Run or RunUntil, and tap or raise an
 * EventManager event at a chosen moment. Relative then turns the recorded starts into offsets from
 * that zero. DataManager's weight total is static and read directly; with the apple earning 1 a
 * lift, it doubles as a count of lifts.
 */
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;

namespace Snacklift.Game.Tests.Ui.Hud;

/// <summary>The lift panel's timeline, on the manual clock: times are seconds after the panel was filled.</summary>
public sealed class LiftPanelTests
{
    private const double Exact = 1e-6;

    /// <summary>A veteran player whose lift lasts <paramref name="liftTime"/> seconds.</summary>
    private static HudRig Start(float liftTime) => HudRig.Start(before: () =>
    {
        HudRig.Veteran();
        // The table is replaced by a single row before the HUD starts, so the expected times
        // depend only on liftTime.
        DataManager.Instance.root_LiftTimeData.liftTimeData = [new LiftTimeData { time = liftTime }];
    });

    /// <summary>
    /// Rounding to six decimals absorbs the floating-point error that builds up over many frames,
    /// so the lists can be compared for equality.
    /// </summary>
    private static double[] Relative(HudRig rig, double filledAt) => [.. rig.LiftStarts.Select(t => Math.Round(t - filledAt, 6))];

    [Fact]
    public void Without_input_a_lift_starts_2_s_after_filling_then_1_s_after_each_end_earning_once_at_its_start()
    {
        const float t = 2f;
        var rig = Start(t);
        var filledAt = rig.Now;

        rig.RunUntil(filledAt + 2 - GameWorld.Frame);
        Assert.Equal(0, DataManager.weightCurrency);
        // With t = 2 the third lift starts at 8 s, and the clock stops 0.02 s later. That lift has
        // already earned but not ended, hence 3 weight against 2 completions.
        rig.RunUntil(filledAt + 4 + (2 * t) + 0.02);

        // Three lifts of the apple (power 1) at ×1.
        Assert.Equal([2, 3 + t, 4 + (2 * t)], Relative(rig, filledAt));
        Assert.Equal(3, DataManager.weightCurrency);
        Assert.Equal(2, rig.World.Log.Count("Plimo -> Timer Complete"));
    }

    [Fact]
    public void The_fill_bar_shows_only_while_a_lift_runs_and_fills_from_0_to_1()
    {
        var rig = Start(2f);
        var panel = rig.Hud.InGame.currentWeight;
        var filledAt = rig.Now;

        // The first lift runs from 2 to 4 s and the second starts at 5 s. The samples at 1.5, 3
        // and 4.5 s therefore fall before the lift, halfway through it and in the pause after it.
        rig.RunUntil(filledAt + 1.5);
        Assert.False(panel.image_Timer.GameObject.ActiveSelf);
        rig.RunUntil(filledAt + 3);
        Assert.True(panel.image_Timer.GameObject.ActiveSelf);
        Assert.InRange(panel.image_Timer.FillAmount, 0.2f, 0.99f);
        Assert.Equal(panel.timer, panel.image_Timer.FillAmount);
        rig.RunUntil(filledAt + 4.5);
        Assert.False(panel.image_Timer.GameObject.ActiveSelf);
        Assert.False(panel.isTimerRunning);
    }

    [Fact]
    public void Tapping_whenever_no_lift_runs_makes_the_lifts_follow_back_to_back()
    {
        const float t = 0.5f;
        var rig = Start(t);
        var tap = rig.Hud.InGame.btn_Tap;
        var panel = rig.Hud.InGame.currentWeight;
        var first = rig.Now;

        // Polling every frame presses the tap in the first frame that finds no lift running,
        // before the start scheduled 1 s after an end can come due. The extra 0.01 s lets the
        // fifth start, at 4t = 2 s, be recorded.
        while (rig.Now < first + (4 * t) + 0.01)
        {
            if (!panel.isTimerRunning)
            {
                HudRig.Press(tap);
            }

            rig.Run(GameWorld.Frame);
        }

        Assert.Equal([0, t, 2 * t, 3 * t, 4 * t], Relative(rig, first));
        Assert.Contains("Plimo -> InGame - Tap", rig.World.Log.Lines);
        Assert.Equal(0, rig.Clicks);
    }

    [Fact]
    public void A_tap_while_lifting_earns_nothing_and_a_tap_in_the_pause_starts_the_next_lift_at_once()
    {
        const float t = 2f;
        var rig = Start(t);
        var tap = rig.Hud.InGame.btn_Tap;
        var filledAt = rig.Now;
        rig.RunUntil(filledAt + 3);
        // Taken at 3 s, in the middle of the lift from 2 to 4 s. Earnings come at the start, so
        // this is already one full lift's worth.
        var afterOneLift = DataManager.weightCurrency;

        HudRig.Press(tap);
        Assert.Equal(afterOneLift, DataManager.weightCurrency);

        rig.RunUntil(filledAt + 4.5);
        HudRig.Press(tap);
        Assert.Equal(2 * afterOneLift, DataManager.weightCurrency);

        // The start scheduled for 5 s was cancelled; the next one follows the tapped lift.
        rig.RunUntil(filledAt + 4.5 + t + 1 + 0.02);
        // The tapped lift runs from 4.5 to 6.5 s and its end schedules 7.5 s. A start left over at
        // 5 s would have found that lift running, so the list shows the new schedule only.
        Assert.Equal([2, 4.5, 4.5 + t + 1], Relative(rig, filledAt));
    }

    /// <summary>
    /// A refill schedules a start 2 s later, an end one 1 s later. In the long case the refill at
    /// 2.5 s gives 4.5 s, and the start due at 5 s is dropped because that lift runs until 6.5 s.
    /// In the short case the end at 2.25 s gives 3.25 s and the refill at 2.1 s gives 4.1 s; each
    /// chain then repeats every 1.25 s.
    /// </summary>
    public static TheoryData<float, double, double[]> RefillsDuringALift => new()
    {
        // A long lift: the refill's start finds the lift over, the completion's start finds the next one running.
        { 2f, 2.5, [2, 4.5, 7.5, 10.5] },

        // A short lift: both scheduled starts find no lift running, and two chains run side by side.
        { 0.25f, 2.1, [2, 3.25, 4.1, 4.5, 5.35, 5.75, 6.6, 7.0] },
    };

    [Theory]
    [MemberData(nameof(RefillsDuringALift))]
    public void A_refill_during_a_lift_lets_it_end_and_adds_a_scheduled_start_of_its_own(float liftTime, double refillAt, double[] starts)
    {
        var rig = Start(liftTime);
        var filledAt = rig.Now;
        rig.RunUntil(filledAt + refillAt);

        EventManager.Call_ResetWeight();
        // The refill hides the bar at once although the lift goes on, so the bar's visibility and
        // isTimerRunning differ until that lift ends.
        Assert.False(rig.Hud.InGame.currentWeight.image_Timer.GameObject.ActiveSelf);
        Assert.True(rig.Hud.InGame.currentWeight.isTimerRunning);
        rig.RunUntil(filledAt + starts[^1] + 0.02);

        Assert.Equal(starts, Relative(rig, filledAt));
    }

    [Fact]
    public void A_tap_ends_the_second_chain_of_lifts()
    {
        var rig = Start(0.25f);
        var filledAt = rig.Now;
        rig.RunUntil(filledAt + 2.1);
        EventManager.Call_ResetWeight();
        rig.RunUntil(filledAt + 7.1);

        // At 7.1 s the lift begun at 7.0 s is still running, so the tap earns nothing, yet it
        // cancels the other chain's start due at 7.85 s. The running lift ends at 7.25 s and
        // schedules 8.25 s, which leaves one chain with a 1.25 s period.
        HudRig.Press(rig.Hud.InGame.btn_Tap);
        rig.RunUntil(filledAt + 10.8);

        Assert.Equal([2, 3.25, 4.1, 4.5, 5.35, 5.75, 6.6, 7.0, 8.25, 9.5, 10.75], Relative(rig, filledAt));
    }

    [Fact]
    public void An_automatic_tap_over_a_running_lift_earns_again_and_restarts_the_fill_and_the_old_lift_never_ends()
    {
        var rig = Start(2f);
        var panel = rig.Hud.InGame.currentWeight;
        var filledAt = rig.Now;
        rig.RunUntil(filledAt + 3);

        // Each lift of the apple earns 1.
        EventManager.Call_StartGameTimer(true);
        Assert.Equal(2, DataManager.weightCurrency);
        Assert.Equal(0f, panel.image_Timer.FillAmount);

        // The restarted lift runs from 3 to 5 s and the next begins at 6 s. Had the first lift
        // still ended at 4 s, there would be a second completion in the log.
        rig.RunUntil(filledAt + 6.5);
        Assert.Equal([2, 3, 6], Relative(rig, filledAt));
        Assert.Equal(1, rig.World.Log.Count("Plimo -> Timer Complete"));
        Assert.Equal(3, DataManager.weightCurrency);
    }

    [Fact]
    public void The_power_text_shows_twice_the_row_while_2xMuscles_runs_and_the_boosted_food_while_Food5Lvl_runs()
    {
        var rig = HudRig.Start(before: () =>
        {
            HudRig.Veteran();
            DataManager.lastUnlockWeight = 8;
            DataManager.currentWeight = 2;
        });
        var panel = rig.Hud.InGame.currentWeight;

        // Weight 2 is the carrot (power 4); five rows on, the hot dog (power 47).
        Assert.Equal(("Carrot", "4"), (panel.text_WeightName.Text, panel.text_PowerAmount.Text));

        // The flag changes before the event is raised, so a handler that reads it during the event
        // sees the new state. The steps below keep the same order.
        GameManager.isActivePower_2XMuscles = true;
        EventManager.Call_ActivetePower_2xMuscles();
        Assert.Equal("8", panel.text_PowerAmount.Text);
        GameManager.isActivePower_2XMuscles = false;
        EventManager.Call_DeActivetePower_2xMuscles();
        Assert.Equal("4", panel.text_PowerAmount.Text);

        GameManager.isActiveHeadPower_5LvlFood = true;
        EventManager.Call_ActiveHeadPower(HeadPowerType.Food5Lvl);
        Assert.Equal(("Hot Dog", HudRig.Icon(7).Id, "47"), (panel.text_WeightName.Text, panel.image_Icon.Picture!.Id, panel.text_PowerAmount.Text));
        // The boost changes what is displayed, not the panel's index, and so the carrot can come
        // back when the power ends.
        Assert.Equal(2, panel.weighIndex);
        GameManager.isActiveHeadPower_5LvlFood = false;
        EventManager.Call_DeActiveHeadPower(HeadPowerType.Food5Lvl);
        Assert.Equal(("Carrot", HudRig.Icon(2).Id, "4"), (panel.text_WeightName.Text, panel.image_Icon.Picture!.Id, panel.text_PowerAmount.Text));
    }
}
