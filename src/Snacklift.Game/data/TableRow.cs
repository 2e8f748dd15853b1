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
    }

    public string Text(string field)
    {
        var value = Field(field);
        return value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : throw Fault(field, $"expected a text, found {BalanceTableReader.Describe(value)}");
    }

    /// <summary>A signed 64-bit whole number of 0 or more.</summary>
    public long Amount(string field)
    {
        var value = Field(field);
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt64(out var amount))
        {
            throw Fault(field, $"expected a whole number within the 64-bit range, found {BalanceTableReader.Describe(value)}");
        }

        return amount >= 0 ? amount : throw Fault(field, $"the amount is {value.GetRawText()}; amounts are 0 or more");
    }

    /// <summary>A number within the range of a 32-bit float.</summary>
    public float Number(string field)
    {
        var value = Field(field);
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var number) || Math.Abs(number) > float.MaxValue)
        {
            throw Fault(field, $"expected a number within the 32-bit float range, found {BalanceTableReader.Describe(value)}");
        }

        return (float)number;
    }

    public float PositiveNumber(string field, string rule)
    {
        var number = Number(field);
        return number > 0 ? number : throw Fault(field, $"the value is {Field(field).GetRawText()}; {rule}");
    }

    private JsonElement Field(string field) =>
        row.TryGetProperty(field, out var value) ? value : throw Fault(field, "missing");

    private BalanceTableException Fault(string field, string problem) => BalanceTableException.At(file, index, field, problem);
}
