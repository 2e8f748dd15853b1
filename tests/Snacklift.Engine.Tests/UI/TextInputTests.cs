/*
 * Tests a text field's editing, focus, events, placeholder and caret by sending typed text, keys
 * and clicks through a runtime. Most tests start from Focused, which builds one field and clicks
 * it, because typing reaches only the focused field. Two measures run through the checks: the
 * character limit counts text elements, what a reader sees as one character, while CaretIndex
 * counts UTF-16 chars.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Input;
using Snacklift.Engine.Running;
using Snacklift.Engine.UI;

namespace Snacklift.Engine.Tests.UI;

public sealed class TextInputTests
{
    /// <summary>
    /// Eight chars in UTF-16: three surrogate pairs and two joiners, yet one text element.
    /// </summary>
    private const string Family = "\U0001F468\u200D\U0001F469\u200D\U0001F467"; // one emoji of five code points
    /// <summary>
    /// Four chars, two surrogate pairs, and one text element.
    /// </summary>
    private const string Thumb = "\U0001F44D\U0001F3FD"; // an emoji with a skin-tone modifier
    private const string AccentedE = "e\u0301"; // e and a combining acute accent

    /// <summary>
    /// A limit of 0 means no limit. The click lands in the middle of the field, and the assert
    /// stops a test early if the focus was not taken.
    /// </summary>
    private static (Runtime Runtime, TextInput Input) Focused(int limit = 0)
    {
        var runtime = UiKit.Create();
        var hud = Canvas.Create("HUD");
        var input = UiBuilder.AddTextInput("name", hud.Transform, Color.White, Color.Black, "Your name", limit);
        input.RectTransform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(800, 120));
        runtime.Click(500, 160);
        Assert.True(input.IsFocused);
        return (runtime, input);
    }

    /// <summary>
    /// With limit 3, "a", the family and "b" fill the field and "c" is refused. The kept text is 1
    /// + 8 + 1 = 10 chars long, so the caret stands at 10 although there are three elements.
    /// </summary>
    [Theory]
    [InlineData(5, "abcdefg", "abcde")]
    [InlineData(3, "a" + Family + "b" + "c", "a" + Family + "b")]
    [InlineData(2, Thumb + Thumb + Thumb, Thumb + Thumb)]
    [InlineData(4, "caf" + AccentedE + "s", "caf" + AccentedE)]
    [InlineData(0, "no limit at all", "no limit at all")]
    public void The_limit_counts_text_elements_and_never_splits_one(int limit, string typed, string expected)
    {
        var (runtime, input) = Focused(limit);

        runtime.Type(typed);

        Assert.Equal(expected, input.Text);
        Assert.Equal(expected.Length, input.CaretIndex);
        Assert.True(limit == 0 || input.TextElementCount <= limit);
    }

    [Fact]
    public void A_combining_mark_typed_at_the_limit_joins_the_last_letter()
    {
        var (runtime, input) = Focused(limit: 4);
        runtime.Type("cafe");
        // The field is full at four elements, but the accent merges with the "e" and the count
        // stays at four. The "x" after it would be a fifth element and is refused.
        runtime.Type("\u0301");
        runtime.Type("x");

        Assert.Equal("caf" + AccentedE, input.Text);
        Assert.Equal(4, input.TextElementCount);
    }

    /// <summary>
    /// The last case matters on its own: U+2028 and U+2029 are separators, not control characters,
    /// so char.IsControl does not report them.
    /// </summary>
    [Theory]
    [InlineData("a\tb", "ab")]
    [InlineData("line\nbreak\r", "linebreak")]
    [InlineData("\u001b\u0007bell", "bell")]
    [InlineData("x\u2028y\u2029z", "xyz")]
    public void Control_characters_are_refused(string typed, string expected)
    {
        var (runtime, input) = Focused();

        runtime.Type(typed);

        Assert.Equal(expected, input.Text);
    }

    [Fact]
    public void Halves_of_broken_pairs_are_refused()
    {
        // Built here: the test runner's serialisation of theory data would replace lone halves.
        var (runtime, input) = Focused();

        // The high half is followed by a letter and the low half has no high half before it, so
        // neither can form a pair.
        runtime.Type("lone" + '\uD83D' + "half" + '\uDC4D');

        Assert.Equal("lonehalf", input.Text);
    }

    [Fact]
    public void Setting_the_text_from_code_follows_the_same_rules()
    {
        var (_, input) = Focused(limit: 3);
        var changes = new List<string>();
        input.onValueChanged.AddListener(changes.Add);

        // The line break is dropped before the limit counts: "a", "b" and the thumb make three,
        // and "cd" is cut off.
        input.Text = "a\nb" + Thumb + "cd";
        input.Text = "ab" + Thumb; // the same text: no change
        input.SetTextWithoutNotify("zz");

        // One entry only: the repeated text and the silent setter raise no event, yet the silent
        // setter still updates the label.
        Assert.Equal(["ab" + Thumb], changes);
        Assert.Equal("zz", input.Text);
        Assert.Equal("zz", input.TextLabel!.Text);
    }

    [Fact]
    public void A_pair_split_across_two_frames_is_put_back_together()
    {
        var (runtime, input) = Focused();

        // A high half at the end of a frame's input has to be kept until the next frame brings its
        // partner, not refused as a lone half.
        runtime.Type("a\uD83D");
        runtime.Type("\uDC4Db");

        Assert.Equal("a\U0001F44Db", input.Text);
    }

    [Fact]
    public void Backspace_Delete_and_the_arrows_move_over_whole_text_elements()
    {
        var (runtime, input) = Focused();
        runtime.Type("a" + Thumb + AccentedE + "\U0001F600");

        runtime.Tap(Key.Backspace); // the emoji, both halves of its pair
        Assert.Equal("a" + Thumb + AccentedE, input.Text);

        // The text is now 1 + 4 + 2 = 7 chars long, so the caret goes from 7 to 5 and then to 1.
        runtime.Tap(Key.Left); // before the accented e
        runtime.Tap(Key.Left); // before the thumb
        Assert.Equal(1, input.CaretIndex);
        runtime.Tap(Key.Delete); // the thumb with its modifier
        Assert.Equal("a" + AccentedE, input.Text);

        runtime.Tap(Key.Right);
        // One step from 1 to 3, over the "e" and its accent together.
        Assert.Equal(3, input.CaretIndex);
        runtime.Tap(Key.Home);
        runtime.Tap(Key.Backspace); // nothing before the start
        runtime.Type(">");
        runtime.Tap(Key.End);
        runtime.Tap(Key.Delete); // nothing after the end
        runtime.Type("!");

        Assert.Equal(">a" + AccentedE + "!", input.Text);
    }

    [Fact]
    public void A_held_backspace_repeats_after_a_pause_on_real_time()
    {
        var (runtime, input) = Focused();
        runtime.Type("abcdefghij");
        runtime.Time.TimeScale = 0; // a paused game still edits

        runtime.Input.SetKey(Key.Backspace, true);
        // The press itself deletes at once; the pause applies only to the repeats.
        runtime.Step(UiKit.Frame);
        Assert.Equal("abcdefghi", input.Text);

        runtime.Step(0.3);
        runtime.Step(0.1);
        Assert.Equal("abcdefghi", input.Text); // 0.4 s held: still in the pause
        runtime.Step(0.1); // 0.5 s: the first repeat
        runtime.Step(0.06);
        runtime.Step(0.06);
        // Three repeats: "i" at 0.5 s, then "h" and "g", one for each 0.06 s step.
        Assert.Equal("abcdef", input.Text);

        runtime.Input.SetKey(Key.Backspace, false);
        runtime.Step(0.5);
        Assert.Equal("abcdef", input.Text);
    }

    [Fact]
    public void A_click_focuses_and_a_press_elsewhere_blurs()
    {
        var (runtime, input) = Focused();
        Assert.Same(input, runtime.Ui.FocusedInput);
        runtime.Type("Kim");

        runtime.Click(500, 1500); // empty space
        Assert.False(input.IsFocused);
        // Without focus, typed text is dropped and not kept for later, as the caret at 3 after the
        // next click confirms.
        runtime.Type("zzz");
        Assert.Equal("Kim", input.Text);

        runtime.Click(500, 160);
        Assert.True(input.IsFocused);
        Assert.Equal(3, input.CaretIndex);
        runtime.Tap(Key.Escape);
        Assert.Null(runtime.Ui.FocusedInput);
    }

    [Fact]
    public void Focus_moves_between_two_fields_and_a_hidden_field_loses_it()
    {
        var (runtime, first) = Focused();
        var second = UiBuilder.AddTextInput("second", first.Transform.Parent!, Color.White, Color.Black);
        second.RectTransform.Place(Vector2.Zero, new Vector2(100, 400), new Vector2(800, 120));

        runtime.Click(500, 460);
        Assert.False(first.IsFocused);
        Assert.True(second.IsFocused);

        // No frame runs between hiding the field and the checks, so the focus must be given up at
        // once.
        second.GameObject.SetActive(false);
        Assert.Null(runtime.Ui.FocusedInput);
        Assert.False(second.IsFocused);
    }

    [Fact]
    public void Enter_submits_the_text_and_every_edit_reports_the_new_value()
    {
        var (runtime, input) = Focused();
        var submitted = new List<string>();
        var changes = new List<string>();
        input.onSubmit.AddListener(submitted.Add);
        input.onValueChanged.AddListener(changes.Add);

        runtime.Type("Al");
        runtime.Type("i");
        runtime.Tap(Key.Backspace);
        runtime.Tap(Key.Enter);

        // Text typed in one go reports once, not once per letter. Enter adds no entry, since it
        // submits without changing the text.
        Assert.Equal(["Al", "Ali", "Al"], changes);
        Assert.Equal(["Al"], submitted);
    }

    [Fact]
    public void The_placeholder_shows_only_while_empty_and_the_caret_blinks_on_real_time()
    {
        var (runtime, input) = Focused();
        var placeholder = input.PlaceholderLabel!;
        var label = input.TextLabel!;
        // The field already has the focus here, so it is text, not focus, that hides the
        // placeholder.
        Assert.True(placeholder.Enabled);
        Assert.Equal("Your name", placeholder.Text);

        runtime.Type("Jo");
        Assert.False(placeholder.Enabled);
        Assert.Equal("Jo", label.Text);
        Assert.Equal(2, label.CaretIndex); // shown right after typing

        runtime.Step(TextInput.CaretBlinkSeconds * 0.3, frames: 2);
        // An index of -1 means the label draws no caret. At 0.6 of CaretBlinkSeconds it is off;
        // the next two steps reach 1.1, where it shows again.
        Assert.Equal(-1, label.CaretIndex); // blinked off
        runtime.Step(TextInput.CaretBlinkSeconds * 0.25, frames: 2);
        Assert.Equal(2, label.CaretIndex);

        runtime.Click(500, 1500);
        Assert.Equal(-1, label.CaretIndex);
    }

    [Fact]
    public void A_copied_field_edits_its_own_labels_only()
    {
        var runtime = UiKit.Create();
        var hud = Canvas.Create("HUD");
        var original = UiBuilder.AddTextInput("name", hud.Transform, Color.White, Color.Black, "Your name", characterLimit: 4);
        original.RectTransform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(800, 120));
        original.Text = "Bo";
        // Copied after the text is set, so the copy starts with "Bo" and takes over the limit of
        // 4.
        var copy = runtime.Instantiate(original, hud.Transform);
        copy.RectTransform.Place(Vector2.Zero, new Vector2(100, 400), new Vector2(800, 120));

        runtime.Click(500, 460);
        // "Bo" has room for two more letters, so "bb" goes in and "y!" is refused.
        runtime.Type("bby!");

        Assert.Equal(("Bo", "Bobb"), (original.Text, copy.Text));
        Assert.Equal(("Bo", "Bobb"), (original.TextLabel!.Text, copy.TextLabel!.Text));
        // The copy must refer to its own label; with a shared one, typing here would also change
        // what the first field shows.
        Assert.NotSame(original.TextLabel, copy.TextLabel);
        Assert.Equal((-1, 4), (original.TextLabel.CaretIndex, copy.TextLabel.CaretIndex));
    }

    [Fact]
    public void A_not_interactable_field_takes_no_focus()
    {
        var runtime = UiKit.Create();
        var hud = Canvas.Create("HUD");
        var input = UiBuilder.AddTextInput("name", hud.Transform, Color.White, Color.Black);
        input.RectTransform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(800, 120));
        input.Interactable = false;

        // Tries both ways in, a click and a call from code; neither may give the field focus.
        runtime.Click(500, 160);
        input.Focus();

        Assert.False(input.IsFocused);
    }
}
