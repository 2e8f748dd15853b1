/*
 * Drives a real Runtime and PauseControl by hand in steps of 0.1 s, without a window. Frame sets
 * the input, steps the runtime and then lets PauseControl read that frame's input, so a key press
 * changes the pause only after its own frame has run. Tap builds a press and a release from two
 * such frames. The tests compare the returned Change, the Paused flag and the runtime's clock.
 */
using Snacklift.Desktop.Hosting;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Input;
using Snacklift.Engine.Running;
using Snacklift.Engine.Timing;
using Snacklift.Engine.UI;

namespace Snacklift.Desktop.Tests.Hosting;

/// <summary>P pauses and any key or click plays on, on the runtime's manual clock: while paused no game time passes.</summary>
public sealed class PauseControlTests
{
    private readonly ManualClock clock = new();
    private readonly Runtime runtime;
    private readonly PauseControl pause = new();

    public PauseControlTests()
    {
        runtime = new Runtime(new RuntimeOptions { Clock = clock, Log = new MemoryLogSink(), CatchErrors = false });
        runtime.MakeCurrent();
        runtime.Step(0.1);
    }

    /// <summary>One host frame: the input, the runtime's frame, then the pause's look at the frame's input.</summary>
    private PauseControl.Change Frame(Action<InputState>? input = null)
    {
        // Input has to be set before the step to belong to this frame, and Update has to follow
        // the step.
        input?.Invoke(runtime.Input);
        runtime.Step(0.1);
        return pause.Update(runtime);
    }

    /// <summary>
    /// Takes two frames and returns the press frame's change, or the release frame's if the press
    /// gave None. The release leaves the key up, so that a later tap counts as a new press.
    /// </summary>
    private PauseControl.Change Tap(Key key)
    {
        var change = Frame(i => i.SetKey(key, true));
        var afterwards = Frame(i => i.SetKey(key, false));
        return change != PauseControl.Change.None ? change : afterwards;
    }

    [Fact]
    public void P_pauses_game_time_stands_still_until_another_key_goes_down_and_the_pause_is_not_counted()
    {
        Assert.Equal(PauseControl.Change.Paused, Tap(Key.P));
        var frozen = runtime.Time.Time;
        for (var i = 0; i < 30; i++)
        {
            Assert.Equal(PauseControl.Change.None, Frame());
        }

        Assert.True(pause.Paused);
        Assert.Equal(frozen, runtime.Time.Time);

        Assert.Equal(PauseControl.Change.Resumed, Tap(Key.Space));
        // 1 + 30 + 1 = 32 frames of 0.1 s. The frame P went down in is not among them, as the
        // pause began at its end.
        Assert.Equal(3.2, pause.LastPauseSeconds, 6); // the frame P went up, thirty more, and the one Space went down
        Assert.False(runtime.Paused);
        // Space's press frame still ran paused; its release frame is the first to move game time,
        // by 0.1.
        Assert.Equal(frozen + 0.1, runtime.Time.Time, 6); // the frame after the one that resumed
    }

    /// <summary>
    /// Press and release are separate so that the test can look at the press frame alone. "P again"
    /// also shows that the key which pauses doesn't start a new pause as it resumes.
    /// </summary>
    public static TheoryData<string, Action<InputState>, Action<InputState>> Resumers => new()
    {
        { "a letter", i => i.SetKey(Key.A, true), i => i.SetKey(Key.A, false) },
        { "P again", i => i.SetKey(Key.P, true), i => i.SetKey(Key.P, false) },
        { "Escape", i => i.SetKey(Key.Escape, true), i => i.SetKey(Key.Escape, false) },
        { "a click", i => i.SetPointerButton(true), i => i.SetPointerButton(false) },
    };

    [Theory]
    [MemberData(nameof(Resumers))]
    public void Any_key_or_a_click_plays_on(string what, Action<InputState> press, Action<InputState> release)
    {
        Tap(Key.P);

        Assert.True(Frame(press) == PauseControl.Change.Resumed, what);
        Frame(release);
        Assert.False(pause.Paused);
    }

    [Fact]
    public void F11_switches_the_window_and_leaves_the_game_paused()
    {
        Tap(Key.P);

        // None from Tap covers both frames: neither F11's press nor its release counts as a key
        // that plays on.
        Assert.Equal(PauseControl.Change.None, Tap(Key.F11));
        Assert.True(pause.Paused);
    }

    [Fact]
    public void P_typed_into_a_name_pauses_nothing()
    {
        var canvas = Canvas.Create("Canvas");
        var input = UiBuilder.AddTextInput("Name", canvas.Transform, Engine.Graphics.Color.White, Engine.Graphics.Color.Clear);
        Frame();
        // The focus is what makes the difference: the same tap of P pauses when no text input has
        // it.
        input.Focus();

        Assert.Equal(PauseControl.Change.None, Tap(Key.P));
        Assert.False(pause.Paused);
    }
}
