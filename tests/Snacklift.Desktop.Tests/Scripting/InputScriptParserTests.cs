/*
 * Gives script text straight to InputScriptParser.Parse and checks the events, the faults and
 * their order, with no game running. A line holds a frame number, or seconds ending in "s", then
 * an action and its argument. The name passed beside the text turns up in the error messages.
 */
using System.Numerics;
using Snacklift.Desktop.CommandLine;
using Snacklift.Desktop.Scripting;
using Snacklift.Engine.Input;

namespace Snacklift.Desktop.Tests.Scripting;

public sealed class InputScriptParserTests
{
    [Fact]
    public void Every_action_reads_with_its_argument()
    {
        var events = InputScriptParser.Parse("""
            # warm up
            10 click Btn_Convert   # the big one
            12 down 270.5,480
            13 move Panel/Btn_Shop
            14 up
            15 wheel -1.5
            16 key Enter
            17 keydown leftshift
            18 keyup LeftShift
            19 text Mira # 1
            20 screenshot out/shot.png
            1.5s quit
            """, "play.txt");

        // Assert.Collection wants exactly one check per event, in order: twelve lines give eleven
        // events, as the comment line gives none. The remark after Btn_Convert is dropped, but "#
        // 1" after text is kept as typed. Key names match in any case.
        Assert.Collection(events,
            e => Assert.Equal((ScriptAction.Click, "Btn_Convert", 10L), (e.Action, e.Target!.Value.ElementName, e.Frame)),
            e => Assert.Equal((ScriptAction.Down, new Vector2(270.5f, 480)), (e.Action, e.Target!.Value.Point)),
            e => Assert.Equal("Panel/Btn_Shop", e.Target!.Value.ElementName),
            e => Assert.Equal((ScriptAction.Up, (ScriptTarget?)null), (e.Action, e.Target)),
            e => Assert.Equal(-1.5f, e.Amount),
            e => Assert.Equal((ScriptAction.Key, Key.Enter), (e.Action, e.Key)),
            e => Assert.Equal((ScriptAction.KeyDown, Key.LeftShift), (e.Action, e.Key)),
            e => Assert.Equal((ScriptAction.KeyUp, Key.LeftShift), (e.Action, e.Key)),
            e => Assert.Equal("Mira # 1", e.Text),
            e => Assert.Equal("out/shot.png", e.Text),
            e => Assert.Equal((ScriptAction.Quit, 1.5), (e.Action, e.Seconds!.Value)));
    }

    /// <summary>
    /// Frames count from 1, so 0 is refused, and so is a number in place of a key's name.
    /// </summary>
    [Theory]
    [InlineData("0 click A", "'0' is not a frame number")]
    [InlineData("x click A", "'x' is not a frame number")]
    [InlineData("-2s click A", "'-2s' is not a frame number")]
    [InlineData("5", "an action is missing")]
    [InlineData("5 tap A", "'tap' is not an action")]
    [InlineData("5 click", "'click' needs a UI element name or x,y")]
    [InlineData("5 click two words", "'click' needs a UI element name or x,y")]
    [InlineData("5 wheel lots", "'lots' is not a number of wheel notches")]
    [InlineData("5 key Hyper", "'Hyper' is not a key name")]
    [InlineData("5 key 7", "'7' is not a key name")]
    [InlineData("5 text", "'text' needs the text to type")]
    [InlineData("5 screenshot", "'screenshot' needs a file path")]
    [InlineData("5 quit now", "'quit' takes no argument")]
    public void A_bad_line_names_the_file_the_line_and_the_fault(string line, string fault)
    {
        var error = Assert.Throws<UsageException>(() => InputScriptParser.Parse($"# first\n\n{line}\n", "run.txt"));

        Assert.StartsWith("run.txt line 3: ", error.Message);
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void Events_come_in_the_order_they_are_due_keeping_file_order_for_ties()
    {
        // B and C are both due on frame 3 and must stay in file order. An unstable sort such as
        // List.Sort could swap them.
        var events = InputScriptParser.Parse("9 key A\n3 key B\n3 key C\n", "t.txt");

        Assert.Equal([Key.B, Key.C, Key.A], events.Select(e => e.Key));
    }
}
