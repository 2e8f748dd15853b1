/*
 * Turns one frame's input into edits of the focused field. HandleKeyboard applies typed text
 * first, then the editing keys with their repeat, then Home, End, Enter and Escape, so a later key
 * acts on the text the earlier ones left. Text changes end in Changed, which refreshes the labels
 * and notifies listeners. The caret must stay on a text-element boundary, so edits step through
 * TextElements rather than single chars.
 */
using Snacklift.Engine.Input;

namespace Snacklift.Engine.UI;

public sealed partial class TextInput
{
    private static readonly Key[] RepeatingKeys = [Key.Backspace, Key.Delete, Key.Left, Key.Right];

    /// <summary>
    /// '\0' means no half pair is waiting; otherwise the next typed char must complete it.
    /// </summary>
    private char pendingHighSurrogate;
    private Key repeatingKey;
    private double nextRepeat;

    /// <summary>Applies this frame's typed text and editing keys; called by the event system while focused.</summary>
    internal void HandleKeyboard(InputState input)
    {
        // A field disabled while focused gives up the focus and drops this frame's input.
        if (!IsInteractableInHierarchy)
        {
            Blur();
            return;
        }

        if (!input.TypedText.IsEmpty)
        {
            Type(input.TypedText);
        }

        var now = Time.UnscaledTime;
        // A fresh press edits at once and takes over the repeat; of several in one frame, the last
        // in array order keeps it.
        foreach (var key in RepeatingKeys)
        {
            if (input.GetKeyDown(key))
            {
                Edit(key);
                repeatingKey = key;
                nextRepeat = now + RepeatDelaySeconds;
            }
        }

        if (repeatingKey != Key.None)
        {
            if (!input.GetKey(repeatingKey))
            {
                repeatingKey = Key.None;
            }
            else if (now >= nextRepeat)
            {
                // If a repeat due at 10.00 runs at 10.30, the next is due at 10.30, not 10.05, so
                // missed repeats are dropped.
                Edit(repeatingKey);

                // One repeat per frame at most; a slow frame does not fire a burst.
                nextRepeat = Math.Max(nextRepeat + RepeatIntervalSeconds, now);
            }
        }

        if (input.GetKeyDown(Key.Home))
        {
            MoveCaret(0);
        }

        if (input.GetKeyDown(Key.End))
        {
            MoveCaret(text.Length);
        }

        if (input.GetKeyDown(Key.Enter))
        {
            onSubmit.Invoke(text, this, nameof(onSubmit));
        }

        if (input.GetKeyDown(Key.Escape))
        {
            Blur();
        }
    }

    private void Edit(Key key)
    {
        switch (key)
        {
            case Key.Backspace when caretIndex > 0:
                // Removes a whole element: in "ae" plus a combining accent with the caret at 3,
                // start is 1 and two chars go.
                var start = TextElements.PreviousBoundary(text, caretIndex);
                text = text.Remove(start, caretIndex - start);
                caretIndex = start;
                Changed(notify: true);
                break;
            case Key.Delete when caretIndex < text.Length:
                var end = TextElements.NextBoundary(text, caretIndex);
                text = text.Remove(caretIndex, end - caretIndex);
                Changed(notify: true);
                break;
            case Key.Left:
                MoveCaret(TextElements.PreviousBoundary(text, caretIndex));
                break;
            case Key.Right:
                MoveCaret(TextElements.NextBoundary(text, caretIndex));
                break;
        }
    }

    /// <summary>Inserts typed characters at the caret, one code point at a time, until the limit refuses one.</summary>
    private void Type(ReadOnlySpan<char> typed)
    {
        // Works on copies so that a batch of typed text raises one change notification.
        var current = text;
        var caret = caretIndex;
        Span<char> piece = stackalloc char[2];
        for (var i = 0; i < typed.Length; i++)
        {
            var c = typed[i];
            int length;
            if (pendingHighSurrogate != '\0')
            {
                // The first half of a pair came at the end of the last frame's text.
                var high = pendingHighSurrogate;
                pendingHighSurrogate = '\0';
                if (!char.IsLowSurrogate(c))
                {
                    // Steps back so the loop reads this char again as an ordinary one; the
                    // unpaired half is dropped.
                    i--;
                    continue;
                }

                piece[0] = high;
                piece[1] = c;
                length = 2;
            }
            else if (char.IsHighSurrogate(c))
            {
                if (i + 1 == typed.Length)
                {
                    pendingHighSurrogate = c;
                    break;
                }

                if (!char.IsLowSurrogate(typed[i + 1]))
                {
                    continue;
                }

                piece[0] = c;
                piece[1] = typed[++i];
                length = 2;
            }
            else if (char.IsLowSurrogate(c) || TextElements.IsRefused(c))
            {
                continue;
            }
            else
            {
                piece[0] = c;
                length = 1;
            }

            var candidate = string.Concat(current.AsSpan(0, caret), piece[..length], current.AsSpan(caret));
            // Counts the whole candidate because a piece can join its neighbour: at limit 3, "abe"
            // plus a combining accent still counts 3 and fits.
            if (characterLimit > 0 && TextElements.Count(candidate) > characterLimit)
            {
                break;
            }

            current = candidate;
            caret += length;
        }

        // Each accepted piece builds a new string, so the same reference means nothing was
        // inserted and listeners stay quiet.
        if (ReferenceEquals(current, text))
        {
            return;
        }

        text = current;

        // A joiner or modifier can merge the caret's neighbours into one element: keep it between elements.
        caretIndex = TextElements.Snap(text, caret);
        Changed(notify: true);
    }
}
