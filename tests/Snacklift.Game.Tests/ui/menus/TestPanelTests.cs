/*
 * Checks the buttons of Panel_Test, which add money or the gain of one lift. AddPanel builds the
 * panel in code inside a bare game world, fills its button fields and steps one frame, so no HUD
 * is involved. The money theory names buttons by field and looks them up by reflection; the
 * results are read from the static DataManager and the world's log.
 */
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;
using Snacklift.Game.Ui.Menus;

namespace Snacklift.Game.Tests.Ui.Menus;

public sealed class TestPanelTests
{
    private static Panel_Test AddPanel(GameWorld world)
    {
        Panel_Test panel = null!;
        world.Runtime.Build(() =>
        {
            var root = GameObject.CreateUi("Panel_Test");
            Button Add(string name) => GameObject.CreateUi(name, root.Transform).AddComponent<Button>();
            panel = root.AddComponent<Panel_Test>();
            // Each button field is assigned within the same Build call that adds the component,
            // before the world is first stepped.
            panel.btn_100 = Add("100");
            panel.btn_1k = Add("1k");
            panel.btn_10k = Add("10k");
            panel.btn_1m = Add("1m");
            panel.btn_100m = Add("100m");
            panel.btn_1g = Add("1g");
            panel.btn_IncreaseCurrentWeight = Add("IncreaseCurrentWeight");
        });
        world.Runtime.Step(GameWorld.Frame);
        return panel;
    }

    /// <summary>
    /// Holds field name, amount and expected log line; null means the button logs nothing, as with
    /// 10k. Using nameof makes a renamed field a compile error.
    /// </summary>
    public static TheoryData<string, long, string?> MoneyButtons => new()
    {
        { nameof(Panel_Test.btn_100), 100, "Plimo -> Test - Click_MoneyCurrency_100" },
        { nameof(Panel_Test.btn_1k), 1_000, "Plimo -> Test - Click_MoneyCurrency_1k" },
        { nameof(Panel_Test.btn_10k), 10_000, null },
        { nameof(Panel_Test.btn_1m), 1_000_000, "Plimo -> Test - Click_MoneyCurrency_1m" },
        { nameof(Panel_Test.btn_100m), 100_000_000, "Plimo -> Test - Click_MoneyCurrency_100m" },
        { nameof(Panel_Test.btn_1g), 1_000_000_000, "Plimo -> Test - Click_MoneyCurrency_1g" },
    };

    [Theory]
    [MemberData(nameof(MoneyButtons))]
    public void Each_money_button_logs_first_then_adds_its_amount_and_raises_one_money_change(string button, long amount, string? line)
    {
        var world = GameWorld.Create();
        var panel = AddPanel(world);
        var heard = new List<string>();
        // Notes the money and the number of log lines at the moment of the event. For the 100
        // button this gives "money 100 after 1 lines", which proves that the line was written
        // first and the amount was already added.
        EventManager.OnMoneyCurrencyChanged += () => heard.Add($"money {DataManager.moneyCurrency} after {world.Log.Lines.Count} lines");

        Assert.True(Button(panel, button).Click());

        Assert.Equal(amount, DataManager.moneyCurrency);
        Assert.Equal(line is null ? [] : [line], world.Log.Lines);
        Assert.Equal([$"money {amount} after {world.Log.Lines.Count} lines"], heard);
    }

    [Fact]
    public void Pressing_1g_three_times_gives_money_beyond_the_32_bit_range()
    {
        var world = GameWorld.Create();
        var panel = AddPanel(world);

        for (var i = 0; i < 3; i++)
        {
            panel.btn_1g.Click();
        }

        // Three billion is above int.MaxValue, 2,147,483,647, so a 32-bit step in the sum would
        // overflow.
        Assert.Equal(3_000_000_000, DataManager.moneyCurrency);
    }

    [Fact]
    public void The_lift_button_adds_the_gain_a_real_lift_would_including_2xMuscles()
    {
        var world = GameWorld.Create();
        var panel = AddPanel(world);
        DataManager.currentWeight = 4;
        DataManager.currentEarning = 3;
        GameManager.isActivePower_2XMuscles = true;

        // The fraction must be dropped last: 11 × 1.6 is 17.6, and cutting that to 17 before
        // doubling would give 34, rounding it to 18 would give 36.
        panel.btn_IncreaseCurrentWeight.Click();

        // The cupcake (power 11) at ×1.6, doubled: 35.2, kept whole.
        Assert.Equal(35, DataManager.weightCurrency);
        Assert.Equal(["Plimo -> IncreaseCurrentWeight"], world.Log.Lines);
        Assert.Equal(0, DataManager.moneyCurrency);
    }

    /// <summary>
    /// GetField finds public fields by exact name; an unknown name ends in a null reference
    /// exception.
    /// </summary>
    private static Button Button(Panel_Test panel, string field) =>
        (Button)typeof(Panel_Test).GetField(field)!.GetValue(panel)!;
}
