/*
 * Checks small scene helpers frame by frame: the gain number, the camera controller, labels that
 * face the camera, and animation events. The camera tests build their scene with Camera and move
 * the pointer with Drag, which steps the frames in which the controller reads the input. Whether
 * the view may turn depends on static flags of GameManager, and CameraController.isRotating in
 * turn tells labels when to follow.
 */
using System.Numerics;
using Snacklift.Engine.Input;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Tests.Scene;

/// <summary>The gain number, labels facing the camera, the camera's follow and turn, animation events by index.</summary>
public sealed class WorldUtilityTests
{
    [Fact]
    [InvariantCulture]
    public void A_gain_number_shows_plus_the_short_amount_and_is_gone_1_5_seconds_later()
    {
        var world = GameWorld.Create();
        var number = new GameObject("Gain");
        var text = number.AddComponent<WeightText>();
        text.text_Number = new GameObject("Label", number.Transform).AddComponent<WorldLabel>();

        text.Set(1500);
        Assert.Equal("+1.5k", text.text_Number.Text);

        // 1.45 s is just short of the 1.5 s lifetime and the next 0.1 s passes it, so the check
        // does not hang on the exact frame of removal.
        world.Run(1.45);
        Assert.False(number.IsDestroyed);
        world.Run(0.1);
        Assert.True(number.IsDestroyed);
    }

    private sealed record CameraRig(GameWorld World, CameraController Controller, Transform Camera, Transform Point);

    /// <summary>
    /// The camera starts exactly on its point at (0, 1, 4), so it has no way to go until a test
    /// moves the point. The input flag is set before the first frame, and passing false for started
    /// gives the state before play.
    /// </summary>
    private static CameraRig Camera(bool started = true)
    {
        var world = GameWorld.Create();
        var rig = new GameObject("CameraRig");
        var point = new GameObject("CamPoint", rig.Transform).Transform;
        point.LocalPosition = new Vector3(0, 1, 4);
        var camera = new GameObject("Camera", rig.Transform);
        camera.AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 1, 4);
        var controller = rig.AddComponent<CameraController>();
        controller.camPoint = point;
        controller.tran_Cam = camera.Transform;
        GameManager._isGameInputEnable = started;
        world.Runtime.Step(GameWorld.Frame);
        return new CameraRig(world, controller, camera.Transform, point);
    }

    /// <summary>One frame with the pointer held, moved <paramref name="pixels"/> to the right (pressed a frame before when it was up).</summary>
    private static void Drag(GameWorld world, float pixels)
    {
        var input = world.Runtime.Input;
        if (!input.PointerHeld)
        {
            input.SetPointerButton(true);
            world.Runtime.Step(GameWorld.Frame);
        }

        // Read after the press has had a frame of its own, so the movement falls in a later frame
        // than the press.
        var at = input.PointerPosition;
        input.SetPointerPosition(at + new Vector2(pixels, 0));
        world.Runtime.Step(GameWorld.Frame);
    }

    /// <summary>
    /// The view turns a tenth of a degree per pixel: 0.3 pixels give 0.03 degrees. Euler angles
    /// read from 0 to 360, so the same turn to the other side shows as 359.97.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(-0.1f, 0f)]
    [InlineData(0.3f, 0.03f)]
    [InlineData(-0.3f, 359.97f)]
    public void A_drag_turns_the_view_only_when_the_pointer_axis_passes_0_02(float pixels, float yaw)
    {
        var rig = Camera();

        Drag(rig.World, pixels);

        // Holds for the two tiny drags as well: the flag follows the press, not an actual turn.
        Assert.True(CameraController.isRotating);
        Assert.Equal(yaw, rig.Controller.Transform.EulerAngles.Y, 2);
    }

    /// <summary>
    /// 500 pixels would be 50 degrees, beyond the limit of 45. The second drag pushes another 50
    /// pixels against the stop and must change nothing; 315 is 45 degrees to the other side.
    /// </summary>
    [Theory]
    [InlineData(500f, 45f)]
    [InlineData(-500f, 315f)]
    public void Turning_stops_45_degrees_either_side_of_straight_ahead(float pixels, float yaw)
    {
        var rig = Camera();

        Drag(rig.World, pixels);
        Drag(rig.World, pixels / 10);

        Assert.Equal(yaw, rig.Controller.Transform.EulerAngles.Y, 2);
    }

    /// <summary>
    /// Angles above 180 count as negative turns: 310 is -50 and stops at -45, returned as 315,
    /// while 340 is -20 and passes unchanged. Results come back in the 0 to 360 form.
    /// </summary>
    [Theory]
    [InlineData(50f, 45f)]
    [InlineData(-50f, 315f)]
    [InlineData(310f, 315f)]
    [InlineData(20f, 20f)]
    [InlineData(340f, 340f)]
    [InlineData(-10f, 350f)]
    public void ClampAngle_keeps_an_angle_within_the_turn(float angle, float clamped) =>
        Assert.Equal(clamped, CameraController.ClampAngle(angle, -45f, 45f), 4);

    [Fact]
    public void A_press_while_a_popup_shows_marks_the_view_as_turning_but_does_not_turn_it()
    {
        var rig = Camera();
        GameManager.isPopUpShowing = true;

        Drag(rig.World, 100);

        Assert.True(CameraController.isRotating);
        Assert.Equal(0f, rig.Controller.Transform.EulerAngles.Y);
    }

    [Fact]
    public void Before_play_starts_a_drag_does_not_turn_the_view()
    {
        var rig = Camera(started: false);

        Drag(rig.World, 100);

        Assert.Equal(0f, rig.Controller.Transform.EulerAngles.Y);
    }

    [Fact]
    public void Releasing_the_pointer_ends_the_turning()
    {
        var rig = Camera();
        Drag(rig.World, 5);

        rig.World.Runtime.Input.SetPointerButton(false);
        // The flag is cleared while a frame runs, so the release needs one before it can be
        // checked.
        rig.World.Runtime.Step(GameWorld.Frame);

        Assert.False(CameraController.isRotating);
    }

    [Fact]
    public void The_camera_follows_its_point_along_the_arc_by_five_times_the_frame_time_of_the_way()
    {
        var rig = Camera();
        rig.Point.LocalPosition = new Vector3(0, 2, 8);

        // One long frame of 0.1 s covers 5 × 0.1 = half of the way. Both points lie on the same
        // ray from the rig, so the arc is a straight line here and the halfway point is (0, 1.5,
        // 6).
        rig.World.Runtime.Step(0.1);

        Assert.Equal(new Vector3(0, 1.5f, 6), rig.Camera.Position, new VectorComparer(1e-3f));
        rig.World.Run(3);
        Assert.Equal(new Vector3(0, 2, 8), rig.Camera.Position, new VectorComparer(1e-3f));
    }

    [Fact]
    public void A_label_facing_the_camera_turns_only_about_the_vertical_axis_and_only_while_the_view_turns()
    {
        var rig = Camera();
        var label = new GameObject("Label");
        label.Transform.Position = new Vector3(2, 0, 0);
        label.AddComponent<FaceToCam>();
        rig.World.Runtime.Step(GameWorld.Frame);

        // From the label at (2, 0, 0) to the camera at (0, 1, 4) is (-2, 1, 4), a yaw of about
        // -26.6 or 333.4 degrees. The camera is one unit higher, yet the label must not pitch.
        var toCamera = rig.Camera.Position - label.Transform.Position;
        var expectedYaw = MathF.Atan2(toCamera.X, toCamera.Z) * 180f / MathF.PI;
        Assert.Equal(Engine.Mathematics.Angles.Normalize360(expectedYaw), label.Transform.EulerAngles.Y, 2);
        Assert.Equal(0f, label.Transform.EulerAngles.X, 3);

        // Turned away by hand: with the pointer up a frame must leave it so, and the drag below
        // makes it face the camera again.
        label.Transform.EulerAngles = Vector3.Zero;
        rig.World.Runtime.Step(GameWorld.Frame);
        Assert.Equal(0f, label.Transform.EulerAngles.Y);

        Drag(rig.World, 1);
        Assert.NotEqual(0f, label.Transform.EulerAngles.Y);
    }

    [Fact]
    public void AddEvent_fires_the_entry_of_its_index_and_ignores_unset_and_outside_entries()
    {
        GameWorld.Create();
        var events = new GameObject("Events").AddComponent<AnimationEvent>();
        var fired = new List<string>();
        // A delegate with two handlers, so firing entry 0 must call both, in the order they were
        // added. Entry 1 is unset, and 3 and -1 lie just outside the array.
        Action both = () => fired.Add("a");
        both += () => fired.Add("b");
        events.onEvent = [both, null, () => fired.Add("c")];

        events.AddEvent(0);
        events.AddEvent(1);
        events.AddEvent(2);
        events.AddEvent(3);
        events.AddEvent(-1);

        Assert.Equal(["a", "b", "c"], fired);
    }

    private sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, which only a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
