using Snacklift.Engine.Scene;
using Snacklift.Engine.World;

namespace Snacklift.Game.Scene;

/// <summary>
/// The mouse wheel as pinch zoom on the desktop: each notch away from the player is a pinch of
/// <see cref="pixelsPerNotch"/> pixels apart, handed to the <see cref="PinchZoom"/> on the same
/// object. The wheel keeps the view within a range that still frames the gym.
/// </summary>
public sealed class WheelZoom : Component
{
    /// <summary>Pinch pixels one wheel notch stands for.</summary>
    public float pixelsPerNotch = 8f;

    /// <summary>Narrowest field of view, in degrees, the wheel zooms in to.</summary>
    public float minFieldOfView = 18f;

    /// <summary>Widest field of view, in degrees, the wheel zooms out to.</summary>
    public float maxFieldOfView = 70f;

    private PinchZoom? pinchZoom;
    private Camera? cam;

    protected override void Start()
    {
        pinchZoom = GetComponent<PinchZoom>();
        cam = GetComponent<Camera>();
    }

    protected override void Update()
    {
        var notches = Runtime.Input.WheelDelta;
        if (notches == 0 || pinchZoom is null || cam is null)
        {
            return;
        }

        // Fingers apart (a negative pinch) zoom in, as the wheel turned away from the player does.
        var diff = -notches * pixelsPerNotch;
        if (!cam.Orthographic && pinchZoom.perspectiveZoomSpeed > 0)
        {
            var target = Math.Clamp(cam.FieldOfView + (diff * pinchZoom.perspectiveZoomSpeed), minFieldOfView, maxFieldOfView);
            diff = (target - cam.FieldOfView) / pinchZoom.perspectiveZoomSpeed;
        }

        pinchZoom.Zoom(diff);
    }
}
