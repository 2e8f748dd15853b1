/*
 * Plays the upgrade panel through the game's HUD and checks what a purchase, a refused purchase or
 * a free upgrade does to the row texts, the levels, the money, the events and the log. Open
 * prepares the player, starts the rig, presses the HUD's upgrade button and hands back the rig
 * with the panel; Texts then reads a row as one tuple. Levels, money and the head power flag are
 * static state, so a test states its starting values through Open's arguments or its callback,
 * before the panel is filled.
 */
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;
using Snacklift.Game.Ui.Menus;

namespace Snacklift.Game.Tests.Ui.Menus;

[InvariantCulture]
public sealed class UpgradePanelTests
{
    /// <summary>Opens the panel for a player with <paramref name="money"/>.</summary>
    private static (HudRig Rig, Panel_Upgrade Panel) Open(long money, int liftLevel = 0, int earningLevel = 0, Action? before = null)
    {
        // The order in this callback matters: Veteran prepares the player first, then the levels
        // are set, then the money is added to the balance. Since the money is added and not
        // assigned, the expected balances hold only if the balance is 0 at that point.
        var rig = HudRig.Start(before: () =>
        {
            HudRig.Veteran();
            DataManager.currentLiftTime = liftLevel;
            DataManager.currentEarning = earningLevel;
            DataManager.IncreaseMoneyCurrency(money);
            // Runs last, so that a test's own values replace the levels set from the arguments, as
            // the last-level test does with 18 and 23.
            before?.Invoke();
        });
        HudRig.Press(rig.Hud.InGame.btn_Upgrade);
        rig.Run(GameWorld.Frame);
        return (rig, rig.Hud.InGame.upgrade);
    }

    /// <summary>
    /// The price belongs to the next row, not the current one: at lift time level 0 the tuple is
    /// ("2", "1.81", "20"), where 20 buys the 1.81.
    /// </summary>
    private static (string Current, string Next, string Price) Texts(Panel_Upgrade_Button row) =>
        (row.text_currentPower.Text, row.text_nextPower.Text, row.text_PurchaseAmount.Text);

    // The shipped tables: lift times 2, 1.81 (20 money), 1.64 (48), 1.48 (120), …, 0.3 over 20 rows;
    // earnings ×1, ×1.2 (25), ×1.4 (56), ×1.6 (130), …, ×18 over 25 rows.
    [Fact]
    public void With_money_exactly_the_price_a_lift_time_upgrade_is_bought_leaving_0_and_its_row_moves_on()
    {
        // The boundary case: 20 is the price of row 1, so the button must accept money equal to
        // the price, and 20 − 20 leaves 0.
        var (rig, panel) = Open(20);
        var row = panel.upgrade_LiftTime;
        var upgrades = 0;
        EventManager.OnUpgrade_Time += () => upgrades++;
        Assert.Equal(("2", "1.81", "20"), Texts(row));
        Assert.True(row.btn_Purchase.Interactable);

        HudRig.Press(row.btn_Purchase);

        Assert.Equal(0, DataManager.moneyCurrency);
        Assert.Equal(1, DataManager.currentLiftTime);
        Assert.Equal(1, upgrades);
        Assert.Equal(("1.81", "1.64", "48"), Texts(row));
        // The purchase refills the row at once, and with 0 money the next price of 48 disables its
        // button.
        Assert.False(row.btn_Purchase.Interactable);
        Assert.Contains("Plimo -> Click_LiftTime_Purchase", rig.World.Log.Lines);
        Assert.Contains("Plimo -> SetLiftTime not Max 1.64", rig.World.Log.Lines);
    }

    [Fact]
    public void Two_earning_purchases_in_the_open_panel_charge_each_its_own_price_and_raise_the_earning_event_each()
    {
        // Enough for the first two earning prices with 1 to spare: 82 − 25 = 57, then 57 − 56 = 1.
        // Charging the same price twice would give a different remainder.
        var (rig, panel) = Open(25 + 56 + 1);
        var row = panel.upgrade_Earning;
        var upgrades = 0;
        EventManager.OnUpgrade_Earning += () => upgrades++;
        Assert.Equal(("1", "1.2", "25"), Texts(row));

        HudRig.Press(row.btn_Purchase);
        Assert.Equal(("1.2", "1.4", "56"), Texts(row));
        Assert.Equal(57, DataManager.moneyCurrency);
        HudRig.Press(row.btn_Purchase);

        Assert.Equal(1, DataManager.moneyCurrency);
        Assert.Equal(2, DataManager.currentEarning);
        Assert.Equal(2, upgrades);
        Assert.Equal(("1.4", "1.6", "130"), Texts(row));
        Assert.False(row.btn_Purchase.Interactable);
        Assert.Equal(3, rig.Clicks); // the upgrade button and each purchase
        // The complete sequence is compared, order included. The first line comes from filling the
        // panel as it opens; each purchase then logs its click, its success and the refill with
        // the next value. The filter drops the lift time row's lines.
        Assert.Equal(
            ["Plimo -> SetEarning not Max 1.2", "Plimo -> Click_Earning_Purchase", "Plimo -> Earning_Success", "Plimo -> SetEarning not Max 1.4",
             "Plimo -> Click_Earning_Purchase", "Plimo -> Earning_Success", "Plimo -> SetEarning not Max 1.6"],
            rig.World.Log.Lines.Where(l => l.Contains("Earning", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_price_one_above_the_money_cannot_be_pressed_and_an_earlier_filled_row_refuses_a_purchase_money_no_longer_covers()
    {
        // One short of the first earning price of 25. Click reports whether the press was taken,
        // so a refusal can be asserted directly.
        var (_, panel) = Open(24);
        Assert.False(panel.upgrade_Earning.btn_Purchase.Click());

        // With 25 money, Set fills the panel again and enables the button. The money then falls
        // back to 24 without another fill, so the button is still enabled and the refusal has to
        // come from the purchase itself.
        DataManager.IncreaseMoneyCurrency(1);
        panel.Set(null);
        Assert.True(panel.upgrade_Earning.btn_Purchase.Interactable);
        DataManager.DescreaseMoneyCurrency(1);
        HudRig.Press(panel.upgrade_Earning.btn_Purchase);

        Assert.Equal(0, DataManager.currentEarning);
        Assert.Equal(24, DataManager.moneyCurrency);
    }

    public static TheoryData<string, string, string> LastRows => new()
    {
        // Row, its last value, the max line.
        { "lift time", "0.3", "Plimo -> SetLiftTime Max" },
        { "earning", "18", "Plimo -> SetEarning Max" },
    };

    [Theory]
    [MemberData(nameof(LastRows))]
    public void Buying_a_rows_last_level_shows_its_max_texts_and_leaves_the_other_row_as_it_was(string which, string lastValue, string maxLine)
    {
        var liftTime = which == "lift time";
        var (rig, panel) = Open(long.MaxValue / 2, before: () =>
        {
            // One below the last index of each table: 20 lift time rows end at level 19 and 25
            // earning rows at level 24, so a single purchase reaches the maximum.
            DataManager.currentLiftTime = liftTime ? 18 : 0;
            DataManager.currentEarning = liftTime ? 0 : 23;
        });
        var (row, other) = liftTime ? (panel.upgrade_LiftTime, panel.upgrade_Earning) : (panel.upgrade_Earning, panel.upgrade_LiftTime);
        var otherTexts = Texts(other);
        // The max line must be absent before the press, so that finding it afterwards ties it to
        // the purchase and not to the opening of the panel.
        Assert.DoesNotContain(maxLine, rig.World.Log.Lines);

        HudRig.Press(row.btn_Purchase);

        Assert.True(row.obj_MaxTexts.ActiveSelf);
        Assert.False(row.obj_PowerTexts.ActiveSelf);
        Assert.Equal(lastValue, row.text_maxCurrentPower.Text);
        Assert.False(row.btn_Purchase.Click());
        Assert.False(row.btn_FreeWithAds.Click());
        Assert.Equal(liftTime ? (19, 0) : (0, 24), (DataManager.currentLiftTime, DataManager.currentEarning));
        Assert.Equal(otherTexts, Texts(other));
        Assert.True(other.obj_PowerTexts.ActiveSelf);
        Assert.Contains(maxLine, rig.World.Log.Lines);
    }

    [Theory]
    [InlineData("lift time")]
    [InlineData("earning")]
    public void A_free_upgrade_needs_a_rewarded_video_and_no_money(string which)
    {
        var liftTime = which == "lift time";
        var (rig, panel) = Open(0);
        var row = liftTime ? panel.upgrade_LiftTime : panel.upgrade_Earning;
        var freeLine = liftTime ? "Plimo -> Click_LiftTime_FreeWithAds" : "Plimo -> Click_Earning_FreeWithAds";
        var upgrades = 0;
        // The wrong event adds 100 and the right one 1, so a total of exactly 1 shows that the
        // row's own event was raised once and the other not at all.
        EventManager.OnUpgrade_Time += () => upgrades += liftTime ? 1 : 100;
        EventManager.OnUpgrade_Earning += () => upgrades += liftTime ? 100 : 1;
        // A video that brings no reward must leave the levels and the log untouched, though it
        // still counts as shown: Shown is 2 at the end, while just one upgrade was given.
        rig.Videos.Answer = false;
        HudRig.Press(row.btn_FreeWithAds);
        Assert.Equal((0, 0), (DataManager.currentLiftTime, DataManager.currentEarning));
        Assert.DoesNotContain(freeLine, rig.World.Log.Lines);

        rig.Run(GameWorld.Frame);
        rig.Videos.Answer = true;
        HudRig.Press(row.btn_FreeWithAds);

        Assert.Equal(liftTime ? (1, 0) : (0, 1), (DataManager.currentLiftTime, DataManager.currentEarning));
        Assert.Equal(1, upgrades);
        Assert.Equal(0, DataManager.moneyCurrency);
        Assert.Equal(2, rig.Videos.Shown);
        Assert.Equal(3, rig.Clicks); // the upgrade button and each free press
        Assert.Equal(liftTime ? ("1.81", "1.64", "48") : ("1.2", "1.4", "56"), Texts(row));
        Assert.Contains(freeLine, rig.World.Log.Lines);
        // Only the earning row logs a success line after its free press; for the lift time row the
        // same filter must find nothing.
        Assert.Equal(liftTime ? [] : ["Plimo -> Click_Earning_FreeWithAds", "Plimo -> Earning_Success"], rig.World.Log.Lines.Where(l => l.StartsWith("Plimo -> Click_Earning", StringComparison.Ordinal) || l == "Plimo -> Earning_Success"));
    }

    [Fact]
    public void Filled_while_the_eating_speed_head_power_runs_it_shows_the_boosted_current_and_the_stored_next()
    {
        // The flag is set before the panel opens, because the texts are worked out when the panel
        // is filled. The boost applies to the current value alone; the next value follows the
        // stored level.
        var (_, panel) = Open(0, liftLevel: 2, before: () => GameManager.isActiveHeadPower_5LvlEatingSpeed = true);

        // Level 2 boosted by five is row 7 (0.99 s); the next stored level is row 3 (1.48 s).
        Assert.Equal(("0.99", "1.48"), (panel.upgrade_LiftTime.text_currentPower.Text, panel.upgrade_LiftTime.text_nextPower.Text));
    }
}
