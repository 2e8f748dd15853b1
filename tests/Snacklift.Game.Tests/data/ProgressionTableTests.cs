/*
 * Checks how DataManager's static lookups turn stored level indexes into rows of the weight,
 * lift-time and earning tables. A test creates a GameWorld, takes the tables from
 * DataManager.Instance, writes the static indexes or a GameManager head-power flag, and compares
 * the answers by reference. The indexes and flags are shared static state, so GameWorld.Create has
 * to come first; several tests count on indexes of 0 right after it.
 */
using Snacklift.Engine.Graphics;
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;

namespace Snacklift.Game.Tests.Data;

public sealed class ProgressionTableTests
{
    /// <summary>
    /// Makes a new picture per index, so Assert.Same can tell which row answered; the number in the
    /// name identifies the icon.
    /// </summary>
    private static Picture Icon(int i) => new($"food-{i}", 1, 1, () => new byte[4]);

    [Fact]
    public void The_next_rows_answer_none_at_the_end_of_their_tables()
    {
        GameWorld.Create();
        var data = DataManager.Instance;
        // There is one icon per weight row because the icon lookups use weight indexes.
        data.foodIcons = [.. Enumerable.Range(0, data.root_WeightData.WeightData.Count).Select(Icon)];

        Assert.Same(data.root_WeightData.WeightData[1], DataManager.GetNextWeightData());
        Assert.Same(data.foodIcons[1], DataManager.GetNextFoodIcon());
        Assert.Same(data.root_LiftTimeData.liftTimeData[1], DataManager.GetNextLiftTime());
        Assert.Same(data.root_EarningData.earningData[1], DataManager.GetNextEarning());

        // Next weight and next icon both follow lastUnlockWeight, not currentWeight. With 28 rows
        // the index becomes 27, row 28 does not exist, and the answer is null instead of an
        // exception.
        DataManager.lastUnlockWeight = data.root_WeightData.WeightData.Count - 1;
        DataManager.currentLiftTime = data.root_LiftTimeData.liftTimeData.Count - 1;
        DataManager.currentEarning = data.root_EarningData.earningData.Count - 1;

        Assert.Null(DataManager.GetNextWeightData());
        Assert.Null(DataManager.GetNextFoodIcon());
        Assert.Null(DataManager.GetNextLiftTime());
        Assert.Null(DataManager.GetNextEarning());
        Assert.Same(data.root_WeightData.WeightData[^1], DataManager.GetLastWeighData());
        // currentLiftTime stands on the last row here, so getting row 0 shows that the first row
        // is found without the current index.
        Assert.Same(data.root_LiftTimeData.liftTimeData[0], DataManager.GetFirstLiftTime());
    }

    [Fact]
    public void The_food_head_power_moves_weight_and_icon_five_rows_up_capped_at_the_last_row_and_logs_the_index()
    {
        var world = GameWorld.Create();
        var data = DataManager.Instance;
        var rows = data.root_WeightData.WeightData.Count;
        data.foodIcons = [.. Enumerable.Range(0, rows).Select(Icon)];
        data.prefeb_Foods = [.. Enumerable.Range(0, rows).Select(i => Engine.Scene.GameObject.CreateTemplate($"Food {i}"))];
        DataManager.currentWeight = 1;
        GameManager.isActiveHeadPower_5LvlFood = true;

        Assert.Same(data.root_WeightData.WeightData[6], DataManager.GetCurrentWeighData());
        Assert.Same(data.foodIcons[6], DataManager.GetCurrentFoodIcon());
        // The prefab lookup ignores the head power: weight 1 still gives prefab 1, while the row
        // and icon move to 1 + 5 = 6.
        Assert.Same(data.prefeb_Foods[1], DataManager.GetCurrentFoodPrefeb());

        // Five rows up from rows - 3 would be rows + 2, past the end, so the lookup stops at rows
        // - 1.
        DataManager.currentWeight = rows - 3;
        Assert.Same(data.root_WeightData.WeightData[rows - 1], DataManager.GetCurrentWeighData());
        Assert.Same(data.foodIcons[rows - 1], DataManager.GetCurrentFoodIcon());

        // Each boosted lookup logs the index after capping, in call order; the prefab lookup adds
        // no line.
        Assert.Equal(
            ["Plimo -> +5Lvl food - Index: 6", "Plimo -> +5Lvl food sprite - Index: 6", $"Plimo -> +5Lvl food - Index: {rows - 1}", $"Plimo -> +5Lvl food sprite - Index: {rows - 1}"],
            world.Log.Lines);
    }

    [Fact]
    public void The_earning_head_power_shifts_the_current_row_but_not_the_next_one()
    {
        var world = GameWorld.Create();
        var earnings = DataManager.Instance.root_EarningData.earningData;
        GameManager.isActiveHeadPower_5LvlEarning = true;

        Assert.Same(earnings[5], DataManager.GetCurrentEarning());
        Assert.Same(earnings[1], DataManager.GetNextEarning());
        Assert.Equal(["Plimo -> +5Lvl Earning - Index: 5"], world.Log.Lines);
    }

    [Fact]
    public void The_eating_speed_head_power_shifts_the_lift_time_capped_and_silently()
    {
        var world = GameWorld.Create();
        var liftTimes = DataManager.Instance.root_LiftTimeData.liftTimeData;
        GameManager.isActiveHeadPower_5LvlEatingSpeed = true;

        DataManager.currentLiftTime = 2;
        Assert.Same(liftTimes[7], DataManager.GetCurrentLiftTime());
        // With 20 rows this is 19 + 5 = 24, held at 19.
        DataManager.currentLiftTime = liftTimes.Count - 1;
        Assert.Same(liftTimes[^1], DataManager.GetCurrentLiftTime());
        Assert.Empty(world.Log.Lines);
    }

    [Fact]
    public void Without_head_powers_the_current_rows_are_the_stored_ones_and_nothing_is_logged()
    {
        var world = GameWorld.Create();
        var data = DataManager.Instance;
        (DataManager.currentWeight, DataManager.currentLiftTime, DataManager.currentEarning) = (3, 4, 5);

        // Three different indexes are stored so that a lookup reading the wrong one would return
        // the wrong row.
        Assert.Same(data.root_WeightData.WeightData[3], DataManager.GetCurrentWeighData());
        Assert.Same(data.root_LiftTimeData.liftTimeData[4], DataManager.GetCurrentLiftTime());
        Assert.Same(data.root_EarningData.earningData[5], DataManager.GetCurrentEarning());
        Assert.Same(data.root_WeightData.WeightData[9], DataManager.GetWeighData(9));
        Assert.Empty(world.Log.Lines);
    }

    [Fact]
    public void A_copied_weight_row_has_the_same_values_and_shares_its_name()
    {
        var row = new WeightData { weightName = "Donut", purchaseAmount = 54, powerAmount = 7, height = 0.2f };

        var copy = row.Copy();

        Assert.NotSame(row, copy);
        // The copy is shallow: a new object that points to the same name string.
        Assert.Same(row.weightName, copy.weightName);
        Assert.Equal((54L, 7L, 0.2f), (copy.purchaseAmount, copy.powerAmount, copy.height));
    }
}
