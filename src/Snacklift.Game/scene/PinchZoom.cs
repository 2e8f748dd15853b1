using Snacklift.Engine.Scene;
using Snacklift.Engine.World;

namespace Snacklift.Game.Scene;

/// <summary>Two-finger pinch zoom of the camera on the same object, perspective or orthographic.</summary>
public sealed class PinchZoom : Component
{
    private const float MinSize = 0.1f;
    private const float MinFieldOfView = 0.1f;
    private const float MaxFieldOfView = 179.9f;

    /// <summary>Field-of-view degrees per pixel of pinch.</summary>
    public float perspectiveZoomSpeed = 0.5f;

    /// <summary>Orthographic size units per pixel of pinch.</summary>
    public float orthoZoomSpeed = 0.5f;

    private Camera? cam;

    /// <summary>
    /// Zooms by a pinch of <paramref name="diff"/> pixels: the fingers' previous distance minus
    /// their current one (positive when they move together, which zooms out). The mouse wheel
    /// comes in here too (see <see cref="WheelZoom"/>).
    /// </summary>
    public void Zoom(float diff)
    {
        if (cam is null)
        {
            return;
        }

        if (cam.Orthographic)
        {
            cam.OrthographicSize = MathF.Max(cam.OrthographicSize + (diff * orthoZoomSpeed), MinSize);
        }
        else
        {
            var fieldOfView = cam.FieldOfView + (diff * perspectiveZoomSpeed);
            cam.FieldOfView = fieldOfView < MinFieldOfView ? MinFieldOfView : MathF.Min(fieldOfView, MaxFieldOfView);
        }
    }

    protected override void Start() => cam = GetComponent<Camera>();

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.TouchCount != 2)
        {
            return;
        }

        var touch0 = input.GetTouch(0);
        var touch1 = input.GetTouch(1);
        var previous = ((touch0.Position - touch0.DeltaPosition) - (touch1.Position - touch1.DeltaPosition)).Length();
        var current = (touch0.Position - touch1.Position).Length();
        Zoom(previous - current);
    }
}
