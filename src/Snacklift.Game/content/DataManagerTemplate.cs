using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;
using Snacklift.Game.Content.Art.Foods;
using Snacklift.Game.Data;

namespace Snacklift.Game.Content;

/// <summary>
/// The resource template "Prefebs/DataManager": a <see cref="DataManager"/> carrying the balance
/// tables, filled and checked from their text when the template is built, and the food model and
/// icon of every weight row.
/// </summary>
public static class DataManagerTemplate
{
    /// <summary>Builds the template from <paramref name="tables"/> and registers it on <paramref name="runtime"/>.</summary>
    /// <exception cref="BalanceTableException">A table is not valid; nothing is registered.</exception>
    public static GameObject Register(Runtime runtime, BalanceTables tables)
    {
        var template = Build(tables);
        runtime.Resources.Register(DataManager.TemplatePath, template);
        return template;
    }

    private static GameObject Build(BalanceTables tables)
    {
        var template = GameObject.CreateTemplate("DataManager");
        var dataManager = template.AddComponent<DataManager>();
        dataManager.textAsset_Weight = tables.Weight;
        dataManager.textAsset_LiftTime = tables.LiftTime;
        dataManager.textAsset_Earning = tables.Earning;
        dataManager.textAsset_HeightMeter = tables.HeightMeter;
        dataManager.JsonToDataManager();
        dataManager.JsonToDataManager_HeightMeter();
        dataManager.root_LiftTimeData = BalanceTableReader.ReadLiftTimes(tables.LiftTime);
        dataManager.root_EarningData = BalanceTableReader.ReadEarnings(tables.Earning);

        var weights = dataManager.root_WeightData.WeightData;

        // The models are pure meshes, built once per process: across the cores, to start sooner.
        Parallel.For(0, weights.Count, i => FoodArt.Model(i, weights[i].weightName));
        dataManager.prefeb_Foods = [.. weights.Select((row, i) => FoodArt.BuildTemplate(i, row.weightName))];
        dataManager.foodIcons = [.. weights.Select((row, i) => FoodArt.Icon(i, row.weightName))];
        return template;
    }
}
