/*
 * Checks what one lift pays by calling GameManager.IncreaseCurrentWeight against tables and flags
 * the test has set. The manager, its data and its events are static, so GameWorld.Create comes
 * first, the tables and flags follow it, and the lift comes last.
 */
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;

namespace Snacklift.Game.Tests.GameControl;

public sealed class LiftGainTests
{
    [Theory]
    [InlineData(10, 1.0f, false, 10)]
    [InlineData(10, 1.0f, true, 20)]
    [InlineData(10, 2.5f, false, 25)]
    [InlineData(10, 2.5f, true, 50)]
    [InlineData(3, 1.5f, false, 4)] // the fraction of 4.5 is lost
    [InlineData(1, 1.2f, false, 1)]
    [InlineData(16_777_217, 1.0f, false, 16_777_216)] // above 2^24 the power is rounded to a float first
    [InlineData(123_456_789, 3.0f, false, 370_370_368)]
    [InlineData(long.MaxValue, 2.0f, true, long.MaxValue)]
    public void A_lift_earns_power_times_multiplier_in_floats_truncated_doubled_by_2xMuscles(long power, float multiplier, bool twoXMuscles, long gain)
    {
        // The last row's product is far beyond a long and must end at long.MaxValue, not wrap to a
        // negative gain.
        GameWorld.Create();
        GameWorld.UseTables([power], [multiplier]);
        GameManager.isActivePower_2XMuscles = twoXMuscles;
        var deltas = new List<long>();
        EventManager.OnWeightCurrencyChanged += deltas.Add;

        GameManager.IncreaseCurrentWeight();

        Assert.Equal([gain], deltas);
        Assert.Equal(gain, DataManager.weightCurrency);
    }

    [Fact]
    public void A_lift_logs_and_uses_the_rows_the_head_powers_shift_to()
    {
        var world = GameWorld.Create();
        // Both shifts add 5: weight row 1 becomes 6 with power 70, earning row 0 becomes 5 with
        // multiplier 3, and 70 * 3 gives 210.
        GameWorld.UseTables([1, 2, 3, 4, 5, 6, 70], [1f, 1f, 1f, 1f, 1f, 3f, 1f]);
        GameManager.isActiveHeadPower_5LvlFood = true;
        GameManager.isActiveHeadPower_5LvlEarning = true;
        DataManager.currentWeight = 1;

        GameManager.IncreaseCurrentWeight();

        Assert.Equal(210, DataManager.weightCurrency);
        Assert.Equal(["Plimo -> IncreaseCurrentWeight", "Plimo -> +5Lvl food - Index: 6", "Plimo -> +5Lvl Earning - Index: 5"], world.Log.Lines);
    }
}
