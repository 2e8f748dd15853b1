/*
 * Checks how raw device input becomes per-frame state. The setters may be called many times
 * between frames; `Step` then turns what arrived into the presses, releases, movement, touches and
 * text of one frame. Each test therefore feeds input first, steps, and only then reads. What
 * happened in a frame is gone after the next step, while what is held stays until it is let go.
 */
using System.Numerics;
using Snacklift.Engine.Input;

namespace Snacklift.Engine.Tests.Input;

public sealed class InputStateTests
{
    [Fact]
    public void A_press_and_release_between_two_frames_are_both_seen_once()
    {
        var runtime = TestRuntime.Create();
        runtime.Input.SetPointerButton(true);
        runtime.Input.SetPointerButton(false);

        runtime.Step(TestRuntime.Step64);
        Assert.True(runtime.Input.PointerPressed);
        Assert.True(runtime.Input.PointerReleased);
        // Held tells the state at the end of the input, so a quick tap is pressed and released
        // without ever being seen as held.
        Assert.False(runtime.Input.PointerHeld);

        runtime.Step(TestRuntime.Step64);
        Assert.False(runtime.Input.PointerPressed);
        Assert.False(runtime.Input.PointerReleased);
    }

    [Fact]
    public void Every_press_and_release_between_two_frames_is_kept_in_order_where_it_happened()
    {
        var runtime = TestRuntime.Create();
        var input = runtime.Input;
        input.SetPointerPosition(new Vector2(10, 20));
        input.SetPointerButton(true);
        input.SetPointerButton(false);
        input.SetPointerPosition(new Vector2(30, 40));
        input.SetPointerButton(true);
        // The button is already down, so this repeat adds no transition: six calls give the five
        // entries expected below.
        input.SetPointerButton(true);
        input.SetPointerButton(false);
        input.SetPointerButton(true);

        runtime.Step(TestRuntime.Step64);
        // Each transition carries the pointer position set last before it, so the first two keep
        // (10, 20) although the pointer has moved on by the time of the step.
        Assert.Equal(
            [new(true, new Vector2(10, 20)), new(false, new Vector2(10, 20)), new(true, new Vector2(30, 40)), new(false, new Vector2(30, 40)), new(true, new Vector2(30, 40))],
            input.PointerTransitions.ToArray());
        Assert.True(input.PointerPressed && input.PointerReleased && input.PointerHeld);

        runtime.Step(TestRuntime.Step64);
        Assert.Equal(0, input.PointerTransitions.Length);
        // The transitions are cleared by the next step, but the last press had no release and
        // still holds.
        Assert.True(input.PointerHeld);
    }

    [Fact]
    public void Holding_reports_the_press_then_held_frames_then_the_release()
    {
        var runtime = TestRuntime.Create();
        var seen = new List<(bool Pressed, bool Held, bool Released)>();
        // Steps one frame and keeps its three flags together, so that the whole sequence can be
        // compared at once.
        void Frame()
        {
            runtime.Step(TestRuntime.Step64);
            seen.Add((runtime.Input.PointerPressed, runtime.Input.PointerHeld, runtime.Input.PointerReleased));
        }

        runtime.Input.SetPointerButton(true);
        Frame();
        Frame();
        runtime.Input.SetPointerButton(false);
        Frame();

        // The press frame already counts as held; the release frame no longer does.
        Assert.Equal([(true, true, false), (false, true, false), (false, false, true)], seen);
    }

    [Fact]
    public void The_horizontal_axis_is_the_frame_s_movement_times_the_sensitivity()
    {
        var runtime = TestRuntime.Create();
        runtime.Input.SetPointerPosition(new Vector2(100, 50));
        runtime.Step(TestRuntime.Step64);
        runtime.Input.SetPointerPosition(new Vector2(130, 40));
        runtime.Step(TestRuntime.Step64);

        // 30 pixels to the right give 3, a tenth per pixel at the default sensitivity. The delta
        // stays in plain pixels and keeps the vertical part.
        Assert.Equal(3f, runtime.Input.HorizontalAxis, 4);
        Assert.Equal(new Vector2(30, -10), runtime.Input.PointerDelta);
    }

    [Fact]
    public void Movement_before_a_press_is_no_drag()
    {
        var runtime = TestRuntime.Create();
        runtime.Input.SetPointerPosition(new Vector2(100, 50));
        runtime.Step(TestRuntime.Step64);

        // The 300 pixel jump arrives in the same frame as the press, so it must not reach the
        // axis; otherwise a tap far from the last position would act as a long drag.
        runtime.Input.SetPointerPosition(new Vector2(400, 50));
        runtime.Input.SetPointerButton(true);
        runtime.Step(TestRuntime.Step64);
        Assert.Equal(0f, runtime.Input.HorizontalAxis);

        runtime.Input.SetPointerPosition(new Vector2(420, 50));
        runtime.Step(TestRuntime.Step64);
        // From the press position at 400, the 20 pixels moved while held count as usual: 2.
        Assert.Equal(2f, runtime.Input.HorizontalAxis, 4);
    }

    [Fact]
    public void Touches_get_their_phase_and_movement_from_the_previous_frame()
    {
        var runtime = TestRuntime.Create();
        // Each call gives the complete set of fingers now down, as id and position. A finger is
        // followed by its id, not by its place in the list.
        runtime.Input.SetTouches([(7, new Vector2(10, 10)), (9, new Vector2(50, 50))]);
        runtime.Step(TestRuntime.Step64);
        Assert.Equal(TouchPhase.Began, runtime.Input.GetTouch(0).Phase);

        runtime.Input.SetTouches([(7, new Vector2(15, 10)), (9, new Vector2(50, 50))]);
        runtime.Step(TestRuntime.Step64);
        Assert.Equal(new Touch(7, new Vector2(15, 10), new Vector2(5, 0), TouchPhase.Moved), runtime.Input.GetTouch(0));
        Assert.Equal(TouchPhase.Stationary, runtime.Input.GetTouch(1).Phase);

        // Leaving finger 7 out is what lifts it.
        runtime.Input.SetTouches([(9, new Vector2(50, 50))]);
        runtime.Step(TestRuntime.Step64);
        // A lifted finger stays in the list for one frame as Ended, at its last position and with
        // no movement, so the count drops only after the next step.
        Assert.Equal(2, runtime.Input.TouchCount);
        Assert.Equal(TouchPhase.Ended, runtime.Input.GetTouch(1).Phase);

        // The list in order: the finger still down first, the lifted one after it.
        Assert.Equal(
            [new Touch(9, new Vector2(50, 50), Vector2.Zero, TouchPhase.Stationary), new Touch(7, new Vector2(15, 10), Vector2.Zero, TouchPhase.Ended)],
            runtime.Input.Touches.ToArray());

        runtime.Step(TestRuntime.Step64);
        Assert.Equal(1, runtime.Input.TouchCount);
    }

    [Fact]
    public void The_held_pointer_is_the_first_touch_with_its_phases_and_further_fingers_follow_it()
    {
        var runtime = TestRuntime.Create();
        var phases = new List<string>();
        // Plays one frame and writes its touches as "id:phase" in list order; a frame without
        // touches gives an empty string. Leaving out `fingers` means that none are down.
        void Frame(Vector2 at, bool held, params (int, Vector2)[] fingers)
        {
            runtime.Input.SetPointerPosition(at);
            runtime.Input.SetPointerButton(held);
            runtime.Input.SetTouches(fingers);
            runtime.Step(TestRuntime.Step64);
            phases.Add(string.Join(" ", runtime.Input.Touches.ToArray().Select(t => $"{t.FingerId}:{t.Phase}")));
        }

        // Moving or resting the pointer without holding it makes no touch.
        Frame(new Vector2(10, 10), held: false);
        Frame(new Vector2(10, 10), held: true, (5, new Vector2(300, 300)));
        Frame(new Vector2(40, 10), held: true, (5, new Vector2(300, 300)));
        // Finger 5 is gone here while the pointer is still held, so one ends and the other stays.
        Frame(new Vector2(40, 10), held: true);
        Frame(new Vector2(40, 10), held: false);
        Frame(new Vector2(40, 10), held: false);

        Assert.Equal(["", "0:Began 5:Began", "0:Moved 5:Stationary", "0:Stationary 5:Ended", "0:Ended", ""], phases);
        runtime.Input.SetPointerButton(true);
        runtime.Step(TestRuntime.Step64);
        // A new press starts afresh with Began and no movement, even at the place of the last
        // release.
        Assert.Equal(new Touch(InputState.PointerFingerId, new Vector2(40, 10), Vector2.Zero, TouchPhase.Began), runtime.Input.GetTouch(0));
    }

    [Fact]
    public void Keys_and_typed_text_belong_to_the_frame_they_arrived_in()
    {
        var runtime = TestRuntime.Create();
        runtime.Input.SetKey(Key.Space, true);
        // The emoji takes two UTF-16 units, so this also checks that a surrogate pair comes
        // through whole.
        runtime.Input.AddText("Añ😀");
        runtime.Step(TestRuntime.Step64);
        Assert.True(runtime.Input.GetKeyDown(Key.Space));
        Assert.Equal("Añ😀", runtime.Input.TypedText.ToString());

        runtime.Input.SetKey(Key.Space, false);
        runtime.Step(TestRuntime.Step64);
        Assert.True(runtime.Input.GetKeyUp(Key.Space));
        Assert.False(runtime.Input.GetKey(Key.Space));
        Assert.Equal(0, runtime.Input.TypedText.Length);
    }

    [Theory]
    [InlineData(false, false)] // pressed and released between two frames
    [InlineData(false, true)] // pressed and still held
    [InlineData(true, false)] // held, released, tapped again
    [InlineData(true, true)] // held, released, pressed again and held
    public void A_queued_key_press_is_this_frames_press_whatever_the_last_frame_saw(bool heldBefore, bool heldAfter)
    {
        var runtime = TestRuntime.Create();
        runtime.Input.SetKey(Key.C, heldBefore);
        // This step makes `heldBefore` the state of the previous frame, before the queued press
        // arrives.
        runtime.Step(TestRuntime.Step64);

        runtime.Input.PressKey(Key.C);
        runtime.Input.SetKey(Key.C, heldAfter);
        runtime.Step(TestRuntime.Step64);

        Assert.True(runtime.Input.GetKeyDown(Key.C));
        // A release is due if the key was held before, since it must come up to be pressed again,
        // or if it ends up. Only a key that was up and stays down has none: false || !true is
        // false.
        Assert.Equal(heldBefore || !heldAfter, runtime.Input.GetKeyUp(Key.C));
        Assert.Equal(heldAfter, runtime.Input.GetKey(Key.C));
    }
}
