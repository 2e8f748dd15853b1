/*
 * Checks the panel that offers the next weight: when its buttons take a press, what a purchase or
 * a rewarded video changes, and which texts follow. Start stores the unlocked weight, current
 * weight and money before the HUD is built, so the panel opens on the row after the last unlocked
 * one. Tests then press buttons or raise EventManager events, and compare the panel with the
 * static DataManager state. Prices and gains in the expected values come from the weight table, so
 * changing its rows changes these results.
 */
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;

namespace Snacklift.Game.Tests.Ui.Hud;

/// <summary>
/// The expected texts use a point as decimal separator, as in 1.3k, so they must not depend on the
/// culture of the machine.
/// </summary>
[InvariantCulture]
public sealed class NextWeightPanelTests
{
    /// <summary>
    /// Veteran runs first and the specific values are laid over it. Money is added rather than set,
    /// so the tests on exact prices rely on a balance of 0 before it.
    /// </summary>
    private static HudRig Start(long money, int lastUnlocked = 2, int current = 2) => HudRig.Start(before: () =>
    {
        HudRig.Veteran();
        DataManager.lastUnlockWeight = lastUnlocked;
        DataManager.currentWeight = current;
        DataManager.IncreaseMoneyCurrency(money);
    });

    private static WeightData Row(int index) => DataManager.Instance.root_WeightData.WeightData[index];

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    public void The_purchase_button_takes_a_press_exactly_when_the_money_covers_the_price(long overPrice, bool affordable)
    {
        // The next weight is row 3, the donut, at 54 money.
        var rig = Start(54 + overPrice);
        var panel = rig.Hud.InGame.nextWeight;

        Assert.Equal(("Donut", "54", "7"), (panel.text_WeightName.Text, panel.text_PurchaseAmount.Text, panel.text_PowerAmount.Text));
        Assert.Equal(affordable, panel.btn_Purchase.Interactable);
        // Click reports whether the button took the press. With 53 money it returns false and the
        // unlocked row stays 2; with 54 or 55 it returns true and the row becomes 3.
        Assert.Equal(affordable, panel.btn_Purchase.Click());
        Assert.Equal(affordable ? 3 : 2, DataManager.lastUnlockWeight);
    }

    [Fact]
    public void Buying_at_exactly_the_price_leaves_no_money_and_makes_the_next_weight_current_whatever_was_current()
    {
        // Row 4, the cupcake, costs 110; row 5 is the sandwich.
        var rig = Start(110, lastUnlocked: 3, current: 1);
        var inGame = rig.Hud.InGame;
        var heard = new List<string>();
        // The handlers are attached after the start, so the list holds what the purchase alone
        // raises. It is compared in order: the reset has to come before the upgrade.
        EventManager.OnResetWeight += () => heard.Add("reset");
        EventManager.OnWeightUpgrade += () => heard.Add("upgrade");

        HudRig.Press(inGame.nextWeight.btn_Purchase);

        Assert.Equal(0, DataManager.moneyCurrency);
        // The current weight jumps from 1 straight to 4, the row just bought, not to the row after
        // the current one.
        Assert.Equal((4, 4), (DataManager.lastUnlockWeight, DataManager.currentWeight));
        Assert.Equal(["reset", "upgrade"], heard);
        Assert.Equal("Cupcake", inGame.currentWeight.text_WeightName.Text);
        Assert.Equal("Sandwich", inGame.nextWeight.text_WeightName.Text);
        Assert.False(inGame.nextWeight.btn_Purchase.Interactable);
        Assert.Equal("0", inGame.moneyCurrency.text_MoneyCurrency.Text);
        Assert.Equal(["Plimo -> Click_Purchase"], rig.World.Log.Lines.Where(l => l.Contains("Purchase", StringComparison.Ordinal)));
        Assert.Equal(1, rig.Clicks);
    }

    [Fact]
    public void Buying_the_last_weight_hides_the_panel()
    {
        var last = DataManager.Instance.root_WeightData.WeightData.Count - 1;
        // The player stands on the last row but one with exactly the final price, so a single
        // press leaves no row to offer.
        var rig = Start(Row(last).purchaseAmount, lastUnlocked: last - 1, current: last - 1);

        HudRig.Press(rig.Hud.InGame.nextWeight.btn_Purchase);

        Assert.Equal(last, DataManager.currentWeight);
        Assert.False(rig.Hud.InGame.nextWeight.GameObject.ActiveSelf);
        Assert.True(rig.Hud.InGame.currentWeight.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_free_button_waits_for_the_first_play_tutorial_and_then_gives_the_weight_for_a_video_without_money()
    {
        // Only character selection is marked as done. Veteran would not do here, because the test
        // needs the first-play tutorial still open.
        var rig = HudRig.Start(before: IndividualLogic.SetCharacterSelectionCompleted);
        var panel = rig.Hud.InGame.nextWeight;
        Assert.False(panel.obj_Btn_FreeWithAds.ActiveSelf);
        Assert.Contains("Plimo -> Panel_NextWeight - CheckForFreeAdsBtn - False", rig.World.Log.Lines);
        // Measured while the free button is hidden, as the reference for the narrower width
        // checked once both buttons share the row.
        var aloneWidth = panel.btn_Purchase.RectTransform.Size.X;

        rig.Run(7);
        IndividualLogic.Tutorial_Game_SetTutorialCompleted();
        // Nothing but time passes after the tutorial is marked as done, so the panel has to notice
        // the change by itself within 4.9 s.
        rig.Run(4.9);
        Assert.True(panel.obj_Btn_FreeWithAds.ActiveSelf);

        // Buying, alone on its row until then, makes room for the free button.
        Assert.True(panel.btn_Purchase.RectTransform.Size.X < aloneWidth * 0.6f);

        // A refused video gives no weight, but its press still counts as a click and is logged,
        // which is why both totals below are 2.
        rig.Videos.Answer = false;
        HudRig.Press(panel.btn_FreeWithAds);
        Assert.Equal(0, DataManager.lastUnlockWeight);
        rig.Run(GameWorld.Frame);
        rig.Videos.Answer = true;
        HudRig.Press(panel.btn_FreeWithAds);
        Assert.Equal((1, 1), (DataManager.lastUnlockWeight, DataManager.currentWeight));
        Assert.Equal(0, DataManager.moneyCurrency);
        Assert.Equal(2, rig.Clicks);
        Assert.Equal(2, rig.World.Log.Count("Plimo -> Click_FreeWithAds"));
    }

    [Fact]
    public void No_weight_can_be_bought_while_the_food_head_power_runs()
    {
        // A million covers the donut's price of 54 many times over, so a refused press can only
        // come from the head power.
        var rig = Start(1_000_000);
        var panel = rig.Hud.InGame.nextWeight;

        EventManager.Call_ActiveHeadPower(HeadPowerType.Food5Lvl);
        Assert.False(panel.btn_Purchase.Click());
        Assert.False(panel.btn_FreeWithAds.Click());
        // Another head power is started before the food one ends, which shows that the buttons
        // return even while Earning5Lvl is on.
        EventManager.Call_ActiveHeadPower(HeadPowerType.Earning5Lvl);
        EventManager.Call_DeActiveHeadPower(HeadPowerType.Food5Lvl);

        Assert.True(panel.btn_Purchase.GameObject.ActiveSelf);
        Assert.True(panel.btn_FreeWithAds.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_offered_weights_gain_shows_doubled_exactly_while_2xMuscles_runs_and_follows_the_next_weight()
    {
        // Row 14, spaghetti, gains 1300 a lift at 110,000 money; row 15, roast chicken, 2100.
        var rig = Start(110_000, lastUnlocked: 13, current: 13);
        var panel = rig.Hud.InGame.nextWeight;
        var shown = new List<string> { panel.text_PowerAmount.Text };

        GameManager.isActivePower_2XMuscles = true;
        EventManager.Call_ActivetePower_2xMuscles();
        shown.Add(panel.text_PowerAmount.Text);
        // Buying in the middle of the boost moves the offer to row 15, whose 2100 must appear
        // doubled at once as 4.2k. When the power ends, the same row drops to 2.1k.
        HudRig.Press(panel.btn_Purchase);
        shown.Add(panel.text_PowerAmount.Text);
        GameManager.isActivePower_2XMuscles = false;
        EventManager.Call_DeActivetePower_2xMuscles();
        shown.Add(panel.text_PowerAmount.Text);

        Assert.Equal(["1.3k", "2.6k", "4.2k", "2.1k"], shown);
        Assert.Equal(("Roast Chicken", "230k"), (panel.text_WeightName.Text, panel.text_PurchaseAmount.Text));
    }
}
