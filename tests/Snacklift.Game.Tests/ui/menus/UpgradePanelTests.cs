using Snacklift.Game.Data;
using Snacklift.Game.GameControl;
using Snacklift.Game.Ui.Menus;

namespace Snacklift.Game.Tests.Ui.Menus;

public sealed class UpgradePanelTests
{
    /// <summary>Opens the panel for a player with <paramref name="money"/> (read once the tables are loaded).</summary>
    private static (HudRig Rig, Panel_Upgrade Panel) Open(Func<long> money, int liftLevel = 0, int earningLevel = 0, Action? before = null)
    {
        var rig = HudRig.Start(before: () =>
        {
            HudRig.Veteran();
            DataManager.currentLiftTime = liftLevel;
            DataManager.currentEarning = earningLevel;
            DataManager.IncreaseMoneyCurrency(money());
            before?.Invoke();
        });
        HudRig.Press(rig.Hud.InGame.btn_Upgrade);
        rig.Run(GameWorld.Frame);
        return (rig, rig.Hud.InGame.upgrade);
    }

    private static List<LiftTimeData> LiftTimes => DataManager.Instance.root_LiftTimeData.liftTimeData;

    private static List<EarningData> Earnings => DataManager.Instance.root_EarningData.earningData;

    [Fact]
    public void With_money_exactly_the_price_a_lift_time_upgrade_is_bought_leaving_0_and_its_row_moves_on()
    {
        var (rig, panel) = Open(() => LiftTimes[1].purchaseAmount);
        var row = panel.upgrade_LiftTime;
        var upgrades = 0;
        EventManager.OnUpgrade_Time += () => upgrades++;
        Assert.Equal((Plain(LiftTimes[0].time), Plain(LiftTimes[1].time)), (row.text_currentPower.Text, row.text_nextPower.Text));
        Assert.True(row.btn_Purchase.Interactable);

        HudRig.Press(row.btn_Purchase);

        Assert.Equal(0, DataManager.moneyCurrency);
        Assert.Equal(1, DataManager.currentLiftTime);
        Assert.Equal(1, upgrades);
        Assert.Equal((Plain(LiftTimes[1].time), Plain(LiftTimes[2].time)), (row.text_currentPower.Text, row.text_nextPower.Text));
        Assert.Equal(DataManager.GetSmallCurrencyNumber(LiftTimes[2].purchaseAmount), row.text_PurchaseAmount.Text);
        Assert.False(row.btn_Purchase.Interactable);
        Assert.Contains("Plimo -> Click_LiftTime_Purchase", rig.World.Log.Lines);
        Assert.Contains("Plimo -> SetLiftTime not Max " + LiftTimes[2].time.ToString(System.Globalization.CultureInfo.CurrentCulture), rig.World.Log.Lines);
    }

    [Fact]
    public void A_price_one_above_the_money_cannot_be_pressed_and_an_earlier_filled_row_refuses_a_purchase_money_no_longer_covers()
    {
        var (_, panel) = Open(() => Earnings[1].purchaseAmount - 1);
        var price = Earnings[1].purchaseAmount;
        Assert.False(panel.upgrade_Earning.btn_Purchase.Click());

        DataManager.IncreaseMoneyCurrency(1);
        panel.Set(null);
        Assert.True(panel.upgrade_Earning.btn_Purchase.Interactable);
        DataManager.DescreaseMoneyCurrency(1);
        HudRig.Press(panel.upgrade_Earning.btn_Purchase);

        Assert.Equal(0, DataManager.currentEarning);
        Assert.Equal(price - 1, DataManager.moneyCurrency);
    }

    [Fact]
    public void Buying_the_last_lift_time_shows_its_max_texts_and_leaves_the_earning_row_as_it_was()
    {
        var (rig, panel) = Open(() => long.MaxValue / 2, before: () => DataManager.currentLiftTime = LiftTimes.Count - 2);
        var last = LiftTimes.Count - 1;
        var earningNext = panel.upgrade_Earning.text_nextPower.Text;

        HudRig.Press(panel.upgrade_LiftTime.btn_Purchase);

        var row = panel.upgrade_LiftTime;
        Assert.True(row.obj_MaxTexts.ActiveSelf);
        Assert.False(row.obj_PowerTexts.ActiveSelf);
        Assert.Equal(Plain(LiftTimes[last].time), row.text_maxCurrentPower.Text);
        Assert.False(row.btn_Purchase.Click());
        Assert.False(row.btn_FreeWithAds.Click());
        Assert.Equal(last, DataManager.currentLiftTime);
        Assert.Equal(earningNext, panel.upgrade_Earning.text_nextPower.Text);
        Assert.Contains("Plimo -> SetLiftTime Max", rig.World.Log.Lines);
    }

    [Fact]
    public void A_free_upgrade_needs_a_rewarded_video_and_no_money()
    {
        var (rig, panel) = Open(() => 0);
        rig.Videos.Answer = false;
        HudRig.Press(panel.upgrade_Earning.btn_FreeWithAds);
        Assert.Equal(0, DataManager.currentEarning);

        rig.Run(GameWorld.Frame);
        rig.Videos.Answer = true;
        HudRig.Press(panel.upgrade_Earning.btn_FreeWithAds);

        Assert.Equal(1, DataManager.currentEarning);
        Assert.Equal(0, DataManager.moneyCurrency);
        Assert.Equal(["Plimo -> Click_Earning_FreeWithAds", "Plimo -> Earning_Success"], rig.World.Log.Lines.Where(l => l.StartsWith("Plimo -> Click_Earning", StringComparison.Ordinal) || l == "Plimo -> Earning_Success"));
    }

    [Fact]
    public void Filled_while_the_eating_speed_head_power_runs_it_shows_the_boosted_current_and_the_stored_next()
    {
        var (_, panel) = Open(() => 0, liftLevel: 2, before: () => GameManager.isActiveHeadPower_5LvlEatingSpeed = true);

        Assert.Equal((Plain(LiftTimes[7].time), Plain(LiftTimes[3].time)), (panel.upgrade_LiftTime.text_currentPower.Text, panel.upgrade_LiftTime.text_nextPower.Text));
    }

    private static string Plain(float value) => value.ToString("G7", System.Globalization.CultureInfo.CurrentCulture);
}
