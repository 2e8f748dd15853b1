/*
 * Checks that a Camera's conversions between screen pixels, world points and rays agree with each
 * other and with its view-projection matrix, and that the runtime picks the right main camera. The
 * tests share one helper that sets a 540 × 960 screen and a slanted view of the point (0, 1, 0),
 * which therefore appears at pixel (270, 480). The projection tests run in perspective and, where
 * it matters, in orthographic mode too.
 */
using System.Numerics;
using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;

namespace Snacklift.Engine.Tests.World;

public sealed class CameraTests
{
    /// <summary>
    /// Sets the size for both projections, so the flag alone decides which is used. The screen is
    /// set on the given runtime, which must exist before the camera's object is made.
    /// </summary>
    private static Camera Camera(Runtime runtime, bool orthographic)
    {
        runtime.Screen.Width = 540;
        runtime.Screen.Height = 960;
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 3;
        camera.FieldOfView = 50;
        camera.Transform.Position = new Vector3(1, 2, -6);
        camera.Transform.LookAt(new Vector3(0, 1, 0));
        return camera;
    }

    /// <summary>
    /// The third value is the depth in front of the camera; it must survive the trip along with the
    /// pixel. Two opposite corners and a fractional pixel are tried.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f, 5f)]
    [InlineData(false, 540f, 960f, 2f)]
    [InlineData(false, 100.5f, 700.25f, 30f)]
    [InlineData(true, 0f, 0f, 5f)]
    [InlineData(true, 540f, 960f, 2f)]
    [InlineData(true, 100.5f, 700.25f, 30f)]
    public void Screen_to_world_to_screen_comes_back(bool orthographic, float x, float y, float depth)
    {
        var runtime = TestRuntime.Create();
        var camera = Camera(runtime, orthographic);

        var world = camera.ScreenToWorldPoint(new Vector3(x, y, depth));
        var back = camera.WorldToScreenPoint(world);

        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(depth, back.Z, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_point_looked_at_is_the_screen_centre_and_matches_the_matrices(bool orthographic)
    {
        var runtime = TestRuntime.Create();
        var camera = Camera(runtime, orthographic);
        var target = new Vector3(0, 1, 0);

        var screen = camera.WorldToScreenPoint(target);
        Assert.Equal(270f, screen.X, 2);
        Assert.Equal(480f, screen.Y, 2);
        // The target lies straight ahead, so its depth equals its distance, √38 or about 6.16.
        Assert.Equal(Vector3.Distance(camera.Transform.Position, target), screen.Z, 3);

        // The matrices agree with the point mapping (clip x, y in -1..1, y up).
        var probe = new Vector3(0.7f, 1.8f, 0.3f);
        var clip = Vector4.Transform(new Vector4(probe, 1), camera.ViewProjectionMatrix);
        var mapped = camera.WorldToScreenPoint(probe);
        // Dividing by W is needed for perspective. Clip x from -1 to 1 then spreads over 540
        // pixels, while y is flipped because screen y grows downward.
        Assert.Equal((clip.X / clip.W + 1) / 2 * 540, mapped.X, 1);
        Assert.Equal((1 - (clip.Y / clip.W)) / 2 * 960, mapped.Y, 1);
    }

    [Fact]
    public void The_screen_right_is_the_cameras_right()
    {
        var runtime = TestRuntime.Create();
        var camera = Camera(runtime, orthographic: false);
        var right = camera.WorldToScreenPoint(new Vector3(0, 1, 0) + camera.Right);
        // Catches a mirrored image, which the round trip alone would not reveal.
        Assert.True(right.X > 270);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ray_through_a_pixel_passes_the_points_seen_there(bool orthographic)
    {
        var runtime = TestRuntime.Create();
        var camera = Camera(runtime, orthographic);
        var pixel = new Vector2(400, 200);

        var ray = camera.ScreenPointToRay(pixel);
        var far = camera.ScreenToWorldPoint(new Vector3(pixel, 20));
        // Measured from the ray's own origin, so the check holds wherever the ray starts.
        var onRay = ray.GetPoint(Vector3.Distance(ray.Origin, far));

        Assert.Equal(far.X, onRay.X, 3);
        Assert.Equal(far.Y, onRay.Y, 3);
        Assert.Equal(far.Z, onRay.Z, 3);
    }

    [Fact]
    public void A_ray_from_the_centre_hits_a_box_in_front()
    {
        var runtime = TestRuntime.Create();
        var camera = Camera(runtime, orthographic: false);
        var box = Bounds.FromCenter(new Vector3(0, 1, 0), Vector3.One);

        Assert.True(box.IntersectRay(camera.ScreenPointToRay(new Vector2(270, 480)), out var distance));
        // The box's near face is about 5.65 from the camera along the central ray; the range
        // leaves room around that. The corner ray at (0, 0) misses the box.
        Assert.InRange(distance, 5f, 6.2f);
        Assert.False(box.IntersectRay(camera.ScreenPointToRay(new Vector2(0, 0)), out _));
    }

    [Fact]
    public void The_main_camera_is_the_first_live_one_marked_main()
    {
        var runtime = TestRuntime.Create();
        Assert.Null(runtime.MainCamera);
        var side = Camera(runtime, false);
        // A new camera is marked main by default, so the first one has to be unmarked for the
        // second to be chosen.
        side.IsMain = false;
        var main = Camera(runtime, false);

        Assert.Same(main, runtime.MainCamera);
        // The full name is required: inside this class, plain Camera in an expression means the
        // helper method.
        Assert.Same(main, Snacklift.Engine.World.Camera.Main(runtime));

        main.GameObject.SetActive(false);
        // The unmarked camera is still live but does not step in.
        Assert.Null(runtime.MainCamera);
    }
}
