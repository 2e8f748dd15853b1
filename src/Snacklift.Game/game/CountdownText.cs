using System.Globalization;

namespace Snacklift.Game.GameControl;

/// <summary>
/// The decimal texts of whole seconds up to 999, made together once per process on first use, so
/// a running countdown changes its label without allocating.
/// </summary>
internal static class CountdownText
{
    private static readonly string[] Texts = Make(1000);

    /// <summary>The plain decimal text of <paramref name="value"/>.</summary>
    public static string Of(int value) =>
        (uint)value < (uint)Texts.Length ? Texts[value] : value.ToString(CultureInfo.InvariantCulture);

    private static string[] Make(int count)
    {
        var texts = new string[count];
        for (var i = 0; i < count; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }
}
