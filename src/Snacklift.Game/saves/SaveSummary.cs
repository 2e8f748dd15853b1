using System.Globalization;
using Snacklift.Engine.Storage;
using Snacklift.Game.Data;

namespace Snacklift.Game.Saves;

/// <summary>What the player is shown of a save: its money, its food, when it was made and why.</summary>
/// <param name="Money">The money in the game's short form ("1.23k").</param>
/// <param name="FoodIndex">The weight in use, brought into the table.</param>
/// <param name="Food">That weight's name.</param>
public sealed record SaveSummary(string Money, int FoodIndex, string Food)
{
    /// <summary>The summary of <paramref name="values"/>, read as the game would read them.</summary>
    public static SaveSummary Of(IReadOnlyDictionary<string, StoredValue> values)
    {
        var money = values.TryGetValue("money_currency", out var m) && m.Kind == StoredValueKind.Text
            && long.TryParse(m.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount) ? amount : 0;
        var weights = DataManager.Instance.root_WeightData.WeightData;
        var index = values.TryGetValue("brawnkid_currentweight", out var w) && w.Kind == StoredValueKind.Integer ? w.Integer : 0;
        index = Math.Clamp(index, 0, weights.Count - 1);
        return new SaveSummary(DataManager.GetSmallCurrencyNumber(money), index, weights[index].weightName);
    }

    /// <summary>"money 1.2k, food Banana", for a sentence.</summary>
    public string Words => $"money {Money}, food {Food}";

    /// <summary>When something happened, seen from <paramref name="now"/>: "today 14:35", "yesterday 09:12", "5 Dec 14:35", "5 Dec 2025 14:35".</summary>
    public static string When(DateTime time, DateTime now)
    {
        var clock = time.ToString("HH:mm", CultureInfo.InvariantCulture);
        if (time.Date == now.Date)
        {
            return "today " + clock;
        }

        if (time.Date == now.Date.AddDays(-1))
        {
            return "yesterday " + clock;
        }

        var day = time.ToString(time.Year == now.Year ? "d MMM" : "d MMM yyyy", CultureInfo.InvariantCulture);
        return day + " " + clock;
    }

    /// <summary>Why a backup was taken, as its row says it.</summary>
    public static string Why(BackupKind kind) => kind switch
    {
        BackupKind.GameStart => "Game start",
        BackupKind.Hourly => "Hourly",
        BackupKind.BeforeRestore => "Before a restore",
        BackupKind.BeforeImport => "Before an import",
        BackupKind.BeforeStartOver => "Before starting over",
        _ => "Backup",
    };
}
