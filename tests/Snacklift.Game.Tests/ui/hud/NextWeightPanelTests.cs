using Snacklift.Game.Data;
using Snacklift.Game.GameControl;

namespace Snacklift.Game.Tests.Ui.Hud;

public sealed class NextWeightPanelTests
{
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
        var rig = Start(Row(3).purchaseAmount + overPrice);
        var panel = rig.Hud.InGame.nextWeight;

        Assert.Equal(DataManager.GetSmallCurrencyNumber(Row(3).purchaseAmount), panel.text_PurchaseAmount.Text);
        Assert.Equal(affordable, panel.btn_Purchase.Interactable);
        Assert.Equal(affordable, panel.btn_Purchase.Click());
        Assert.Equal(affordable ? 3 : 2, DataManager.lastUnlockWeight);
    }

    [Fact]
    public void Buying_at_exactly_the_price_leaves_no_money_and_makes_the_next_weight_current_whatever_was_current()
    {
        var rig = Start(Row(4).purchaseAmount, lastUnlocked: 3, current: 1);
        var inGame = rig.Hud.InGame;
        var heard = new List<string>();
        EventManager.OnResetWeight += () => heard.Add("reset");
        EventManager.OnWeightUpgrade += () => heard.Add("upgrade");

        HudRig.Press(inGame.nextWeight.btn_Purchase);

        Assert.Equal(0, DataManager.moneyCurrency);
        Assert.Equal((4, 4), (DataManager.lastUnlockWeight, DataManager.currentWeight));
        Assert.Equal(["reset", "upgrade"], heard);
        Assert.Equal(Row(4).weightName, inGame.currentWeight.text_WeightName.Text);
        Assert.Equal(Row(5).weightName, inGame.nextWeight.text_WeightName.Text);
        Assert.False(inGame.nextWeight.btn_Purchase.Interactable);
        Assert.Equal("0", inGame.moneyCurrency.text_MoneyCurrency.Text);
        Assert.Equal(["Plimo -> Click_Purchase"], rig.World.Log.Lines.Where(l => l.Contains("Purchase", StringComparison.Ordinal)));
        Assert.Equal(1, rig.Clicks);
    }

    [Fact]
    public void Buying_the_last_weight_hides_the_panel()
    {
        var last = DataManager.Instance.root_WeightData.WeightData.Count - 1;
        var rig = Start(Row(last).purchaseAmount, lastUnlocked: last - 1, current: last - 1);

        HudRig.Press(rig.Hud.InGame.nextWeight.btn_Purchase);

        Assert.Equal(last, DataManager.currentWeight);
        Assert.False(rig.Hud.InGame.nextWeight.GameObject.ActiveSelf);
        Assert.True(rig.Hud.InGame.currentWeight.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_free_button_waits_for_the_first_play_tutorial_and_then_gives_the_weight_for_a_video_without_money()
    {
        var rig = HudRig.Start(before: IndividualLogic.SetCharacterSelectionCompleted);
        var panel = rig.Hud.InGame.nextWeight;
        Assert.False(panel.obj_Btn_FreeWithAds.ActiveSelf);
        Assert.Contains("Plimo -> Panel_NextWeight - CheckForFreeAdsBtn - False", rig.World.Log.Lines);
        var aloneWidth = panel.btn_Purchase.RectTransform.Size.X;

        rig.Run(7);
        IndividualLogic.Tutorial_Game_SetTutorialCompleted();
        rig.Run(4.9);
        Assert.True(panel.obj_Btn_FreeWithAds.ActiveSelf);

        // Buying, alone on its row until then, makes room for the free button.
        Assert.True(panel.btn_Purchase.RectTransform.Size.X < aloneWidth * 0.6f);

        rig.Videos.Answer = false;
        HudRig.Press(panel.btn_FreeWithAds);
        Assert.Equal(0, DataManager.lastUnlockWeight);
        rig.Run(GameWorld.Frame);
        rig.Videos.Answer = true;
        HudRig.Press(panel.btn_FreeWithAds);
        Assert.Equal((1, 1), (DataManager.lastUnlockWeight, DataManager.currentWeight));
        Assert.Equal(0, DataManager.moneyCurrency);
        Assert.Equal(2, rig.Clicks);
    }

    [Fact]
    public void No_weight_can_be_bought_while_the_food_head_power_runs()
    {
        var rig = Start(1_000_000);
        var panel = rig.Hud.InGame.nextWeight;

        EventManager.Call_ActiveHeadPower(HeadPowerType.Food5Lvl);
        Assert.False(panel.btn_Purchase.Click());
        Assert.False(panel.btn_FreeWithAds.Click());
        EventManager.Call_ActiveHeadPower(HeadPowerType.Earning5Lvl);
        EventManager.Call_DeActiveHeadPower(HeadPowerType.Food5Lvl);

        Assert.True(panel.btn_Purchase.GameObject.ActiveSelf);
        Assert.True(panel.btn_FreeWithAds.GameObject.ActiveSelf);
    }

    [Fact]
    public void While_2xMuscles_runs_the_offered_weight_shows_twice_its_gain()
    {
        var rig = Start(0);
        var panel = rig.Hud.InGame.nextWeight;

        GameManager.isActivePower_2XMuscles = true;
        EventManager.Call_ActivetePower_2xMuscles();

        Assert.Equal(DataManager.GetSmallCurrencyNumber(2 * Row(3).powerAmount), panel.text_PowerAmount.Text);
    }
}
