using System.Globalization;
using System.Text;

namespace Snacklift.Desktop.CommandLine;

/// <summary>Text from outside (an option, a script line) made safe to echo on a terminal.</summary>
internal static class PrintableText
{
    /// <summary>
    /// <paramref name="text"/> with every control character but the line break written as its code
    /// (<c>\u001B</c>), so an echoed value can't move the cursor or recolour the terminal.
    /// </summary>
    public static string Of(string text)
    {
        if (!text.Any(IsHidden))
        {
            return text;
        }

        var result = new StringBuilder(text.Length + 16);
        foreach (var c in text)
        {
            if (IsHidden(c))
            {
                result.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            }
            else
            {
                result.Append(c);
            }
        }

        return result.ToString();
    }

    /// <summary>True for a control or format character other than the line break.</summary>
    public static bool IsHidden(char c) =>
        c != '\n' && (char.IsControl(c) || CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.Format);
}
