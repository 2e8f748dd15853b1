using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;

namespace Snacklift.Toolkit.Tests;

/// <summary>
/// A 540 × 960 screen and a camera at z = 10 looking down −Z at the origin. Orthographic, it
/// shows 96 pixels a unit: world (x, y) at pixel (270 + 96x, 480 − 96y).
/// </summary>
internal static class ColliderKit
{
    public static Camera Camera(ToolkitWorld world, bool orthographic = true)
    {
        world.Runtime.Screen.Width = 540;
        world.Runtime.Screen.Height = 960;
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 5;
        camera.FieldOfView = 60;
        camera.Transform.Position = new Vector3(0, 0, 10);
        camera.Transform.LookAt(Vector3.Zero);
        return camera;
    }

    public static Vector2 Pixel(float x, float y) => new(270 + (96 * x), 480 - (96 * y));

    /// <summary>Frames with the pointer at <paramref name="at"/>, held or not.</summary>
    public static void Pointer(this ToolkitWorld world, Vector2 at, bool held, int frames = 1)
    {
        world.Runtime.Input.SetPointerPosition(at);
        world.Runtime.Input.SetPointerButton(held);
        world.Step(frames);
    }
}
