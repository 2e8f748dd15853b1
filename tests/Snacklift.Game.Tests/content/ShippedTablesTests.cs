/*
 * Reads the shipped tables through the static DataManager.Instance and checks the curves that game
 * balance rests on: weight prices and powers, lift times, earning multipliers and meter heights.
 * Each test calls GameWorld.Create before its first read of that instance, and this order must be
 * kept.
 */
using Snacklift.Game.Data;

namespace Snacklift.Game.Tests.Content;

public sealed class ShippedTablesTests
{
    [Fact]
    public void The_weights_are_at_least_25_named_foods_with_prices_growing_about_geometrically()
    {
        GameWorld.Create();
        var weights = DataManager.Instance.root_WeightData.WeightData;

        Assert.True(weights.Count >= 25, $"{weights.Count} weights");
        Assert.Equal(weights.Count, weights.Select(w => w.weightName).Distinct().Count());
        Assert.All(weights, w => Assert.False(string.IsNullOrWhiteSpace(w.weightName)));
        // Starting at 2 makes row 2 over row 1 the first ratio, so the step out of row 0 is left
        // free. A price going from 100 to 200 gives 2.0, inside the band.
        for (var i = 2; i < weights.Count; i++)
        {
            var growth = (double)weights[i].purchaseAmount / weights[i - 1].purchaseAmount;
            Assert.InRange(growth, 1.6, 2.6);
            Assert.True(weights[i].powerAmount > weights[i - 1].powerAmount, $"power of row {i}");
        }
    }

    [Fact]
    public void Lift_times_fall_from_two_seconds_to_about_a_third_and_multipliers_rise_over_25_levels()
    {
        GameWorld.Create();
        var times = DataManager.Instance.root_LiftTimeData.liftTimeData.Select(r => r.time).ToList();
        var multipliers = DataManager.Instance.root_EarningData.earningData.Select(r => r.xAmount).ToList();

        Assert.Equal(2f, times[0]);
        Assert.InRange(times[^1], 0.25f, 0.35f);
        Assert.InRange(times.Count, 18, 22);
        // Pairs each time with its successor; equal neighbours fail too, because the comparison is
        // strict.
        Assert.True(times.Zip(times.Skip(1)).All(p => p.Second < p.First));
        Assert.Equal(1f, multipliers[0]);
        Assert.True(multipliers.Count >= 25);
        Assert.True(multipliers.Zip(multipliers.Skip(1)).All(p => p.Second > p.First));
    }

    [Fact]
    public void Every_weight_has_a_height_meter_that_keeps_growth_visible_and_bounded()
    {
        var world = GameWorld.Create();
        var weights = DataManager.Instance.root_WeightData.WeightData;

        // The loaded template must hold as many weights as the live instance.
        Assert.Equal(weights.Count, world.Runtime.Resources.Load(DataManager.TemplatePath)!.GetRequiredComponent<DataManager>().root_WeightData.WeightData.Count);
        Assert.All(weights, w => Assert.InRange(w.height, 0.02f, 0.5f));
    }
}
