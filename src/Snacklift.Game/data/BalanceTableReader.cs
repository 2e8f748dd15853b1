using System.Globalization;
using System.Text.Json;

namespace Snacklift.Game.Data;

/// <summary>
/// Reads the balance tables from their JSON text into the row records, checking every row: the
/// fields are matched by name and must have their type, amounts are whole numbers of 0 or more,
/// lift times and multipliers are above 0. Any fault stops with a <see cref="BalanceTableException"/>.
/// </summary>
internal static class BalanceTableReader
{
    public static Root_WeightData ReadWeights(TextAsset asset)
    {
        using var document = Parse(asset);
        var rows = Rows(asset, document, nameof(Root_WeightData.WeightData));
        if (rows.GetArrayLength() < 2)
        {
            throw BalanceTableException.At(asset.Name, null, nameof(Root_WeightData.WeightData),
                $"the table has {rows.GetArrayLength()} row(s); the game needs at least two weights, the first one and one to buy");
        }

        return new Root_WeightData
        {
            WeightData = ReadRows(asset, rows, static reader => new WeightData
            {
                weightName = reader.Text(nameof(WeightData.weightName)),
                purchaseAmount = reader.Amount(nameof(WeightData.purchaseAmount)),
                powerAmount = reader.Amount(nameof(WeightData.powerAmount)),
                height = reader.Number(nameof(WeightData.height)),
            }),
        };
    }

    public static Root_LiftTimeData ReadLiftTimes(TextAsset asset)
    {
        using var document = Parse(asset);
        return new Root_LiftTimeData
        {
            liftTimeData = ReadRows(asset, NonEmptyRows(asset, document, nameof(Root_LiftTimeData.liftTimeData)), static reader => new LiftTimeData
            {
                time = reader.PositiveNumber(nameof(LiftTimeData.time), "a lift takes more than 0 seconds"),
                purchaseAmount = reader.Amount(nameof(LiftTimeData.purchaseAmount)),
            }),
        };
    }

    public static Root_EarningData ReadEarnings(TextAsset asset)
    {
        using var document = Parse(asset);
        return new Root_EarningData
        {
            earningData = ReadRows(asset, NonEmptyRows(asset, document, nameof(Root_EarningData.earningData)), static reader => new EarningData
            {
                xAmount = reader.PositiveNumber(nameof(EarningData.xAmount), "a multiplier is above 0"),
                purchaseAmount = reader.Amount(nameof(EarningData.purchaseAmount)),
            }),
        };
    }

    public static Root_Meter ReadMeters(TextAsset asset)
    {
        using var document = Parse(asset);
        return new Root_Meter
        {
            Meters = ReadRows(asset, NonEmptyRows(asset, document, nameof(Root_Meter.Meters)), static reader => new Meter { meter = reader.Number(nameof(Meter.meter)) }),
        };
    }

    /// <summary>Every row of <paramref name="rows"/>, in order, read by <paramref name="read"/> with the row's number for its messages.</summary>
    private static List<T> ReadRows<T>(TextAsset asset, JsonElement rows, Func<TableRow, T> read)
    {
        var result = new List<T>(rows.GetArrayLength());
        var i = 0;
        foreach (var row in rows.EnumerateArray())
        {
            result.Add(read(new TableRow(asset.Name, i++, row)));
        }

        return result;
    }

    private static JsonDocument Parse(TextAsset asset)
    {
        try
        {
            return JsonDocument.Parse(asset.Text);
        }
        catch (JsonException error)
        {
            var line = ((error.LineNumber ?? 0) + 1).ToString(CultureInfo.InvariantCulture);
            var position = ((error.BytePositionInLine ?? 0) + 1).ToString(CultureInfo.InvariantCulture);
            throw BalanceTableException.At(asset.Name, null, null, $"not valid JSON at line {line}, position {position}", error);
        }
    }

    private static JsonElement Rows(TextAsset asset, JsonDocument document, string listName)
    {
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw BalanceTableException.At(asset.Name, null, null,
                $"the file must hold one JSON object whose member \"{listName}\" is the array of rows; found {Describe(root)}");
        }

        if (!root.TryGetProperty(listName, out var rows))
        {
            throw BalanceTableException.At(asset.Name, null, listName, "missing; it holds the array of rows");
        }

        if (rows.ValueKind != JsonValueKind.Array)
        {
            throw BalanceTableException.At(asset.Name, null, listName, $"expected an array of rows, found {Describe(rows)}");
        }

        return rows;
    }

    private static JsonElement NonEmptyRows(TextAsset asset, JsonDocument document, string listName)
    {
        var rows = Rows(asset, document, listName);
        if (rows.GetArrayLength() == 0)
        {
            throw BalanceTableException.At(asset.Name, null, listName, "the table is empty; it needs at least one row");
        }

        return rows;
    }

    internal static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "the number " + element.GetRawText(),
        JsonValueKind.True or JsonValueKind.False => "a true/false value",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };
}
