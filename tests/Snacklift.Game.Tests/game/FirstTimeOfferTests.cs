/*
 * Plays the first-time offers of AutoClick, DoubleHand and 2XMuscles from weight upgrade to
 * answer. A test starts a HUD rig with scripted delays, raises the weight, runs time until the
 * delayed check opens a PopUp_PowerConfirm, then presses one of its buttons. DataManager holds
 * which powers are unlocked, and GameManager holds which are running and whether a popup is open.
 * Each upgrade uses up one scripted delay, so the delays passed to Start must follow the order of
 * the upgrades.
 */
using Snacklift.Engine.Scene;
using Snacklift.Game.Ads;
using Snacklift.Game.Content.Ads;
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;
using Snacklift.Game.Tests.Ui;
using Snacklift.Game.Ui.Popups;

namespace Snacklift.Game.Tests.GameControl;

/// <summary>
/// The first-time power offers through the HUD as the play scene has it: when they come, what
/// closing or accepting them does, with a video, without one and with the house's bonus break.
/// The start's own check is drawn at 3 s and passes before a test raises the weight.
/// </summary>
public sealed class FirstTimeOfferTests
{
    /// <summary>
    /// The order matters: Start compares these values to decide which powers count as unlocked
    /// earlier.
    /// </summary>
    public enum Power
    {
        AutoClick,
        DoubleHand,
        TwoXMuscles,
    }

    /// <summary>
    /// Unlocked and Running are delegates because the flags change during a test and must be read
    /// at the moment of each assertion.
    /// </summary>
    private sealed record PowerCase(int Weight, string PopUp, string Word, Func<bool> Unlocked, Func<bool> Running, Func<PowerButtons, GameObject> Button);

    private sealed record PowerButtons(GameObject AutoClick, GameObject DoubleHand, GameObject TwoXMuscles);

    /// <summary>
    /// Ties each power to the weight that earns it (2, 4 or 6), its popup name, its log word and
    /// its flags. The default arm is TwoXMuscles, so a new enum value would silently be treated as
    /// that power.
    /// </summary>
    private static PowerCase Case(Power power) => power switch
    {
        Power.AutoClick => new(2, "PopUp_AutoClick", "ShowPopUp_AutoClick", () => DataManager.isAutoClick_Enable, () => GameManager.isActivePower_AutoClick, p => p.AutoClick),
        Power.DoubleHand => new(4, "PopUp_DoubleHand", "ShowPopUp_DoubleHand", () => DataManager.isDoubleHand_Enable, () => GameManager.isActivePower_DoubleHand, p => p.DoubleHand),
        _ => new(6, "PopUp_2xMuscles", "ShowPopUp_2XMuscles", () => DataManager.is2xMuscles_Enable, () => GameManager.isActivePower_2XMuscles, p => p.TwoXMuscles),
    };

    /// <summary>A returning player's HUD with the powers before <paramref name="power"/> unlocked; the start's check (3 s) has passed.</summary>
    private static HudRig Start(Power power, params int[] delays)
    {
        // The leading 3 is taken by the start's own check; the given delays serve the upgrades
        // that follow.
        var rig = HudRig.Start(new ScriptedRandom([3, .. delays]), () =>
        {
            HudRig.Veteran();
            // For DoubleHand this gives AutoClick true and DoubleHand false, so the power under
            // test is the next one to be offered.
            DataManager.isAutoClick_Enable = power > Power.AutoClick;
            DataManager.isDoubleHand_Enable = power > Power.DoubleHand;
        }, headPowers: false);
        rig.Run(3.1);
        // Cleared after the start's check has passed, so log counts cover the test's own steps.
        rig.World.Log.Clear();
        return rig;
    }

    private static void Upgrade(int weight)
    {
        // Both indexes are set before the event, as a real upgrade to a new weight would leave
        // them. Setting them alone plans no check.
        DataManager.lastUnlockWeight = weight;
        DataManager.currentWeight = weight;
        EventManager.Call_WeightUpgrade();
    }

    /// <summary>
    /// Gives null when no offer is open, which the tests use as proof that an offer has not come or
    /// has closed.
    /// </summary>
    private static PopUp_PowerConfirm? Offer(HudRig rig) => rig.World.Runtime.FindObjectOfType<PopUp_PowerConfirm>();

    private static PowerButtons Buttons(HudRig rig) =>
        new(rig.Hud.InGame.obj_Btn_AutoClick, rig.Hud.InGame.obj_Btn_DoubleHand, rig.Hud.InGame.obj_Btn_2xMuscles);

    [Theory]
    [InlineData(Power.AutoClick, 3)]
    [InlineData(Power.AutoClick, 6)]
    [InlineData(Power.DoubleHand, 4)]
    [InlineData(Power.TwoXMuscles, 6)]
    public void Reaching_a_powers_weight_offers_it_3_to_6_whole_seconds_later(Power power, int delay)
    {
        var rig = Start(power, delay);
        var parts = Case(power);

        Upgrade(parts.Weight);
        // Stops one frame short of the delay, then runs two frames, so the offer must appear
        // within a frame of its time.
        rig.Run(delay - GameWorld.Frame);
        Assert.Null(Offer(rig));
        Assert.False(parts.Unlocked());
        rig.Run(2 * GameWorld.Frame);

        var offer = Assert.IsType<PopUp_PowerConfirm>(Offer(rig));
        Assert.Equal(parts.PopUp, offer.GameObject.Name);
        // The power is unlocked by being offered, before the player has answered.
        Assert.True(parts.Unlocked());
        Assert.True(GameManager.isPopUpShowing);
        // The filter ignores case to catch both spellings, Popup and PopUp, and keeps the order:
        // check, offer, show.
        Assert.Equal(["Plimo -> CheckForFirstTimePowerPopup True", "Plimo -> " + parts.Word, "Plimo -> PopUpMain.Show"], rig.World.Log.Lines.Where(l => l.Contains("popup", StringComparison.OrdinalIgnoreCase)));
    }

    [Fact]
    public void An_open_panel_skips_the_check_and_the_power_waits_for_the_next_upgrade()
    {
        // The 4 s delay serves the upgrade made behind the open panel, the 3 s one the upgrade
        // after closing it.
        var rig = Start(Power.AutoClick, 4, 3);
        HudRig.Press(rig.Hud.InGame.btn_Setting);

        Upgrade(2);
        rig.Run(4.1);
        Assert.Equal(1, rig.World.Log.Count("Plimo -> CheckForFirstTimePowerPopup False"));
        Assert.Null(Offer(rig));
        // A skipped check must not unlock the power, or the later offer would be lost.
        Assert.False(DataManager.isAutoClick_Enable);

        HudRig.Press(rig.Hud.InGame.setting.btn_Close);
        // Closing the panel plans no new check: 10 s pass, longer than the longest delay of 6 s,
        // with no offer.
        rig.Run(10);
        Assert.Null(Offer(rig));

        // Raising the event with the same weight is enough for a new check.
        Upgrade(2);
        rig.Run(3.1);
        Assert.Equal("PopUp_AutoClick", Offer(rig)?.GameObject.Name);
    }

    [Fact]
    public void After_a_jump_of_several_weights_each_check_offers_one_power_in_order()
    {
        var rig = Start(Power.AutoClick, 3, 3, 3);
        var offered = new List<string>();

        for (var i = 0; i < 3; i++)
        {
            // Weight 6 meets the needs of all three powers on every pass, so the order comes from
            // which one is still locked.
            Upgrade(6);
            rig.Run(3.1);
            var offer = Offer(rig)!;
            offered.Add(offer.GameObject.Name);
            // The offer is closed before the next pass so that Offer finds the new one and not
            // this one.
            HudRig.Press(offer.btn_Close);
        }

        Assert.Equal(["PopUp_AutoClick", "PopUp_DoubleHand", "PopUp_2xMuscles"], offered);
    }

    [Fact]
    public void Declining_shows_the_powers_button_opens_input_again_and_the_offer_never_returns()
    {
        var rig = Start(Power.AutoClick, 3, 3);
        Upgrade(2);
        rig.Run(3.1);
        // The power is already unlocked here, yet its button stays hidden until the offer is
        // answered.
        Assert.False(rig.Hud.InGame.obj_Btn_AutoClick.ActiveSelf);

        HudRig.Press(Offer(rig)!.btn_Close);

        Assert.True(rig.Hud.InGame.obj_Btn_AutoClick.ActiveSelf);
        Assert.False(GameManager.isPopUpShowing);
        Assert.False(GameManager.isActivePower_AutoClick);
        Assert.Equal(1, rig.World.Log.Count("Plimo -> ShowPopUp_AutoClick - Close"));
        // Weight 3 is past AutoClick's 2 but short of DoubleHand's 4, so this check has nothing to
        // offer.
        Upgrade(3);
        rig.Run(3.1);
        Assert.Null(Offer(rig));
        // Count matches whole lines: the "- Close" line begins with the same text and is not
        // included.
        Assert.Equal(1, rig.World.Log.Count("Plimo -> ShowPopUp_AutoClick"));
    }

    [Fact]
    public void Accepting_with_no_video_ready_starts_nothing_and_the_offer_closes_as_declined()
    {
        var rig = Start(Power.DoubleHand, 3);
        AdsManager_Lumo_V1.Instance!.rewardedService = null;
        Upgrade(4);
        rig.Run(3.1);

        HudRig.Press(Offer(rig)!.btn_Accept);

        Assert.Null(Offer(rig));
        Assert.False(GameManager.isActivePower_DoubleHand);
        Assert.False(rig.Hud.InGame.power_DoubleHand.GameObject.ActiveSelf);
        Assert.True(rig.Hud.InGame.obj_Btn_DoubleHand.ActiveSelf);
        Assert.False(GameManager.isPopUpShowing);
        // Accept is followed by Close, so without a video the offer takes the same way out as a
        // refusal, which shows the button and clears the popup flag.
        Assert.Equal(["Plimo -> ShowPopUp_DoubleHand - Accept", "Plimo -> ShowPopUp_DoubleHand - Close"], rig.World.Log.Lines.Where(l => l.StartsWith("Plimo -> ShowPopUp_DoubleHand -", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(Power.AutoClick)]
    [InlineData(Power.DoubleHand)]
    [InlineData(Power.TwoXMuscles)]
    public void Accepting_with_a_video_starts_the_power_whose_button_stays_hidden_until_it_ends(Power power)
    {
        var rig = Start(power, 3);
        var parts = Case(power);
        Upgrade(parts.Weight);
        rig.Run(3.1);

        HudRig.Press(Offer(rig)!.btn_Accept);

        Assert.True(parts.Running());
        Assert.False(parts.Button(Buttons(rig)).ActiveSelf);
        // At 29 s the power is still running and at 31 s it has ended, so its length lies between
        // the two.
        rig.Run(29);
        Assert.False(parts.Button(Buttons(rig)).ActiveSelf);
        rig.Run(2);
        Assert.False(parts.Running());
        Assert.True(parts.Button(Buttons(rig)).ActiveSelf);
    }

    [Fact]
    public void Another_offer_closing_keeps_a_running_powers_button_hidden()
    {
        var rig = Start(Power.AutoClick, 3, 3);
        HudRig.Press(Shown(rig));
        // AutoClick is already unlocked, so at weight 4 the check goes on to DoubleHand; the 3.1 s
        // it takes leave AutoClick running.
        Upgrade(4);
        rig.Run(3.1);
        Assert.True(GameManager.isActivePower_AutoClick);

        HudRig.Press(Offer(rig)!.btn_Close);

        Assert.False(rig.Hud.InGame.obj_Btn_AutoClick.ActiveSelf);
        Assert.True(rig.Hud.InGame.obj_Btn_DoubleHand.ActiveSelf);
    }

    /// <summary>Unlocks and starts AutoClick from its HUD button; answers the button to press.</summary>
    private static Engine.UI.Button Shown(HudRig rig)
    {
        // The flag is set before the event that resets the power buttons, so the reset finds the
        // power unlocked.
        DataManager.isAutoClick_Enable = true;
        EventManager.Call_ResetPowerButton();
        return rig.Hud.InGame.btn_AutoClick;
    }

    [Fact]
    public void Through_the_bonus_break_the_power_starts_when_it_ends_and_input_opens_again()
    {
        var rig = Start(Power.AutoClick, 3, 3);
        var house = HouseBreakLayout.Build();
        // Replaces the rig's rewarded service, so accepting leads to the house's break and no
        // longer to the rig's video.
        AdsManager_Lumo_V1.Instance!.rewardedService = house;
        rig.Run(0.1);
        Upgrade(2);
        rig.Run(3.1);

        HudRig.Press(Offer(rig)!.btn_Accept);
        // One frame later the break covers the screen: the offer is gone and input is closed, but
        // the power has to wait for the break to end.
        rig.Run(GameWorld.Frame);
        Assert.True(house.obj_Overlay.ActiveSelf);
        Assert.Null(Offer(rig));
        Assert.False(GameManager.isGameInputEnable);
        Assert.False(GameManager.isActivePower_AutoClick);
        rig.Run(3.1);

        Assert.False(house.obj_Overlay.ActiveSelf);
        Assert.True(GameManager.isActivePower_AutoClick);
        Assert.False(GameManager.isPopUpShowing);
        Assert.True(GameManager.isGameInputEnable);
        // A second offer proves that the break left no popup flag behind that would block later
        // checks.
        Upgrade(4);
        rig.Run(3.1);
        Assert.Equal("PopUp_DoubleHand", Offer(rig)?.GameObject.Name);
    }
}
