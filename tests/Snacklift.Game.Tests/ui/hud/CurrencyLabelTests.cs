/*
 * Checks that the money and weight labels follow the DataManager totals, both after direct
 * increases and after a conversion. Each test starts a rig, changes the totals or presses a
 * button, and then reads the label text.
 */
using Snacklift.Game.Data;

namespace Snacklift.Game.Tests.Ui.Hud;

public sealed class CurrencyLabelTests
{
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1_500, "1.5k")]
    [InlineData(2_340_000, "2.34m")]
    [InlineData(7_000_000_000, "7g")]
    public void Both_labels_show_their_stored_totals_in_the_short_format(long amount, string text)
    {
        var rig = HudRig.Start(before: HudRig.Veteran, gameManager: false);
        var inGame = rig.Hud.InGame;

        DataManager.IncreaseMoneyCurrency(amount);
        DataManager.IncreaseWeightCurrency(amount);

        Assert.Equal(text, inGame.moneyCurrency.text_MoneyCurrency.Text);
        Assert.Equal(text, inGame.weightCurrency.text_WeightCurrency.Text);
    }

    [Fact]
    public void A_conversion_shows_0_weight_and_the_new_money()
    {
        var rig = HudRig.Start(before: HudRig.Veteran);
        var inGame = rig.Hud.InGame;
        DataManager.IncreaseWeightCurrency(1_234);

        // Conversion is one for one here: 1,234 weight becomes 1,234 money. The label shortens
        // that to 1.23k, so the stored total is checked separately for lost digits.
        HudRig.Press(inGame.btn_ConvertCurrency);

        Assert.Equal("0", inGame.weightCurrency.text_WeightCurrency.Text);
        Assert.Equal("1.23k", inGame.moneyCurrency.text_MoneyCurrency.Text);
        Assert.Equal(1_234, DataManager.moneyCurrency);
        Assert.Contains("Plimo -> ConvertCurrency", rig.World.Log.Lines);
        Assert.Equal(1, rig.Clicks);
    }
}
