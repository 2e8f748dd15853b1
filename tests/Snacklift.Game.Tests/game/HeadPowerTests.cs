/*
 * Follows the cycle in which the HUD offers one of four head powers, waits for it to be taken or
 * to run out, and plans the next. Scripted draws fix each delay and choice, so tests can stop a
 * frame before and after every change. Pressing an offer asks for a video, and when that is
 * granted the power's GameManager flag and countdown panel run until its time is up. Tests read
 * progress from the buttons, flags, events and log lines.
 */
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;
using Snacklift.Game.Tests.Ui;

namespace Snacklift.Game.Tests.GameControl;

/// <summary>
/// The head-power offer cycle on the HUD as the play scene has it, with scripted draws: the game
/// manager's start check (3 s), then the cycle's delays (20 to 29 s) and its choice of head power (1 to 4).
/// </summary>
public sealed class HeadPowerTests
{
    /// <summary>
    /// Logged once per offer made, so its count tells how many offers the cycle has reached.
    /// </summary>
    private const string Set = "Plimo -> Btn_HeadPower - Set";

    /// <summary>
    /// After the 3 for the game manager's check, the draws alternate between a delay and a choice,
    /// such as 24, 2, 29, 1. The three timed powers share one flag, because the cycle makes no
    /// offer until all of them are unlocked.
    /// </summary>
    private static HudRig Start(bool unlocked, params int[] draws) => HudRig.Start(new ScriptedRandom([3, .. draws]), () =>
    {
        HudRig.Veteran();
        DataManager.isAutoClick_Enable = unlocked;
        DataManager.isDoubleHand_Enable = unlocked;
        DataManager.is2xMuscles_Enable = unlocked;
    });

    /// <summary>
    /// Food5Lvl falls to the default arm here and in the two lookups below, so a new head power
    /// would be taken for it unless it gets its own arm.
    /// </summary>
    private static Btn_HeadPower Button(HudRig rig, HeadPowerType type) => type switch
    {
        HeadPowerType.Autoclick5x => rig.Hud.HeadPower.btn_5xAutoClick,
        HeadPowerType.EatingSpeed5Lvl => rig.Hud.HeadPower.btn_5LVLEatingSpeed,
        HeadPowerType.Earning5Lvl => rig.Hud.HeadPower.btn_5LVLEarning,
        _ => rig.Hud.HeadPower.btn_5LVLFood,
    };

    private static Panel_Power Countdown(HudRig rig, HeadPowerType type) => type switch
    {
        HeadPowerType.Autoclick5x => rig.Hud.HeadPower.power_5xAutoClick,
        HeadPowerType.EatingSpeed5Lvl => rig.Hud.HeadPower.power_5LVLEatingSpeed,
        HeadPowerType.Earning5Lvl => rig.Hud.HeadPower.power_5LVLEarning,
        _ => rig.Hud.HeadPower.power_5LVLFood,
    };

    private static bool Running(HeadPowerType type) => type switch
    {
        HeadPowerType.Autoclick5x => GameManager.isActiveHeadPower_5xAutoClick,
        HeadPowerType.EatingSpeed5Lvl => GameManager.isActiveHeadPower_5LvlEatingSpeed,
        HeadPowerType.Earning5Lvl => GameManager.isActiveHeadPower_5LvlEarning,
        _ => GameManager.isActiveHeadPower_5LvlFood,
    };

    /// <summary>
    /// Counts all four buttons, so a test also notices a wrong or second offer beside the expected
    /// one.
    /// </summary>
    private static int OffersShown(HudRig rig) => new[] { HeadPowerType.Autoclick5x, HeadPowerType.EatingSpeed5Lvl, HeadPowerType.Earning5Lvl, HeadPowerType.Food5Lvl }
        .Count(t => Button(rig, t).GameObject.ActiveSelf);

    [Fact]
    public void While_a_timed_power_is_locked_the_cycle_only_logs_and_waits_again()
    {
        // Built without Start, which sets the three unlock flags together; here 2xMuscles alone
        // stays locked, and the random source is kept for its ranges.
        var random = new ScriptedRandom(3, 20, 27, 22);
        var rig = HudRig.Start(random, () =>
        {
            HudRig.Veteran();
            DataManager.isAutoClick_Enable = true;
            DataManager.isDoubleHand_Enable = true;
        });

        // 48 s covers the waits of 20 and 27 s; the third, 22 s long, is drawn but not over.
        rig.Run(20 + 27 + 1);

        Assert.Equal(2, rig.World.Log.Count("Plimo -> HeadPower - all power button not enable"));
        Assert.Equal(0, OffersShown(rig));
        // No choice is drawn between the delays, so a locked cycle ends before picking a power.
        // The upper bound 30 is exclusive.
        Assert.Equal([(3, 7), (20, 30), (20, 30), (20, 30)], random.Ranges);
    }

    [Theory]
    [InlineData(1, HeadPowerType.Autoclick5x)]
    [InlineData(2, HeadPowerType.EatingSpeed5Lvl)]
    [InlineData(3, HeadPowerType.Earning5Lvl)]
    [InlineData(4, HeadPowerType.Food5Lvl)]
    public void An_offer_left_alone_shows_for_15_s_then_the_next_comes_20_to_29_s_later(int draw, HeadPowerType type)
    {
        var rig = Start(unlocked: true, 24, draw, 29, 1);
        var button = Button(rig, type);

        // RunUntil takes a time counted from the start, whereas Run takes a span from now.
        rig.RunUntil(24 - GameWorld.Frame);
        Assert.Equal(0, OffersShown(rig));
        rig.RunUntil(24 + GameWorld.Frame);
        Assert.True(button.GameObject.ActiveSelf);
        Assert.Equal(1, OffersShown(rig));
        // The last argument is a precision of one decimal, which allows for the frame already gone
        // from the timer.
        Assert.Equal(1f, button.image_Timer.FillAmount, 1);

        // Half of the 15 s has passed, so the timer image is half full.
        rig.RunUntil(24 + 7.5);
        Assert.Equal(0.5f, button.image_Timer.FillAmount, 1);
        rig.RunUntil(24 + 15 - GameWorld.Frame);
        Assert.True(button.GameObject.ActiveSelf);
        rig.RunUntil(24 + 15 + GameWorld.Frame);
        Assert.False(button.GameObject.ActiveSelf);
        Assert.Equal(1, rig.World.Log.Count("Plimo -> Btn_HeadPower - Timer Complete"));

        // The next delay counts from the end of the offer: 24 + 15 + 29 = 68 s.
        rig.RunUntil(24 + 15 + 29 - GameWorld.Frame);
        Assert.Equal(1, rig.World.Log.Count(Set));
        rig.RunUntil(24 + 15 + 29 + GameWorld.Frame);
        Assert.Equal(2, rig.World.Log.Count(Set));
        // The second scripted choice is 1, so this button shows whichever power came first.
        Assert.True(rig.Hud.HeadPower.btn_5xAutoClick.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, HeadPowerType.Autoclick5x, "Plimo -> Active_5xAutoClick")]
    [InlineData(2, HeadPowerType.EatingSpeed5Lvl, "Plimo -> Active_5LVLEatingSpeed")]
    [InlineData(3, HeadPowerType.Earning5Lvl, "Plimo -> Active_5LVLEarning")]
    [InlineData(4, HeadPowerType.Food5Lvl, "Plimo -> Active_5LVLFood")]
    public void A_taken_offer_runs_its_head_power_for_its_countdown_and_then_the_cycle_goes_on(int draw, HeadPowerType type, string line)
    {
        var rig = Start(unlocked: true, 20, draw, 21, 1);
        var events = new List<string>();
        EventManager.OnActiveteHeadPower += t => events.Add("on " + t);
        EventManager.OnDeActiveteHeadPower += t => events.Add("off " + t);
        var countdown = Countdown(rig, type);
        // Two seconds into the offer, well inside its 15 s.
        rig.RunUntil(20 + 2);

        HudRig.Press(Button(rig, type).btn);

        Assert.Equal(0, OffersShown(rig));
        Assert.True(Running(type));
        Assert.True(countdown.GameObject.ActiveSelf);
        Assert.Equal([line], rig.World.Log.Lines.Where(l => l.StartsWith("Plimo -> Active_", StringComparison.Ordinal)));
        Assert.Equal(["on " + type], events);
        Assert.Equal(1, rig.Clicks);

        // The offer's countdown was killed: it never plans a second offer.
        rig.Run(countdown.powerSecond - 0.1);
        // Just before the power's own end. Left alone, the offer would have run out at 35 s.
        Assert.True(Running(type));
        Assert.Equal(0, OffersShown(rig));
        Assert.Equal(0, rig.World.Log.Count("Plimo -> Btn_HeadPower - Timer Complete"));
        rig.Run(0.2);
        Assert.False(Running(type));
        Assert.False(countdown.GameObject.ActiveSelf);
        // The activation event comes once and the deactivation once, both naming the same power.
        Assert.Equal(["on " + type, "off " + type], events);

        // The new delay is counted from the end of the power, not from the press.
        rig.Run(21);
        Assert.Equal(2, rig.World.Log.Count(Set));
    }

    [Fact]
    public void A_refused_video_starts_nothing_and_ends_the_offers_for_the_run()
    {
        var rig = Start(unlocked: true, 20, 3);
        // Set before the press, because the rig's video gives its answer when the offer is taken.
        rig.Videos.Answer = false;
        rig.RunUntil(21);

        HudRig.Press(rig.Hud.HeadPower.btn_5LVLEarning.btn);
        // Five minutes would hold several rounds of at most 29 s waiting and 15 s showing, so a
        // single Set line means the cycle has stopped.
        rig.Run(5 * 60);

        Assert.False(GameManager.isActiveHeadPower_5LvlEarning);
        Assert.False(rig.Hud.HeadPower.power_5LVLEarning.GameObject.ActiveSelf);
        Assert.Equal(0, OffersShown(rig));
        Assert.Equal(1, rig.World.Log.Count(Set));
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(3, 8)]
    [InlineData(24, 27)]
    [InlineData(27, 27)]
    public void The_food_head_power_earns_with_the_weight_five_rows_up_capped_at_the_last(int weight, int boostedRow)
    {
        var rig = Start(unlocked: true, 20, 4, 25);
        var rows = DataManager.Instance.root_WeightData.WeightData;
        // The rows for weights 24 and 27 assume this table size; if the table changes, this fails
        // first and points to the test data.
        Assert.Equal(28, rows.Count);
        DataManager.lastUnlockWeight = weight;
        DataManager.currentWeight = weight;
        var gains = new List<long>();
        EventManager.OnWeightCurrencyChanged += gains.Add;
        rig.RunUntil(21);

        HudRig.Press(rig.Hud.HeadPower.btn_5LVLFood.btn);
        // Cleared after the press, so the list holds the gain of the next lift alone.
        gains.Clear();
        GameManager.IncreaseCurrentWeight();
        // From weight 0 the lift earns row 5; from 24 the sum is 29, capped at row 27.
        Assert.Equal([rows[boostedRow].powerAmount], gains);

        rig.Run(rig.Hud.HeadPower.power_5LVLFood.powerSecond + 0.1);
        gains.Clear();
        GameManager.IncreaseCurrentWeight();
        // Once the time is up the lift earns the stored weight's row again. For weight 27 both
        // rows are the same, so that case tests the cap alone.
        Assert.Equal([rows[weight].powerAmount], gains);
    }
}
