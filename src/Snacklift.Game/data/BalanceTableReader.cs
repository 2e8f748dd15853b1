/*
 * Turns the text of each balance asset into a root object holding a list of typed rows. Every
 * public method takes the same path: Parse makes the document, Rows or NonEmptyRows finds the
 * named array, and ReadRows hands each element to the table's own callback together with the row
 * read before it. The callback checks the fields and compares the two rows. The first fault
 * throws, so a caller gets a whole table or none. Rows are read in full before the document is
 * disposed, so nothing returned may keep a JsonElement.
 */
using System.Globalization;
using System.Text.Json;

namespace Snacklift.Game.Data;

/// <summary>
/// Reads the balance tables from their JSON text into the row records, checking every row: each
/// field is matched by name, given once and of its type, within the bounds of <see cref="TableBounds"/>;
/// prices never fall, lift times fall and multipliers rise from row to row, and weight names are
/// distinct. Any fault stops with a <see cref="BalanceTableException"/>.
/// </summary>
internal static class BalanceTableReader
{
    /// <summary>
    /// The rule texts are formatted with the invariant culture, so a limit such as 0.5 never reads
    /// "0,5" in a message.
    /// </summary>
    private static readonly string LiftTimeRule = string.Create(CultureInfo.InvariantCulture,
        $"a lift takes from {TableBounds.MinLiftTime} to {TableBounds.MaxLiftTime} seconds");

    private static readonly string MultiplierRule = string.Create(CultureInfo.InvariantCulture,
        $"a multiplier is from {TableBounds.MinMultiplier} to {TableBounds.MaxMultiplier}");

    private static readonly string HeightRule = string.Create(CultureInfo.InvariantCulture,
        $"a height meter is above 0 and at most {TableBounds.MaxHeight}");

    public static Root_WeightData ReadWeights(TextAsset asset)
    {
        using var document = Parse(asset);
        var rows = Rows(asset, document, nameof(Root_WeightData.WeightData));
        // Uses Rows rather than NonEmptyRows because the minimum here is two, which also covers an
        // empty array.
        if (rows.GetArrayLength() < 2)
        {
            throw BalanceTableException.At(asset.Name, null, nameof(Root_WeightData.WeightData),
                $"the table has {rows.GetArrayLength()} row(s); the game needs at least two weights, the first one and one to buy");
        }

        // Maps each trimmed name to its row number, ignoring case, so "Bar" and " bar " clash and
        // the message can point to the earlier row.
        var names = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        return new Root_WeightData
        {
            WeightData = ReadRows<WeightData>(asset, rows, (reader, previous) =>
            {
                var row = new WeightData
                {
                    weightName = reader.Name(nameof(WeightData.weightName)),
                    purchaseAmount = Price(reader, nameof(WeightData.purchaseAmount), previous?.purchaseAmount),
                    powerAmount = reader.Amount(nameof(WeightData.powerAmount), TableBounds.MinPower, TableBounds.MaxPower, "a weight earns per lift"),
                    height = reader.Number(nameof(WeightData.height), 0f, minExcluded: true, TableBounds.MaxHeight, HeightRule),
                };
                if (!names.TryAdd(row.weightName.Trim(), reader.Index))
                {
                    throw reader.Fault(nameof(WeightData.weightName),
                        $"the name \"{row.weightName}\" is also the name of row {names[row.weightName.Trim()].ToString(CultureInfo.InvariantCulture)}; each weight has its own name");
                }

                return row;
            }),
        };
    }

    public static Root_LiftTimeData ReadLiftTimes(TextAsset asset)
    {
        using var document = Parse(asset);
        return new Root_LiftTimeData
        {
            liftTimeData = ReadRows<LiftTimeData>(asset, NonEmptyRows(asset, document, nameof(Root_LiftTimeData.liftTimeData)), static (reader, previous) =>
            {
                var field = nameof(LiftTimeData.time);
                var time = reader.Number(field, TableBounds.MinLiftTime, minExcluded: false, TableBounds.MaxLiftTime, LiftTimeRule);
                // Equal times fail as well: after 1.5 the next row must be below 1.5. The first
                // row has nothing to compare with.
                if (previous is not null && time >= previous.time)
                {
                    throw reader.Fault(field, $"the value is {reader.Raw(field)}, not shorter than the row before it ({Number(previous.time)}); each level lifts faster than the one before");
                }

                return new LiftTimeData { time = time, purchaseAmount = Price(reader, nameof(LiftTimeData.purchaseAmount), previous?.purchaseAmount) };
            }),
        };
    }

    public static Root_EarningData ReadEarnings(TextAsset asset)
    {
        using var document = Parse(asset);
        return new Root_EarningData
        {
            earningData = ReadRows<EarningData>(asset, NonEmptyRows(asset, document, nameof(Root_EarningData.earningData)), static (reader, previous) =>
            {
                var field = nameof(EarningData.xAmount);
                var multiplier = reader.Number(field, TableBounds.MinMultiplier, minExcluded: false, TableBounds.MaxMultiplier, MultiplierRule);
                // Must rise strictly: after 2 another 2 fails, while 2.5 passes.
                if (previous is not null && multiplier <= previous.xAmount)
                {
                    throw reader.Fault(field, $"the value is {reader.Raw(field)}, not above the row before it ({Number(previous.xAmount)}); each level multiplies more than the one before");
                }

                return new EarningData { xAmount = multiplier, purchaseAmount = Price(reader, nameof(EarningData.purchaseAmount), previous?.purchaseAmount) };
            }),
        };
    }

    public static Root_Meter ReadMeters(TextAsset asset)
    {
        using var document = Parse(asset);
        // Each meter is checked on its own; the previous row is ignored, so no order between rows
        // is enforced here.
        return new Root_Meter
        {
            Meters = ReadRows<Meter>(asset, NonEmptyRows(asset, document, nameof(Root_Meter.Meters)), static (reader, _) =>
                new Meter { meter = reader.Number(nameof(Meter.meter), 0f, minExcluded: true, TableBounds.MaxHeight, HeightRule) }),
        };
    }

    /// <summary>A level's price: within the bounds, and never below the price of the row before it.</summary>
    private static long Price(TableRow reader, string field, long? previous)
    {
        var price = reader.Amount(field, 0, TableBounds.MaxPrice, "a price is");
        // With no previous row the comparison with null is false, so the first price passes. Equal
        // prices pass too: after 100, another 100 is accepted and 99 throws.
        if (price < previous)
        {
            throw reader.Fault(field, $"the price is {reader.Raw(field)}, below the row before it ({previous.Value.ToString(CultureInfo.InvariantCulture)}); prices never fall from one level to the next");
        }

        return price;
    }

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Every row of <paramref name="rows"/>, in order, read by <paramref name="read"/> with the row's
    /// number for its messages and the row read before it (null for the first).
    /// </summary>
    private static List<T> ReadRows<T>(TextAsset asset, JsonElement rows, Func<TableRow, T?, T> read)
        where T : class
    {
        // Filled at once rather than lazily, because the elements can't be read after the caller
        // disposes the document.
        var result = new List<T>(rows.GetArrayLength());
        T? previous = null;
        var i = 0;
        foreach (var row in rows.EnumerateArray())
        {
            // The number is taken before it is raised, so the first row is 0, as
            // BalanceTableException counts. The record just read becomes the previous one for the
            // next call.
            previous = read(new TableRow(asset.Name, i++, row), previous);
            result.Add(previous);
        }

        return result;
    }

    /// <summary>
    /// The caller owns the returned document and must dispose it after reading the rows.
    /// </summary>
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
        // Checked first because TryGetProperty throws InvalidOperationException on anything but an
        // object, which would bypass the table's own message.
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw BalanceTableException.At(asset.Name, null, null,
                $"the file must hold one JSON object whose member \"{listName}\" is the array of rows; found {Describe(root)}");
        }

        if (!root.TryGetProperty(listName, out var rows))
        {
            throw BalanceTableException.At(asset.Name, null, listName, "missing; it holds the array of rows");
        }

        // The callers ask for the array's length, which throws on any other kind of element.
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
            // No closing full stop in the problem text: At adds it, and puts the file and field in
            // front.
            throw BalanceTableException.At(asset.Name, null, listName, "the table is empty; it needs at least one row");
        }

        return rows;
    }

    /// <summary>
    /// Words a found value for the messages; only a number is quoted as written, so 12 gives "the
    /// number 12".
    /// </summary>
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
