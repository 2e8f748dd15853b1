using System.Globalization;
using System.Text;

namespace Snacklift.Engine.UI;

/// <summary>
/// Text as the player sees it: text elements (grapheme clusters: a letter with its combining
/// marks, an emoji with its modifiers) that are never split, and characters a single-line
/// field refuses.
/// </summary>
public static class TextElements
{
    /// <summary>The number of text elements of <paramref name="text"/>.</summary>
    public static int Count(ReadOnlySpan<char> text)
    {
        var count = 0;
        while (!text.IsEmpty)
        {
            text = text[StringInfo.GetNextTextElementLength(text)..];
            count++;
        }

        return count;
    }

    /// <summary>The start of the text element that ends at or spans <paramref name="index"/> (0 at the start).</summary>
    public static int PreviousBoundary(ReadOnlySpan<char> text, int index)
    {
        var position = 0;
        var previous = 0;
        while (position < index && position < text.Length)
        {
            previous = position;
            position += StringInfo.GetNextTextElementLength(text[position..]);
        }

        return previous;
    }

    /// <summary>The first text-element boundary after <paramref name="index"/> (the length at the end).</summary>
    public static int NextBoundary(ReadOnlySpan<char> text, int index)
    {
        var position = 0;
        while (position <= index && position < text.Length)
        {
            position += StringInfo.GetNextTextElementLength(text[position..]);
        }

        return Math.Min(position, text.Length);
    }

    /// <summary><paramref name="index"/> if it is a text-element boundary, else the next boundary.</summary>
    public static int Snap(ReadOnlySpan<char> text, int index)
    {
        var position = 0;
        while (position < index && position < text.Length)
        {
            position += StringInfo.GetNextTextElementLength(text[position..]);
        }

        return position;
    }

    /// <summary>
    /// True for what a single-line field refuses: control characters (tab, newline, escape…) and
    /// the line and paragraph separators. Unpaired surrogates are refused separately.
    /// </summary>
    public static bool IsRefused(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';

    /// <summary><paramref name="text"/> without refused characters and unpaired surrogates (the same string when it has none).</summary>
    public static string Clean(string text)
    {
        if (IsClean(text))
        {
            return text;
        }

        var builder = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                builder.Append(c).Append(text[++i]);
            }
            else if (!char.IsSurrogate(c) && !IsRefused(c))
            {
                builder.Append(c);
            }
        }

        return builder.ToString();
    }

    /// <summary>The first <paramref name="limit"/> text elements of <paramref name="text"/> (all of it when it has no more).</summary>
    public static string Truncate(string text, int limit)
    {
        var position = 0;
        for (var count = 0; count < limit && position < text.Length; count++)
        {
            position += StringInfo.GetNextTextElementLength(text.AsSpan(position));
        }

        return position >= text.Length ? text : text[..position];
    }

    private static bool IsClean(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(c) || IsRefused(c))
            {
                return false;
            }
        }

        return true;
    }
}
