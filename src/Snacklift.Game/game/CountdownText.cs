using System.Globalization;

namespace Snacklift.Game.GameControl;

/// <summary>
/// The decimal texts of whole seconds, made once per process for the values a countdown shows,
/// so a running countdown changes its label without allocating.
/// </summary>
internal static class CountdownText
{
    /// <summary>Values below this are kept; larger ones are made each time.</summary>
    private const int Kept = 1000;

    private static readonly string?[] Texts = new string?[Kept];

    /// <summary>The plain decimal text of <paramref name="value"/>.</summary>
    public static string Of(int value)
    {
        if ((uint)value >= Kept)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        // Two threads may both make a text; either copy is right.
        return Texts[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }
}
