using System.Globalization;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Game.GameControl;

namespace Snacklift.Game.Data;

public sealed partial class DataManager
{
    /// <summary>Head powers raise a row index by this many levels, but not past the table's end.</summary>
    private const int HeadPowerLevels = 5;

    /// <summary>The row of the weight in use; five rows up (capped) while the food head power runs.</summary>
    public static WeightData GetCurrentWeighData()
    {
        var table = Instance.root_WeightData.WeightData;
        var index = currentWeight;
        if (GameManager.isActiveHeadPower_5LvlFood)
        {
            index = Shift(index, table.Count);
            Log.Write("Plimo -> +5Lvl food - Index: " + index.ToString(CultureInfo.InvariantCulture));
        }

        return table[index];
    }

    /// <summary>The row after the last unlocked weight, or null when the last weight is unlocked.</summary>
    public static WeightData? GetNextWeightData() => RowOrNull(Instance.root_WeightData.WeightData, lastUnlockWeight + 1);

    /// <summary>The weight row at <paramref name="index"/>; the caller passes a valid index.</summary>
    public static WeightData GetWeighData(int index) => Instance.root_WeightData.WeightData[index];

    public static WeightData GetLastWeighData() => Instance.root_WeightData.WeightData[^1];

    /// <summary>The food model of the weight in use; never shifted by a head power.</summary>
    public static GameObject GetCurrentFoodPrefeb() => Instance.prefeb_Foods[currentWeight];

    /// <summary>The food icon of the weight in use; five entries up (capped) while the food head power runs.</summary>
    public static Picture GetCurrentFoodIcon()
    {
        var icons = Instance.foodIcons;
        var index = currentWeight;
        if (GameManager.isActiveHeadPower_5LvlFood)
        {
            index = Shift(index, icons.Length);
            Log.Write("Plimo -> +5Lvl food sprite - Index: " + index.ToString(CultureInfo.InvariantCulture));
        }

        return icons[index];
    }

    /// <summary>The food icon at <paramref name="index"/>; the caller passes a valid index.</summary>
    public static Picture GetFoodIcon(int index) => Instance.foodIcons[index];

    /// <summary>The icon after the last unlocked weight, or null when there is none.</summary>
    public static Picture? GetNextFoodIcon()
    {
        var icons = Instance.foodIcons;
        var index = lastUnlockWeight + 1;
        return index >= 0 && index < icons.Length ? icons[index] : null;
    }

    /// <summary>The lift-time row in use; five levels up (capped) while the eating-speed head power runs.</summary>
    public static LiftTimeData GetCurrentLiftTime()
    {
        var table = Instance.root_LiftTimeData.liftTimeData;
        var index = currentLiftTime;
        if (GameManager.isActiveHeadPower_5LvlEatingSpeed)
        {
            index = Shift(index, table.Count);
        }

        return table[index];
    }

    public static LiftTimeData GetFirstLiftTime() => Instance.root_LiftTimeData.liftTimeData[0];

    /// <summary>The lift-time level after the stored one, or null at the table's end.</summary>
    public static LiftTimeData? GetNextLiftTime() => RowOrNull(Instance.root_LiftTimeData.liftTimeData, currentLiftTime + 1);

    /// <summary>The earning row in use; five levels up (capped) while the earning head power runs.</summary>
    public static EarningData GetCurrentEarning()
    {
        var table = Instance.root_EarningData.earningData;
        var index = currentEarning;
        if (GameManager.isActiveHeadPower_5LvlEarning)
        {
            index = Shift(index, table.Count);
            Log.Write("Plimo -> +5Lvl Earning - Index: " + index.ToString(CultureInfo.InvariantCulture));
        }

        return table[index];
    }

    /// <summary>The earning level after the stored one, or null at the table's end.</summary>
    public static EarningData? GetNextEarning() => RowOrNull(Instance.root_EarningData.earningData, currentEarning + 1);

    /// <summary>Fills the weight table from <see cref="textAsset_Weight"/>.</summary>
    /// <exception cref="BalanceTableException">The text is not a valid weight table.</exception>
    public void JsonToDataManager()
    {
        Log.Write("Plimo -> JsonToDataManager");
        root_WeightData = BalanceTableReader.ReadWeights(textAsset_Weight);
    }

    /// <summary>
    /// Copies the meters of <see cref="textAsset_HeightMeter"/> into the weights' heights, row by
    /// row; run after <see cref="JsonToDataManager"/>.
    /// </summary>
    /// <exception cref="BalanceTableException">The text is not valid, or it has more meters than there are weights
    /// (the heights copied before the first extra meter stay).</exception>
    internal void JsonToDataManager_HeightMeter()
    {
        var meters = BalanceTableReader.ReadMeters(textAsset_HeightMeter).Meters;
        var weights = root_WeightData.WeightData;
        for (var i = 0; i < meters.Count; i++)
        {
            Log.Write((i + 1).ToString(CultureInfo.InvariantCulture) + " : " + meters[i].meter.ToString(CultureInfo.CurrentCulture));
            if (i >= weights.Count)
            {
                throw BalanceTableException.At(
                    textAsset_HeightMeter.Name, i, "meter",
                    $"there are {meters.Count} height meters but only {weights.Count} weights; each meter belongs to the weight of its row");
            }

            weights[i].height = meters[i].meter;
        }
    }

    private static int Shift(int index, int rows) => Math.Min(index + HeadPowerLevels, rows - 1);

    private static T? RowOrNull<T>(List<T> table, int index)
        where T : class => index >= 0 && index < table.Count ? table[index] : null;
}
