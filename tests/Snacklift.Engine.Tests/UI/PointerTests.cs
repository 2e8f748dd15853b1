/*
 * Checks which button a pointer reaches, when a press and release make a click, and what visual
 * state the buttons show meanwhile. Most tests lay out buttons that add their name to a shared
 * list when clicked, move the pointer in reference units, and compare the list, whose order is the
 * order of the clicks. Some tests write to the runtime's input directly, because several pointer
 * events have to fall between two frames. The tests built on DrawnFrame also collect the draw list
 * after every step, since a resting pointer is looked at again only when frames are drawn.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.UI;

namespace Snacklift.Engine.Tests.UI;

public sealed class PointerTests
{
    [Fact]
    public void The_topmost_of_overlapping_buttons_takes_the_click()
    {
        var runtime = UiKit.Create();
        var clicks = new List<string>();
        var hud = Canvas.Create("HUD");
        UiKit.CountingButton(hud.Transform, "below", 100, 100, 400, 200, clicks);
        UiKit.CountingButton(hud.Transform, "above", 300, 150, 400, 200, clicks);

        // The buttons overlap from x 300 to 500 and y 150 to 300. The later sibling lies on top
        // and takes this click, while the next point is left of it.
        runtime.Click(350, 200); // both
        runtime.Click(150, 150); // only the lower one

        Assert.Equal(["above", "below"], clicks);
    }

    /// <summary>Quick clicks that all come between two frames, as a touchpad's taps do when a frame is slow.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void Every_quick_click_between_two_frames_counts(int taps)
    {
        var runtime = UiKit.Create();
        var clicks = new List<string>();
        var hud = Canvas.Create("HUD");
        UiKit.CountingButton(hud.Transform, "convert", 100, 100, 400, 200, clicks);
        runtime.Step(UiKit.Frame);

        // All taps hit the middle of the button and reach it in a single batch, so the count must
        // come from the separate presses and not from the number of frames.
        runtime.QuickClicks([.. Enumerable.Repeat((300f, 200f), taps)]);

        Assert.Equal(Enumerable.Repeat("convert", taps), clicks);
        Assert.False(runtime.Input.PointerHeld);
    }

    [Fact]
    public void Quick_clicks_in_one_frame_land_in_order_each_on_what_the_one_before_left()
    {
        // The first click opens a panel over the button; the second lands on the panel's own button.
        var runtime = UiKit.Create();
        var clicks = new List<string>();
        var hud = Canvas.Create("HUD");
        var open = UiKit.CountingButton(hud.Transform, "open", 100, 100, 400, 200, clicks);
        var panel = UiKit.Panel(hud.Transform, "panel", 0, 0, 1080, 1920);
        UiKit.CountingButton(panel.Transform, "close", 100, 100, 400, 200, clicks);
        // Hidden at first, so it can't take the first click. As the later sibling it covers the
        // open button as soon as that click shows it.
        panel.GameObject.SetActive(false);
        open.onClick.AddListener(() => panel.GameObject.SetActive(true));
        runtime.Step(UiKit.Frame);

        // The first two clicks share a point but must find different buttons, so the target is
        // looked up anew for the second. The third falls on the panel outside its close button and
        // adds nothing.
        runtime.QuickClicks((300, 200), (300, 200), (900, 1800));

        Assert.Equal(["open", "close"], clicks);
    }

    [Fact]
    public void A_press_that_moves_away_before_its_release_in_the_same_frame_clicks_nothing()
    {
        var runtime = UiKit.Create();
        var clicks = new List<string>();
        var hud = Canvas.Create("HUD");
        UiKit.CountingButton(hud.Transform, "button", 100, 100, 400, 200, clicks);
        runtime.Step(UiKit.Frame);

        // Input takes screen pixels, so the reference points are converted first. The order of the
        // four calls is the test: press at y 200 on the button, move to y 900 below its edge at
        // 300, then release, all before the one step.
        runtime.Input.SetPointerPosition(ScreenMapping.From(runtime.Screen).ReferenceToScreen(new Vector2(300, 200)));
        runtime.Input.SetPointerButton(true);
        runtime.Input.SetPointerPosition(ScreenMapping.From(runtime.Screen).ReferenceToScreen(new Vector2(300, 900)));
        runtime.Input.SetPointerButton(false);
        runtime.Step(UiKit.Frame);

        Assert.Empty(clicks);
    }

    [Fact]
    public void A_raycast_blocking_panel_over_a_button_stops_its_click_and_counts_as_ui()
    {
        var runtime = UiKit.Create();
        var clicks = new List<string>();
        var hud = Canvas.Create("HUD");
        UiKit.CountingButton(hud.Transform, "button", 100, 100, 400, 200, clicks);
        // Later in sibling order than the button and larger, it covers the button completely
        // without being clickable itself.
        var cover = UiKit.Panel(hud.Transform, "cover", 0, 0, 1080, 600);

        runtime.Click(200, 200);
        Assert.Empty(clicks);
        Assert.True(runtime.Ui.IsPointerOverUi);
        // The target is the graphic under the pointer, so a plain panel counts though there is
        // nothing on it to click.
        Assert.Same(cover, runtime.Ui.PointerTarget);

        // A panel that lets the pointer through does not block.
        cover.RaycastTarget = false;
        runtime.Click(200, 200);
        Assert.Equal(["button"], clicks);
    }

    [Fact]
    public void A_button_is_reachable_only_where_a_tap_would_reach_it()
    {
        var runtime = UiKit.Create();
        var clicks = new List<string>();
        var hud = Canvas.Create("HUD");
        var button = UiKit.CountingButton(hud.Transform, "button", 100, 100, 400, 200, clicks);
        var popups = Canvas.Create("Popups", Canvas.PopupOrder);
        // Fills the whole canvas on a higher sort order, so a tap on the button would land here
        // first.
        var backdrop = UiKit.Panel(popups.Transform, "backdrop", 0, 0, 1080, 1920);
        runtime.Step(UiKit.Frame);

        Assert.False(runtime.Ui.IsReachable(button));
        // No step follows this change or the next one, so the answer must reflect the current
        // state and not that of the last frame.
        backdrop.GameObject.SetActive(false);
        Assert.True(runtime.Ui.IsReachable(button));
        button.Interactable = false;
        Assert.False(runtime.Ui.IsReachable(button));
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("not interactable")]
    [InlineData("disabled component")]
    [InlineData("parent hidden")]
    public void A_button_that_cannot_react_takes_no_click(string how)
    {
        var runtime = UiKit.Create();
        var clicks = new List<string>();
        var hud = Canvas.Create("HUD");
        var group = UiBuilder.AddElement("group", hud.Transform).Stretch();
        var button = UiKit.CountingButton(group, "button", 100, 100, 400, 200, clicks);
        // The cases switch off a different thing each: the object, the button's interactable flag,
        // its component, or a parent. All of them must stop pointer clicks and direct calls alike.
        switch (how)
        {
            case "hidden": button.GameObject.SetActive(false); break;
            case "not interactable": button.Interactable = false; break;
            case "disabled component": button.Enabled = false; break;
            case "parent hidden": group.GameObject.SetActive(false); break;
        }

        runtime.Click(200, 200);

        Assert.Empty(clicks);
        // Click reports false when it is refused, and the check after it shows that the listeners
        // weren't called.
        Assert.False(button.Click(), "a shortcut does not click it either");
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_not_interactable_button_still_blocks_what_lies_below_and_looks_disabled()
    {
        var runtime = UiKit.Create();
        var clicks = new List<string>();
        var hud = Canvas.Create("HUD");
        UiKit.CountingButton(hud.Transform, "below", 100, 100, 400, 200, clicks);
        var above = UiKit.CountingButton(hud.Transform, "above", 100, 100, 400, 200, clicks);
        // Not being interactable doesn't open the way to the button below: this one covers the
        // same rectangle and still swallows the click.
        above.Interactable = false;

        runtime.Click(200, 200);

        Assert.Empty(clicks);
        Assert.Equal(VisualState.Disabled, above.State);
    }

    [Fact]
    public void A_press_on_one_button_and_a_release_on_another_clicks_neither()
    {
        var runtime = UiKit.Create();
        var clicks = new List<string>();
        var hud = Canvas.Create("HUD");
        var a = UiKit.CountingButton(hud.Transform, "A", 100, 100, 300, 200, clicks);
        UiKit.CountingButton(hud.Transform, "B", 600, 100, 300, 200, clicks);

        runtime.Press(200, 200);
        Assert.Equal(VisualState.Pressed, a.State);
        // Leaving the pressed button takes away its pressed look but not the press itself, which
        // is why moving back before the release still clicks in the second half of the test.
        runtime.MoveTo(700, 200);
        Assert.Equal(VisualState.Normal, a.State);
        runtime.Release(700, 200);

        Assert.Empty(clicks);

        // Off the button and back on before the release still clicks it.
        runtime.Press(200, 200);
        runtime.MoveTo(700, 200);
        runtime.MoveTo(210, 210);
        runtime.Release(210, 210);
        Assert.Equal(["A"], clicks);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_is_a_click()
    {
        var runtime = UiKit.Create();
        var clicks = new List<string>();
        var hud = Canvas.Create("HUD");
        UiKit.CountingButton(hud.Transform, "button", 100, 100, 400, 200, clicks);

        runtime.Input.SetPointerPosition(new Vector2(100, 100)); // pixels: reference (200, 200)
        // Both changes arrive before the step, so the pointer is up again when the frame runs; the
        // click has to come from the recorded press and release and not from the held state.
        runtime.Input.SetPointerButton(true);
        runtime.Input.SetPointerButton(false);
        runtime.Step(UiKit.Frame);

        Assert.Equal(["button"], clicks);
    }

    [Fact]
    public void A_click_on_a_child_graphic_goes_to_the_nearest_interactable_button_above_it()
    {
        var runtime = UiKit.Create();
        var clicks = new List<string>();
        var hud = Canvas.Create("HUD");
        var outer = UiKit.CountingButton(hud.Transform, "outer", 0, 0, 1080, 800, clicks);
        var inner = UiKit.CountingButton(outer.Transform, "inner", 100, 100, 400, 200, clicks);
        // Lies at (110, 110) to (160, 160), so the click point (120, 120) is on the icon, the
        // inner button and the outer button at once.
        var icon = UiKit.Panel(inner.Transform, "icon", 10, 10, 50, 50);

        runtime.Click(120, 120); // on the icon
        // With the inner button out of use, the click climbs on to the next interactable ancestor.
        // That differs from a sibling underneath, which stays blocked.
        inner.Interactable = false;
        runtime.Click(120, 120);

        // The target remains the graphic that was hit, whichever button above it takes the click.
        Assert.Same(icon, runtime.Ui.PointerTarget);
        Assert.Equal(["inner", "outer"], clicks);
    }

    [Theory]
    [InlineData(false, true, true, VisualState.Normal)] // lets the pointer through: the button below is clicked
    [InlineData(true, false, false, VisualState.Disabled)] // not interactable: its button takes the press and ignores it
    [InlineData(true, true, false, VisualState.Hovered)] // plain group: its own button is clicked
    public void A_canvas_group_decides_whether_its_widgets_catch_and_take_clicks(bool blocksRaycasts, bool interactable, bool belowClicked, VisualState innerState)
    {
        var runtime = UiKit.Create();
        var clicks = new List<string>();
        var hud = Canvas.Create("HUD");
        UiKit.CountingButton(hud.Transform, "below", 100, 100, 400, 200, clicks);
        // Has no graphic of its own, so the inner button alone decides whether the pointer is
        // caught over the button below, which has the same rectangle.
        var popup = UiBuilder.AddElement("popup", hud.Transform).Stretch();
        var group = popup.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = blocksRaycasts;
        group.Interactable = interactable;
        var inner = UiKit.CountingButton(popup, "inner", 100, 100, 400, 200, clicks);

        runtime.Click(200, 200);

        // The second row expects no click at all: the group still catches the pointer, so nothing
        // gets through to the button below, but its own button may not react.
        Assert.Equal(belowClicked ? ["below"] : interactable ? ["inner"] : [], clicks);
        Assert.Equal(innerState, inner.State);
    }

    [Fact]
    public void Canvases_take_the_pointer_by_sort_order_and_then_by_creation()
    {
        var runtime = UiKit.Create();
        var clicks = new List<string>();
        // The canvases are made from top to bottom, against their sort order, so the result can't
        // come from the order of creation.
        var toasts = Canvas.Create("Toasts", Canvas.ToastOrder);
        var popups = Canvas.Create("Popups", Canvas.PopupOrder);
        var hud = Canvas.Create("HUD", Canvas.HudOrder);
        UiKit.CountingButton(hud.Transform, "hud", 0, 0, 1080, 1920, clicks);
        UiKit.CountingButton(popups.Transform, "popup", 0, 0, 1080, 1000, clicks);
        UiKit.CountingButton(toasts.Transform, "toast", 0, 0, 1080, 300, clicks);

        // The first point lies inside all three buttons, the second in the popup and HUD ones, and
        // the third in the HUD one alone. Each click must go to the highest canvas there.
        runtime.Click(500, 100);
        runtime.Click(500, 500);
        runtime.Click(500, 1500);
        Assert.Equal(["toast", "popup", "hud"], clicks);
        // The list runs from the lowest canvas to the topmost.
        Assert.Equal([hud, popups, toasts], runtime.Ui.Canvases);

        // Equal orders: the canvas made later is on top.
        clicks.Clear();
        var second = Canvas.Create("Second HUD", Canvas.HudOrder);
        // Covers y 1000 to 1900 with the same sort order as the first HUD, so a click at y 1500
        // falls on both.
        UiKit.CountingButton(second.Transform, "second", 0, 1000, 1080, 900, clicks);
        runtime.Click(500, 1500);

        // Raising the order moves a canvas over the others at once.
        hud.SortOrder = Canvas.ToastOrder + 1;
        // The HUD button fills its canvas, so once the canvas is above the toasts it takes the
        // point that the toast won before.
        runtime.Click(500, 100);
        Assert.Equal(["second", "hud"], clicks);
    }

    [Fact]
    public void Hover_follows_the_pointer_and_the_press_shows_only_on_the_pressed_button()
    {
        var runtime = UiKit.Create();
        var clicks = new List<string>();
        var hud = Canvas.Create("HUD");
        var a = UiKit.CountingButton(hud.Transform, "A", 100, 100, 300, 200, clicks);
        var b = UiKit.CountingButton(hud.Transform, "B", 600, 100, 300, 200, clicks);

        runtime.MoveTo(200, 200);
        Assert.Equal((VisualState.Hovered, VisualState.Normal), (a.State, b.State));
        Assert.Same(a, runtime.Ui.Hovered);

        runtime.Press(200, 200);
        runtime.MoveTo(700, 200);
        Assert.Equal((VisualState.Normal, VisualState.Normal), (a.State, b.State)); // no hover while another is held
        // The press still belongs to A while the pointer is over B, so the pointer counts as
        // captured even though neither button shows it.
        Assert.True(runtime.Ui.IsPointerCaptured);

        // Ending the press frees hovering again, so B is hovered straight away, though it got no
        // click.
        runtime.Release(700, 200);
        Assert.Equal((VisualState.Normal, VisualState.Hovered), (a.State, b.State));

        runtime.MoveTo(540, 1500);
        Assert.Equal((VisualState.Normal, VisualState.Normal), (a.State, b.State));
        Assert.False(runtime.Ui.IsPointerOverUi);
        Assert.Null(runtime.Ui.Hovered);
    }

    [Fact]
    public void A_button_hidden_while_pressed_clicks_nothing_on_release()
    {
        var runtime = UiKit.Create();
        var clicks = new List<string>();
        var hud = Canvas.Create("HUD");
        var button = UiKit.CountingButton(hud.Transform, "button", 100, 100, 400, 200, clicks);

        runtime.Press(200, 200);
        button.GameObject.SetActive(false);
        // This frame runs while the button is hidden, and that is what drops the press. Showing
        // the button again doesn't bring the press back, so the release finds nothing to click.
        runtime.Step(UiKit.Frame);
        button.GameObject.SetActive(true);
        runtime.Release(200, 200);

        Assert.Empty(clicks);
        // The pointer is still over the button, which is visible again, so it hovers.
        Assert.Equal(VisualState.Hovered, button.State);
    }

    [Fact]
    public void A_failing_click_listener_is_logged_when_errors_are_caught_and_the_rest_still_run()
    {
        // Built directly in order to turn CatchErrors on; the first listener's exception then goes
        // to the log, and the second listener still gets its turn.
        var runtime = new Snacklift.Engine.Running.Runtime(new Snacklift.Engine.Running.RuntimeOptions { CatchErrors = true });
        runtime.MakeCurrent();
        var clicks = new List<string>();
        var hud = Canvas.Create("HUD");
        var button = UiBuilder.AddButton("button", hud.Transform, Color.White);
        button.RectTransform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(400, 200));
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.onClick.AddListener(() => clicks.Add("second"));

        runtime.Click(200, 200);

        Assert.Equal(["second"], clicks);
        // The options name no log, so this cast relies on the runtime's default sink being a
        // MemoryLogSink.
        Assert.Contains(((Diagnostics.MemoryLogSink)runtime.Log).Lines, line => line.Contains("boom", StringComparison.Ordinal));
    }

    /// <summary>One frame as the host runs it: the frame, then the draw list collected for drawing.</summary>
    private static void DrawnFrame(Snacklift.Engine.Running.Runtime runtime, Vector2? pointer = null, bool? held = null)
    {
        // Without a pointer argument the position stays where the last call put it, which is how
        // the tests let a pointer rest.
        if (pointer is { } at)
        {
            // Turns reference units into pixels at two units per pixel, so (200, 200) becomes
            // (100, 100). This fits the screen size used here and would be wrong for another.
            runtime.Input.SetPointerPosition(at / 2f);
        }

        // Null leaves the button as it was, so a press lasts over further calls until one passes
        // false.
        if (held is { } down)
        {
            runtime.Input.SetPointerButton(down);
        }

        runtime.Step(UiKit.Frame);
        // Collected after the step, so the list shows the state that the frame ended with; the
        // result itself isn't needed.
        runtime.Ui.CollectDrawList();
    }

    [Fact]
    public void With_frames_drawn_a_press_never_lands_on_what_was_hidden_after_the_draw()
    {
        var runtime = UiKit.Create();
        var clicks = new List<string>();
        var hud = Canvas.Create("HUD");
        UiKit.CountingButton(hud.Transform, "below", 100, 100, 400, 200, clicks);
        var above = UiKit.CountingButton(hud.Transform, "above", 100, 100, 400, 200, clicks);
        DrawnFrame(runtime, new Vector2(200, 200));

        // Happens between a draw that still showed this button under the pointer and the frame
        // with the press. The press must go by what is there now, not by what was drawn.
        above.GameObject.SetActive(false);
        DrawnFrame(runtime, held: true);
        DrawnFrame(runtime, held: false);

        Assert.Equal(["below"], clicks);
    }

    [Fact]
    public void With_frames_drawn_a_squeezed_press_still_takes_the_release_anywhere_on_its_full_size()
    {
        var runtime = UiKit.Create();
        var clicks = new List<string>();
        var hud = Canvas.Create("HUD");
        var button = UiKit.CountingButton(hud.Transform, "button", 100, 100, 400, 200, clicks);
        // The button covers 100 to 500 by 100 to 300. While pressed it draws at half size around
        // (300, 200), which is 200 to 400 by 150 to 250.
        button.PressScale = 0.5f;
        DrawnFrame(runtime, new Vector2(300, 200));

        DrawnFrame(runtime, held: true);
        // Inside the full rectangle but outside the squeezed one, so the button stays pressed only
        // if the hit test ignores the squeeze.
        DrawnFrame(runtime, new Vector2(110, 110));
        Assert.Equal(VisualState.Pressed, button.State);
        DrawnFrame(runtime, held: false);

        Assert.Equal(["button"], clicks);
    }

    [Fact]
    public void A_resting_pointer_hovers_a_button_that_slides_under_it_and_presses_one_that_appeared_there()
    {
        var runtime = UiKit.Create();
        var clicks = new List<string>();
        var hud = Canvas.Create("HUD");
        var sliding = UiKit.CountingButton(hud.Transform, "sliding", 600, 100, 300, 200, clicks);
        DrawnFrame(runtime, new Vector2(200, 200));
        Assert.Null(runtime.Ui.Hovered);

        // The button now spans x 100 to 400 and y 100 to 300, under the pointer at (200, 200),
        // which hasn't moved.
        sliding.RectTransform.AnchoredPosition = new Vector2(100, 100);
        DrawnFrame(runtime);
        // Hover is checked after a second frame: the one before it drew the button at its new
        // place, and this one looks at the pointer with that drawing done.
        DrawnFrame(runtime);
        Assert.Same(sliding, runtime.Ui.Hovered);

        // Without drawing, a still pointer is not looked at again, but a press is.
        sliding.GameObject.SetActive(false);
        runtime.Step(UiKit.Frame, 3);
        UiKit.CountingButton(hud.Transform, "appeared", 100, 100, 300, 200, clicks);
        runtime.Step(UiKit.Frame, 3);
        // No draw list has been collected since the new button was made, so the press itself has
        // to look up what lies under the pointer.
        runtime.Press(200, 200);
        runtime.Release(200, 200);
        Assert.Equal(["appeared"], clicks);
    }

    [Fact]
    public void A_buttons_interactable_state_follows_every_change_of_the_groups_above_it()
    {
        var runtime = UiKit.Create();
        var hud = Canvas.Create("HUD");
        var panel = UiBuilder.AddElement("panel", hud.Transform);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var locked = UiBuilder.AddElement("locked", hud.Transform);
        var lockedGroup = locked.GameObject.AddComponent<CanvasGroup>();
        // Blocks its subtree from the start, but matters only once the button is moved under it.
        lockedGroup.Interactable = false;
        var button = UiKit.CountingButton(panel, "button", 100, 100, 400, 200, []);
        runtime.Step(UiKit.Frame);

        // Read once at first and again after each change, with no step in between, so a value kept
        // from an earlier read would show up as a wrong entry.
        var seen = new List<bool> { button.IsInteractableInHierarchy };
        group.Interactable = false;
        seen.Add(button.IsInteractableInHierarchy);
        // A disabled group has no say, so the button is interactable again although the group's
        // flag is still false; enabling the group brings the block back.
        group.Enabled = false;
        seen.Add(button.IsInteractableInHierarchy);
        group.Enabled = true;
        seen.Add(button.IsInteractableInHierarchy);
        group.Interactable = true;
        seen.Add(button.IsInteractableInHierarchy);
        button.Transform.SetParent(locked, worldPositionStays: false);
        seen.Add(button.IsInteractableInHierarchy);
        // Destroying the group component, with its object left in place, lifts the block at once
        // and gives the final true.
        runtime.Destroy(lockedGroup);
        seen.Add(button.IsInteractableInHierarchy);

        Assert.Equal([true, false, true, false, true, false, true], seen);
    }
}
