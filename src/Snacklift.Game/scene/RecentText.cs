using System.Globalization;

namespace Snacklift.Game.Scene;

/// <summary>
/// The text last made from a value, kept while the value and the culture stay the same: a label or
/// a log line that repeats what it said before costs no new string.
/// </summary>
/// <typeparam name="TValue">What the text is made from.</typeparam>
internal sealed class RecentText<TValue>
    where TValue : IEquatable<TValue>
{
    private TValue? value;
    private CultureInfo? culture;
    private string? text;

    /// <summary>The text of <paramref name="current"/> in the current culture, made with <paramref name="make"/> only when it differs from the last one.</summary>
    public string For(TValue current, Func<TValue, CultureInfo, string> make)
    {
        var now = CultureInfo.CurrentCulture;
        if (text is null || !ReferenceEquals(now, culture) || !current.Equals(value!))
        {
            text = make(current, now);
            value = current;
            culture = now;
        }

        return text;
    }
}
