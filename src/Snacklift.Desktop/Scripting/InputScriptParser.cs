/*
 * Turns the text of an input script into the list of ScriptEvent that ScriptRunner plays before
 * each frame. Parse walks the lines, refuses any that hold control characters, and hands each to
 * ParseLine, which splits off the time and the action with NextWord and reads the argument as that
 * action needs. The parser keeps no state between calls. The first bad line throws a
 * UsageException, so a caller gets the whole script or nothing.
 */
using System.Globalization;
using System.Numerics;
using Snacklift.Desktop.CommandLine;
using Snacklift.Engine.Input;

namespace Snacklift.Desktop.Scripting;

/// <summary>
/// Reads an input script: one event a line, <c>WHEN ACTION [ARGUMENT]</c>, where WHEN is a frame
/// number (1 is the first frame) or seconds with an <c>s</c> suffix (<c>2.5s</c>). Blank lines and
/// text after <c>#</c> are ignored (except in <c>text</c> lines, which type the rest of the line).
/// </summary>
internal static class InputScriptParser
{
    /// <summary>
    /// Used for error messages alone; the names accepted come from the ScriptAction enum. A new
    /// action has to be added here by hand, besides its case in ParseLine and in ScriptRunner.
    /// </summary>
    private const string Actions = "click, down, up, move, wheel, key, keydown, keyup, text, screenshot, quit";

    /// <summary>The events of <paramref name="text"/>, in the order they are due.</summary>
    /// <exception cref="UsageException">A bad line; the message names the file, the line and what is wrong.</exception>
    public static IReadOnlyList<ScriptEvent> Parse(string text, string fileName)
    {
        var events = new List<ScriptEvent>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // FirstOrDefault gives '\0' when it finds nothing, which looks the same as finding a
            // NUL, so the condition below searches for '\0' separately. The '\r' of a Windows line
            // end is cut first and tabs are let through, as both are ordinary in a script.
            var hidden = lines[i].TrimEnd('\r').FirstOrDefault(c => c != '\t' && PrintableText.IsHidden(c));
            if (hidden != default || lines[i].Contains('\0', StringComparison.Ordinal))
            {
                // A binary file: its bytes are not echoed, only what is wrong with them.
                throw new UsageException($"{fileName} line {i + 1}: not a text script; the line holds the control character U+{((int)hidden).ToString("X4", CultureInfo.InvariantCulture)}.");
            }

            // Line numbers count from 1 and stay in the event, so ScriptRunner can still name the
            // line when a target is missing during play.
            var parsed = ParseLine(lines[i].TrimEnd('\r'), i + 1, fileName);
            if (parsed is not null)
            {
                events.Add(parsed);
            }
        }

        // Stable: events due together keep their file order.
        return events.OrderBy(e => e.Seconds is null ? 0 : 1).ThenBy(e => e.Seconds ?? e.Frame).ToArray();
    }

    private static ScriptEvent? ParseLine(string raw, int line, string fileName)
    {
        var trimmed = raw.TrimStart();
        if (trimmed.Length == 0 || trimmed[0] == '#')
        {
            return null;
        }

        // For "10 click 5,6 # go" this gives "10", then "click", leaving "5,6 # go" as the
        // argument.
        var (whenToken, rest) = NextWord(trimmed);
        var (actionToken, argument) = NextWord(rest);
        // Builds the exception without throwing it, so that callers can write "throw Bad(...)"
        // inside ?? and ?: expressions.
        UsageException Bad(string problem) => new($"{fileName} line {line}: {problem} (in \"{Shortened(raw.Trim())}\")");

        var (frame, seconds) = ParseWhen(whenToken) ?? throw Bad($"'{whenToken}' is not a frame number of 1 or more nor seconds such as 2.5s");
        // Enum.TryParse also accepts numbers, so "3" would pass as Move; the int.TryParse test
        // refuses it.
        if (!Enum.TryParse<ScriptAction>(actionToken, ignoreCase: true, out var action) || int.TryParse(actionToken, out _))
        {
            throw Bad(actionToken.Length == 0 ? $"an action is missing; use one of {Actions}" : $"'{actionToken}' is not an action; use one of {Actions}");
        }

        // Only typed text may contain '#'.
        if (action != ScriptAction.Text)
        {
            // The cut falls at the first '#', even inside a word: a screenshot path "shot#1.png"
            // becomes "shot". Typed text skips this step and so keeps its trailing spaces too.
            var hash = argument.IndexOf('#', StringComparison.Ordinal);
            argument = (hash >= 0 ? argument[..hash] : argument).Trim();
        }

        var result = new ScriptEvent(line, frame, seconds, action);
        switch (action)
        {
            case ScriptAction.Click or ScriptAction.Down or ScriptAction.Move:
                return result with { Target = ParseTarget(argument) ?? throw Bad($"'{action.ToString().ToLowerInvariant()}' needs a UI element name or x,y in screen pixels") };
            case ScriptAction.Up:
                return result with { Target = argument.Length == 0 ? null : ParseTarget(argument) };
            case ScriptAction.Wheel:
                // "NaN" and "Infinity" parse as floats, hence the IsFinite test. Negative and
                // fractional notches are accepted.
                return float.TryParse(argument, NumberStyles.Float, CultureInfo.InvariantCulture, out var notches) && float.IsFinite(notches)
                    ? result with { Amount = notches }
                    : throw Bad($"'{argument}' is not a number of wheel notches");
            case ScriptAction.Key or ScriptAction.KeyDown or ScriptAction.KeyUp:
                // None and Count are members of Key but not keys to press, and a bare number is
                // refused as it is for actions.
                return Enum.TryParse<Key>(argument, ignoreCase: true, out var key) && key is not (Key.None or Key.Count) && !int.TryParse(argument, out _)
                    ? result with { Key = key }
                    : throw Bad($"'{argument}' is not a key name (such as Enter, Space, Backspace, A, Digit1, F1)");
            case ScriptAction.Text:
                return argument.Length > 0 ? result with { Text = argument } : throw Bad("'text' needs the text to type");
            case ScriptAction.Screenshot:
                return argument.Length > 0 ? result with { Text = argument } : throw Bad("'screenshot' needs a file path");
            default:
                return argument.Length == 0 ? result : throw Bad($"'quit' takes no argument, found '{argument}'");
        }
    }

    /// <summary>A long line cut to its start for a message.</summary>
    private static string Shortened(string line) => line.Length <= 80 ? line : line[..77] + "...";

    /// <summary>
    /// Gives (0, 2.5) for "2.5s", (3, null) for "3", and null for "0", "-1s" or "2.5". Frame 0 is
    /// only a filler, since ScriptRunner looks at Seconds first.
    /// </summary>
    private static (long Frame, double? Seconds)? ParseWhen(string token)
    {
        if (token.EndsWith('s') && double.TryParse(token.AsSpan(0, token.Length - 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            && seconds >= 0 && double.IsFinite(seconds))
        {
            return (0, seconds);
        }

        // NumberStyles.None allows digits only, with no sign, spaces or decimal point.
        return long.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out var frame) && frame >= 1 ? (frame, null) : null;
    }

    private static ScriptTarget? ParseTarget(string argument)
    {
        if (argument.Length == 0)
        {
            return null;
        }

        // Text that does not parse as two finite numbers falls through and is taken as an element
        // name: "100,50" is a point, while "a,b" is a name. A name holding a space yields null.
        var comma = argument.IndexOf(',', StringComparison.Ordinal);
        if (comma > 0
            && float.TryParse(argument.AsSpan(0, comma), NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            && float.TryParse(argument.AsSpan(comma + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
            && float.IsFinite(x) && float.IsFinite(y))
        {
            return new ScriptTarget(null, new Vector2(x, y));
        }

        return argument.Contains(' ', StringComparison.Ordinal) ? null : new ScriptTarget(argument, default);
    }

    /// <summary>
    /// Without a blank the whole text is the word and the remainder is empty; empty text gives two
    /// empty strings, which ParseLine reports as a missing action.
    /// </summary>
    private static (string Word, string Remainder) NextWord(string text)
    {
        text = text.TrimStart();
        var space = text.IndexOfAny([' ', '\t']);
        return space < 0 ? (text, "") : (text[..space], text[(space + 1)..].TrimStart());
    }
}
