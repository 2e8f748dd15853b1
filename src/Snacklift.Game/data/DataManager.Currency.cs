using System.Globalization;
using System.Numerics;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Storage;

namespace Snacklift.Game.Data;

public sealed partial class DataManager
{
    private const string MoneyCurrencyKey = "money_currency";
    private const string WeightCurrencyKey = "weight_currency";

    /// <summary>The money currency, stored as decimal text. Setting it raises no event; use the currency operations.</summary>
    public static long moneyCurrency
    {
        get => ReadCurrency(MoneyCurrencyKey, ref State.ReportedMoneyText);
        set => WriteCurrency(MoneyCurrencyKey, value);
    }

    /// <summary>The weight currency, stored as decimal text. Setting it raises no event; use the currency operations.</summary>
    public static long weightCurrency
    {
        get => ReadCurrency(WeightCurrencyKey, ref State.ReportedWeightText);
        set => WriteCurrency(WeightCurrencyKey, value);
    }

    public static long GetMoneyCurrency() => moneyCurrency;

    public static long GetWeightCurrency() => weightCurrency;

    /// <summary>True when the money currency covers <paramref name="value"/>.</summary>
    public static bool IsAbleToPurchaseWithMoneyCurrency(long value) => moneyCurrency >= value;

    /// <summary>Adds <paramref name="value"/> to the money (stopping at the 64-bit limits), stores it, raises <see cref="EventManager.OnMoneyCurrencyChanged"/>.</summary>
    public static void IncreaseMoneyCurrency(long value)
    {
        moneyCurrency = CurrencyMath.SaturatingAdd(moneyCurrency, value);
        EventManager.Call_MoneyCurrencyChanged();
    }

    /// <summary>Pays <paramref name="value"/>: false, with nothing changed, when the money does not cover it.</summary>
    public static bool DescreaseMoneyCurrency(long value)
    {
        if (moneyCurrency < value)
        {
            return false;
        }

        moneyCurrency -= value;
        EventManager.Call_MoneyCurrencyChanged();
        return true;
    }

    /// <summary>Adds <paramref name="value"/> to the weight currency (stopping at the 64-bit limits), stores it,
    /// raises <see cref="EventManager.OnWeightCurrencyChanged"/> with <paramref name="value"/>.</summary>
    public static void IncreaseWeightCurrency(long value)
    {
        weightCurrency = CurrencyMath.SaturatingAdd(weightCurrency, value);
        EventManager.Call_WeightCurrencyChanged(value);
    }

    /// <summary>Takes <paramref name="value"/> from the weight currency without a check (it may go below 0),
    /// raises <see cref="EventManager.OnWeightCurrencyChanged"/> with −<paramref name="value"/>.</summary>
    public static void DescreaseWeightCurrency(long value)
    {
        weightCurrency -= value;
        EventManager.Call_WeightCurrencyChanged(-value);
    }

    /// <summary>
    /// The short text of an amount: plain below 1,000, else with "k", "m" or "g" and up to two
    /// decimals (the quotient taken in 32-bit floats, rounded half to even, in the current culture).
    /// </summary>
    public static string GetSmallCurrencyNumber(long value)
    {
        (float divisor, string suffix) = value switch
        {
            >= 1_000 and <= 999_999 => (1_000f, "k"),
            >= 1_000_000 and <= 999_999_999 => (1_000_000f, "m"),
            >= 1_000_000_000 => (1_000_000_000f, "g"),
            _ => (0f, ""),
        };

        if (divisor == 0f)
        {
            return value.ToString(CultureInfo.CurrentCulture);
        }

        float quotient = (float)value / divisor;
        double rounded = Math.Round((double)quotient * 100, MidpointRounding.ToEven) / 100;

        // Written next to its suffix, so the amount shown every lift makes one string, not two.
        Span<char> text = stackalloc char[64];
        if (!rounded.TryFormat(text, out var written, "G15", CultureInfo.CurrentCulture) || written + suffix.Length > text.Length)
        {
            return rounded.ToString("G15", CultureInfo.CurrentCulture) + suffix;
        }

        suffix.CopyTo(text[written..]);
        return new string(text[..(written + suffix.Length)]);
    }

    private static long ReadCurrency(string key, ref string? reportedText)
    {
        var text = Store.GetString(key, "0");
        var (value, exact) = ParseCurrency(text);
        if (!exact && text != reportedText)
        {
            // Kept as it is until the game writes another amount; reported once per bad text.
            reportedText = text;
            Log.Write(value == 0
                ? $"Plimo -> {key} \"{text}\" is not a whole number; read as 0"
                : $"Plimo -> {key} \"{text}\" is beyond the 64-bit range; read as {value.ToString(CultureInfo.InvariantCulture)}");
        }

        return value;
    }

    /// <summary>
    /// The amount a currency text stands for: exact for a 64-bit decimal integer; the nearest limit
    /// for a whole number beyond the 64-bit range; 0 for anything else.
    /// </summary>
    private static (long Value, bool Exact) ParseCurrency(string text)
    {
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            return (value, true);
        }

        if (BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole))
        {
            return (whole.Sign < 0 ? long.MinValue : long.MaxValue, false);
        }

        return (0, false);
    }

    private static void WriteCurrency(string key, long value)
    {
        // A text the game could not read exactly stays until an amount other than the one it was
        // read as replaces it: an addition that stops at the limit, or of 0, leaves it as it was.
        if (Store.KindOf(key) == StoredValueKind.Text && ParseCurrency(Store.GetString(key)) is { Exact: false } read && read.Value == value)
        {
            return;
        }

        Store.SetString(key, value.ToString(CultureInfo.InvariantCulture));
    }
}
