using System.Globalization;
using System.Text.Json;

namespace Snacklift.Game.Data;

/// <summary>One row object of a balance table, read field by field with the row's place for messages.</summary>
internal readonly struct TableRow
{
    private readonly string file;
    private readonly int index;
    private readonly JsonElement row;

    public TableRow(string file, int index, JsonElement row)
    {
        if (row.ValueKind != JsonValueKind.Object)
        {
            throw BalanceTableException.At(file, index, null, $"a row must be an object with named fields; found {BalanceTableReader.Describe(row)}");
        }

        this.file = file;
        this.index = index;
        this.row = row;

        // JSON would quietly take the last of two; a row that says two things is refused instead.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in row.EnumerateObject())
        {
            if (!seen.Add(member.Name))
            {
                throw Fault(member.Name, "the field is given twice in this row; give each field once");
            }
        }
    }

    /// <summary>The row's number, counted from 0.</summary>
    public int Index => index;

    public string Text(string field)
    {
        var value = Field(field);
        return value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : throw Fault(field, $"expected a text, found {BalanceTableReader.Describe(value)}");
    }

    /// <summary>A text with something to show: not empty, not only spaces.</summary>
    public string Name(string field)
    {
        var text = Text(field);
        return string.IsNullOrWhiteSpace(text) ? throw Fault(field, "the name is empty; every row has a name to show") : text;
    }

    /// <summary>A signed 64-bit whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public long Amount(string field, long min, long max, string what)
    {
        var value = Field(field);
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt64(out var amount))
        {
            throw Fault(field, $"expected a whole number within the 64-bit range, found {BalanceTableReader.Describe(value)}");
        }

        return amount >= min && amount <= max
            ? amount
            : throw Fault(field, $"the amount is {value.GetRawText()}; {what} from {Plain(min)} to {Plain(max)}");
    }

    /// <summary>
    /// A number read straight into a 32-bit float (one rounding, not two through a double), at
    /// least <paramref name="min"/> (or above it, when <paramref name="minExcluded"/>) and at most <paramref name="max"/>.
    /// </summary>
    public float Number(string field, float min, bool minExcluded, float max, string rule)
    {
        var value = Field(field);
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out var number) || !float.IsFinite(number))
        {
            throw Fault(field, $"expected a number within the 32-bit float range, found {BalanceTableReader.Describe(value)}");
        }

        var inRange = (minExcluded ? number > min : number >= min) && number <= max;
        return inRange ? number : throw Fault(field, $"the value is {value.GetRawText()}; {rule}");
    }

    /// <summary>The fault of <paramref name="field"/> in this row, with the field's text as written.</summary>
    public BalanceTableException Fault(string field, string problem) => BalanceTableException.At(file, index, field, problem);

    /// <summary>The field's value as written in the file.</summary>
    public string Raw(string field) => Field(field).GetRawText();

    private JsonElement Field(string field) =>
        row.TryGetProperty(field, out var value) ? value : throw Fault(field, "missing");

    private static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);
}
