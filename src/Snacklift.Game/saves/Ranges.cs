/*
 * Builds the checks that the key rules carry: each takes a stored value and the limits, and gives
 * null or a phrase that KeyRule.Problem sets between the key's name and a full stop. They read the
 * integer, float or text straight away, relying on KeyRule.Problem having compared the kind first.
 * Stored text goes into a phrase only through Shown, which shortens it and masks what can't be
 * displayed.
 */
using System.Globalization;
using Snacklift.Engine.Storage;
using Snacklift.Engine.UI;

namespace Snacklift.Game.Saves;

/// <summary>The checks the key rules are made of; each returns null or what is wrong.</summary>
internal static class Ranges
{
    public static Func<StoredValue, SaveLimits, string?> Whole(int min, int max) =>
        (v, _) => v.Integer >= min && v.Integer <= max ? null : $"is {Plain(v.Integer)}, outside {Plain(min)} to {Plain(max)}";

    /// <summary>
    /// The row count is asked for at each check, not when the rule is built, so it follows the
    /// limits passed in. With 10 rows, 0 to 9 pass.
    /// </summary>
    public static Func<StoredValue, SaveLimits, string?> Row(Func<SaveLimits, int> rows, string table) =>
        (v, limits) => v.Integer >= 0 && v.Integer < rows(limits)
            ? null
            : $"is {Plain(v.Integer)}, outside the {table} of {Plain(rows(limits))} rows (0 to {Plain(rows(limits) - 1)})";

    public static readonly Func<StoredValue, SaveLimits, string?> OnOff = Whole(0, 1);

    /// <summary>A presence flag: the game writes 1.</summary>
    public static readonly Func<StoredValue, SaveLimits, string?> Flag = Whole(1, 1);

    /// <summary>
    /// Both bounds are included; NaN and the infinities fail whatever the bounds. "R" keeps enough
    /// digits to tell a value just past a bound from the bound itself.
    /// </summary>
    public static Func<StoredValue, SaveLimits, string?> Decimal(float min, float max) =>
        (v, _) => float.IsFinite(v.Float) && v.Float >= min && v.Float <= max
            ? null
            : $"is {v.Float.ToString("R", CultureInfo.InvariantCulture)}, outside {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>An amount as the game writes it: signed 64-bit decimal digits, nothing else.</summary>
    public static readonly Func<StoredValue, SaveLimits, string?> Amount = (v, _) =>
    {
        var text = v.Text!;
        var digits = text.StartsWith('-') ? text.AsSpan(1) : text.AsSpan();
        // A lone "-" leaves no digits and fails here, as does a leading "+", which the parse alone
        // would take. Nineteen nines pass here but overflow a long, so the parse refuses them.
        var plain = digits.Length is > 0 and <= 19 && !digits.ContainsAnyExceptInRange('0', '9');
        return plain && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var _amount)
            ? null
            : $"is \"{Shown(text)}\", not a whole amount of at most 19 digits";
    };

    /// <summary>A short text a player could have typed: no control characters, no half characters, at most <paramref name="length"/> text elements.</summary>
    public static Func<StoredValue, SaveLimits, string?> Typed(int length) => (v, _) =>
    {
        var text = v.Text!;
        foreach (var c in text)
        {
            if (TextElements.IsRefused(c))
            {
                return "holds a control character";
            }
        }

        // The cheap length test comes first, so a huge text is refused without counting its
        // elements, and a few elements can't carry endless combining marks.
        if (text.Length > length * 8 || TextElements.Count(text) > length)
        {
            return $"is longer than {Plain(length)} characters";
        }

        for (var i = 0; i < text.Length; i++)
        {
            // A proper pair is stepped over whole; a surrogate met in any other way has lost its
            // partner.
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(text[i]))
            {
                return "holds half of a character";
            }
        }

        return null;
    };

    private static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);

    internal static string Shown(string text)
    {
        // The cut can split a pair, which does no harm as each surrogate becomes "?".
        var cut = text.Length > 24 ? text[..24] + "…" : text;
        return string.Create(cut.Length, cut, static (chars, source) =>
        {
            for (var i = 0; i < chars.Length; i++)
            {
                chars[i] = TextElements.IsRefused(source[i]) || char.IsSurrogate(source[i]) ? '?' : source[i];
            }
        });
    }
}
