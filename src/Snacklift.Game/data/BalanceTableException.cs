using System.Globalization;

namespace Snacklift.Game.Data;

/// <summary>
/// A balance table that cannot be used. The message names the file and, where they apply, the row
/// (counted from 0, as the game's levels are) and the field, so it can be shown as it is.
/// </summary>
public sealed class BalanceTableException : Exception
{
    public BalanceTableException(string message)
        : base(message)
    {
    }

    public BalanceTableException(string message, Exception inner)
        : base(message, inner)
    {
    }

    /// <summary>The file the problem is in, for example "weights.json".</summary>
    public string FileName { get; private init; } = "";

    /// <summary>The row (0-based), or null when the problem is not in one row.</summary>
    public int? Row { get; private init; }

    /// <summary>The field (JSON member) at fault, or null.</summary>
    public string? Field { get; private init; }

    internal static BalanceTableException At(string file, int? row, string? field, string problem, Exception? inner = null)
    {
        var where = file;
        if (row is { } r)
        {
            where += ", row " + r.ToString(CultureInfo.InvariantCulture) + " (counting from 0)";
        }

        if (field is not null)
        {
            where += ", field \"" + field + "\"";
        }

        var message = where + ": " + problem + ".";
        return inner is null
            ? new BalanceTableException(message) { FileName = file, Row = row, Field = field }
            : new BalanceTableException(message, inner) { FileName = file, Row = row, Field = field };
    }
}
