using Snacklift.Engine.Mathematics;
using Snacklift.Engine.Scene;
using Snacklift.Game.GameControl;

namespace Snacklift.Game.Scene;

/// <summary>
/// Moves the camera after its follow point and lets the player turn the view left and right by
/// dragging, within 45 degrees either side of straight ahead. The component sits on the rig the
/// view turns about.
/// </summary>
public sealed class CameraController : Component
{
    /// <summary>Fraction of the remaining way the camera moves per second of the frame (clamped to 1).</summary>
    private const float FollowRate = 5f;

    /// <summary>Horizontal pointer axis values this small (either way) do not turn the view.</summary>
    private const float AxisDeadZone = 0.02f;

    private const float MaxYaw = 45f;

    /// <summary>The point the camera follows.</summary>
    public Transform camPoint = null!;

    /// <summary>The camera's transform.</summary>
    public Transform tran_Cam = null!;

    /// <summary>True while the primary pointer button is held; world labels turn to the camera meanwhile.</summary>
    /// <summary>Game time of the last update: the follow covers the time since, at any frame step.</summary>
    private double lastUpdate = double.NaN;

    /// <summary>The view: it follows on the frames that show it.</summary>
    protected override bool IsLook => true;

    public static bool isRotating
    {
        get => GameRuntime.State<CameraControllerState>().IsRotating;
        private set => GameRuntime.State<CameraControllerState>().IsRotating = value;
    }

    /// <summary>
    /// <paramref name="angle"/> (degrees) kept within <paramref name="from"/>..<paramref name="to"/>
    /// about 0, for a <paramref name="from"/> below 0: 315..360 or 0..45 with −45 and 45.
    /// </summary>
    public static float ClampAngle(float angle, float from, float to)
    {
        if (angle < 0f)
        {
            angle += 360f;
        }

        return angle > 180f ? MathF.Max(angle, from + 360f) : MathF.Min(angle, to);
    }

    protected override void Update()
    {
        // Five times the time since the last update, of the way: the window's frame, or a whole
        // step cut at due times (the view is a look and waits for the frame that shows it).
        var elapsed = double.IsNaN(lastUpdate) ? Time.DeltaTime : Time.Time - lastUpdate;
        lastUpdate = Time.Time;
        var follow = Math.Clamp(FollowRate * (float)elapsed, 0f, 1f);
        tran_Cam.Position = VectorMath.Slerp(tran_Cam.Position, camPoint.Position, follow);

        var input = Runtime.Input;
        if (input.PointerHeld)
        {
            isRotating = true;
            RotateCamera();
        }
        else if (input.PointerReleased)
        {
            isRotating = false;
        }
    }

    private void RotateCamera()
    {
        if (!GameManager.isGameInputEnable)
        {
            return;
        }

        var a = Runtime.Input.HorizontalAxis;
        if (a > AxisDeadZone || a < -AxisDeadZone)
        {
            var euler = Transform.EulerAngles;
            Transform.EulerAngles = euler with { Y = ClampAngle(euler.Y + a, -MaxYaw, MaxYaw) };
        }
    }
}
