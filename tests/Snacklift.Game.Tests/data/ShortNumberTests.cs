/*
 * Pins the text DataManager.GetSmallCurrencyNumber gives for an amount, running it under a chosen
 * culture because the decimal separator depends on it.
 */
using System.Globalization;
using Snacklift.Game.Data;

namespace Snacklift.Game.Tests.Data;

public sealed class ShortNumberTests
{
    /// <summary>
    /// The suffix is picked before rounding, so 999999 becomes 999.999 and prints as 1000k, not 1m.
    /// The last row shows single precision: near 9.2 billion neighbouring floats are 1024 apart,
    /// which gives 9223371776. Amounts below 1000, negative ones included, print in full.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(-1000, "-1000")]
    [InlineData(long.MinValue, "-9223372036854775808")]
    [InlineData(1000, "1k")]
    [InlineData(1001, "1k")]
    [InlineData(1234, "1.23k")]
    [InlineData(1235, "1.24k")] // the float quotient lies just above 1.235
    [InlineData(1125, "1.12k")] // an exact tie rounds to even
    [InlineData(1375, "1.38k")]
    [InlineData(1500, "1.5k")]
    [InlineData(12345, "12.35k")]
    [InlineData(99999, "100k")]
    [InlineData(999999, "1000k")]
    [InlineData(1000000, "1m")]
    [InlineData(1234567, "1.23m")]
    [InlineData(999999999, "1000m")]
    [InlineData(1000000000, "1g")]
    [InlineData(1234567890, "1.23g")]
    [InlineData(long.MaxValue, "9223371776g")]
    public void Amounts_print_in_their_short_form_across_every_range(long amount, string text)
    {
        var shown = GameWorld.InCulture(CultureInfo.InvariantCulture, () => DataManager.GetSmallCurrencyNumber(amount));

        Assert.Equal(text, shown);
    }

    [Fact]
    public void The_short_form_uses_the_decimal_separator_of_the_current_culture()
    {
        // InvariantCulture is read-only, so the separator is changed on a clone.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";

        var shown = GameWorld.InCulture(comma, () => DataManager.GetSmallCurrencyNumber(1234));

        Assert.Equal("1,23k", shown);
    }
}
