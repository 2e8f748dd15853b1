/*
 * Plays short scripts through a ScriptRunner into a real Runtime, without a window. Start parses
 * the script and pairs the two; each test then calls Frame with the frame numbers it wants and
 * reads the input state or the runner's reports after that step.
 */
using System.Numerics;
using Snacklift.Desktop.CommandLine;
using Snacklift.Desktop.Scripting;
using Snacklift.Engine.Input;
using Snacklift.Engine.Running;

namespace Snacklift.Desktop.Tests.Scripting;

public sealed class ScriptRunnerTests
{
    /// <summary>
    /// Knows a single element; null for other names leads to the missing-element error.
    /// </summary>
    private sealed class OneButton : IElementLocator
    {
        public Vector2? Locate(string name) => name == "Btn_Play" ? new Vector2(100, 200) : null;
    }

    private static (Runtime Runtime, ScriptRunner Runner) Start(string script)
    {
        var runtime = new Runtime();
        runtime.MakeCurrent();
        return (runtime, new ScriptRunner(InputScriptParser.Parse(script, "s.txt"), new OneButton(), "s.txt"));
    }

    /// <summary>Runs frame <paramref name="frame"/> with the script's input, one 1/60 s step.</summary>
    private static void Frame(Runtime runtime, ScriptRunner runner, long frame)
    {
        // The script's input has to be in place before the step that reads it. The time is derived
        // from the frame, so frame 3 is at 0.05 s.
        runner.BeforeFrame(frame, frame / 60.0, runtime.Input);
        runtime.Step(1 / 60.0);
    }

    [Fact]
    public void A_click_presses_at_the_element_and_releases_on_the_next_frame()
    {
        var (runtime, runner) = Start("2 click Btn_Play");

        Frame(runtime, runner, 1);
        Assert.False(runtime.Input.PointerHeld);
        Frame(runtime, runner, 2);
        Assert.True(runtime.Input.PointerPressed);
        Assert.Equal(new Vector2(100, 200), runtime.Input.PointerPosition);
        // The release is still to come, so the runner is not finished although its only line has
        // been played.
        Assert.False(runner.Finished);
        Frame(runtime, runner, 3);
        Assert.True(runtime.Input.PointerReleased);
        Assert.True(runner.Finished);
    }

    [Fact]
    public void A_key_is_down_for_one_frame_and_text_arrives_whole()
    {
        var (runtime, runner) = Start("1 key Enter\n1 text Zoë");

        Frame(runtime, runner, 1);
        Assert.True(runtime.Input.GetKeyDown(Key.Enter));
        Assert.Equal("Zoë", runtime.Input.TypedText.ToString());
        Frame(runtime, runner, 2);
        Assert.True(runtime.Input.GetKeyUp(Key.Enter));
    }

    [Fact]
    public void Timed_lines_wait_for_the_clock_and_quit_and_screenshots_are_reported_on_their_frame()
    {
        // At 60 frames a second 0.05 s falls on frame 3; frame 2 is at about 0.033 s, still too
        // early.
        var (runtime, runner) = Start("0.05s screenshot a.png\n0.05s quit");

        Frame(runtime, runner, 1);
        Frame(runtime, runner, 2);
        Assert.Empty(runner.ScreenshotsDue);
        Assert.False(runner.QuitRequested);
        Frame(runtime, runner, 3);
        Assert.Equal(["a.png"], runner.ScreenshotsDue);
        Assert.True(runner.QuitRequested);
    }

    [Fact]
    public void A_missing_element_is_a_usage_error_naming_the_line()
    {
        var (runtime, runner) = Start("\n4 click Btn_Gone");

        var error = Assert.Throws<UsageException>(() => Frame(runtime, runner, 4));

        Assert.Contains("s.txt line 2", error.Message);
        Assert.Contains("'Btn_Gone'", error.Message);
    }
}
