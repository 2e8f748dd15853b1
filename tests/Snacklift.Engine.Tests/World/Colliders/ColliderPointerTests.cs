/*
 * Checks how a press of the pointer turns into down, drag, up and click calls on the collider
 * under it. Scene builds two boxes whose recorders write into one shared list, Frames feeds a
 * pointer position and button state to each engine step, and the tests compare the list with the
 * expected events. The entries carry frame numbers, so the expected values depend on how many
 * steps have run since the runtime was made.
 */
using System.Numerics;
using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;
using Snacklift.Engine.Tests.UI;
using Snacklift.Engine.UI;
using Snacklift.Engine.World;

namespace Snacklift.Engine.Tests.World;

public sealed class ColliderPointerTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>Writes every pointer event on its collider, with the frame it came in.</summary>
    private sealed class Recorder : Component, IColliderDownHandler, IColliderUpHandler, IColliderClickHandler, IColliderDragHandler
    {
        /// <summary>
        /// Scene replaces this list with one that both recorders share, so the order of events
        /// across the two boxes is kept too.
        /// </summary>
        public List<string> Events { get; set; } = [];

        public void OnColliderDown() => Events.Add($"{GameObject.Name} down@{Time.FrameCount}");

        public void OnColliderUp() => Events.Add($"{GameObject.Name} up@{Time.FrameCount}");

        public void OnColliderClick() => Events.Add($"{GameObject.Name} click@{Time.FrameCount}");

        public void OnColliderDrag() => Events.Add($"{GameObject.Name} drag@{Time.FrameCount}");
    }

    // An orthographic camera at z = 10 looking down −Z, 96 pixels a unit on a 540 × 960 screen:
    // world (x, y) shows at pixel (270 + 96x, 480 − 96y).
    private static (Runtime Runtime, List<string> Events) Scene()
    {
        // The runtime must come first: the objects created below are not handed one, so they join
        // the current runtime.
        var runtime = UiKit.Create();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5;
        camera.Transform.Position = new Vector3(0, 0, 10);
        camera.Transform.LookAt(Vector3.Zero);

        var events = new List<string>();
        foreach (var (name, x) in new[] { ("Left", -1.5f), ("Right", 1.5f) })
        {
            var box = new GameObject(name).AddComponent<BoxCollider>();
            box.Transform.Position = new Vector3(x, 0, 0);
            box.GameObject.AddComponent<Recorder>().Events = events;
        }

        return (runtime, events);
    }

    private static Vector2 Pixel(float x, float y) => new(270 + (96 * x), 480 - (96 * y));

    /// <summary>
    /// Runs one step for each entry, with position and button set before the step that reads them.
    /// Frame numbers carry on over repeated calls within a test.
    /// </summary>
    private static void Frames(Runtime runtime, params (Vector2 At, bool Held)[] frames)
    {
        foreach (var (at, held) in frames)
        {
            runtime.Input.SetPointerPosition(at);
            runtime.Input.SetPointerButton(held);
            runtime.Step(Frame);
        }
    }

    [Fact]
    public void A_press_released_over_its_collider_goes_down_drags_goes_up_and_clicks()
    {
        var (runtime, events) = Scene();
        var left = Pixel(-1.5f, 0);

        // The press frame gives a down without a drag, each held frame gives one drag, and the
        // release frame gives up and then click.
        Frames(runtime, (left, true), (left + new Vector2(10, 0), true), (left, true), (left, false));

        Assert.Equal(["Left down@1", "Left drag@2", "Left drag@3", "Left up@4", "Left click@4"], events);
        Assert.Null(runtime.ColliderPointer.Pressed);
    }

    [Fact]
    public void A_press_released_elsewhere_goes_up_without_a_click_even_over_another_collider()
    {
        var (runtime, events) = Scene();

        Frames(runtime, (Pixel(-1.5f, 0), true), (Pixel(1.5f, 0), true), (Pixel(1.5f, 0), false));
        // This press starts at x = 0, in the gap between the boxes, so its release over Left on
        // frame 5 must add nothing.
        Frames(runtime, (Pixel(0, 0), true), (Pixel(-1.5f, 0), false));

        Assert.Equal(["Left down@1", "Left drag@2", "Left up@3"], events);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_clicks_in_one_frame()
    {
        var (runtime, events) = Scene();
        runtime.Input.SetPointerPosition(Pixel(1.5f, 0.4f));
        // Both button changes come before the one step, so looking at the button's final state
        // alone would miss the press.
        runtime.Input.SetPointerButton(true);
        runtime.Input.SetPointerButton(false);
        runtime.Step(Frame);

        Assert.Equal(["Right down@1", "Right up@1", "Right click@1"], events);
    }

    [Fact]
    public void A_press_the_ui_takes_reaches_no_collider()
    {
        var (runtime, events) = Scene();
        var hud = Canvas.Create("HUD");
        UiKit.Panel(hud.Transform, "cover", 0, 0, 1080, 1000); // the top of the screen, down to pixel 500

        Frames(runtime, (Pixel(-1.5f, 0), true), (Pixel(-1.5f, 0), false));
        Assert.Empty(events);

        // At y = −0.4 the pointer is at pixel 480 + 38.4 = 518.4, below the panel's edge at 500; y
        // = 0 is pixel 480 and covered. The two steps above make this press frame 3.
        Frames(runtime, (Pixel(-1.5f, -0.4f), true), (Pixel(-1.5f, -0.4f), false));
        Assert.Equal(["Left down@3", "Left up@4", "Left click@4"], events);
    }

    [Fact]
    public void A_collider_hidden_while_pressed_hears_nothing_more_of_that_press()
    {
        var (runtime, events) = Scene();
        var left = Pixel(-1.5f, 0);

        Frames(runtime, (left, true));
        runtime.ActiveScene.Find("Left")!.SetActive(false);
        // One step runs with Left hidden and the button still held. Left is live again and under
        // the pointer at the release, yet must get neither up nor click.
        Frames(runtime, (left, true));
        runtime.ActiveScene.Find("Left")!.SetActive(true);
        Frames(runtime, (left, false));

        Assert.Equal(["Left down@1"], events);
    }
}
