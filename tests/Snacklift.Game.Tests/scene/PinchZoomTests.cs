/*
 * Checks that a change in finger distance or a turn of the wheel changes the camera's view by half
 * a unit per pixel, within limits. Zoomable sets up one camera with both zoom components and runs
 * a first frame; Pinch or AddWheel then supplies input, and the next Step applies it. Touches must
 * be set before Step, and a pinch needs two frames because the zoom comes from the change between
 * them.
 */
using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Tests.Scene;

/// <summary>Pinch zoom from two touches, for both kinds of camera, and the mouse wheel as a pinch.</summary>
public sealed class PinchZoomTests
{
    private static (GameWorld World, Camera Camera) Zoomable(bool orthographic, float fieldOfView = 60f, float size = 5f)
    {
        var world = GameWorld.Create();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.FieldOfView = fieldOfView;
        camera.OrthographicSize = size;
        camera.GameObject.AddComponent<PinchZoom>();
        camera.GameObject.AddComponent<WheelZoom>();
        world.Runtime.Step(GameWorld.Frame);
        return (world, camera);
    }

    /// <summary>Two fingers 100 px apart, then moved by <paramref name="apart"/> px further apart (each half of it) in the next frame.</summary>
    private static void Pinch(GameWorld world, float apart, int fingers = 2)
    {
        var input = world.Runtime.Input;
        var start = new (int, Vector2)[fingers];
        var moved = new (int, Vector2)[fingers];
        for (var i = 0; i < fingers; i++)
        {
            var side = i == 0 ? -1 : 1;
            // Finger 0 starts at x 250 and finger 1 at 370; the change in distance is what counts.
            // A third finger touches down but does not move.
            start[i] = (i, new Vector2(300 + (side * 50) + (i * 20), 400));
            moved[i] = (i, start[i].Item2 + new Vector2(i < 2 ? side * apart / 2 : 0, 0));
        }

        input.SetTouches(start);
        world.Runtime.Step(GameWorld.Frame);
        input.SetTouches(moved);
        world.Runtime.Step(GameWorld.Frame);
    }

    /// <summary>
    /// 10 px apart gives 60 − 5 = 55. 1000 px would go far below zero and stops at 0.1; 170 + 20
    /// would be 190 and stops at 179.9.
    /// </summary>
    [Theory]
    [InlineData(60f, 10f, 55f)]
    [InlineData(60f, -10f, 65f)]
    [InlineData(60f, 1000f, 0.1f)]
    [InlineData(170f, -40f, 179.9f)]
    public void Fingers_moving_apart_narrow_the_field_of_view_by_half_a_degree_a_pixel_within_its_limits(float from, float apart, float fieldOfView)
    {
        var (world, camera) = Zoomable(orthographic: false, fieldOfView: from);

        Pinch(world, apart);

        Assert.Equal(fieldOfView, camera.FieldOfView, 3);
    }

    /// <summary>
    /// Half a unit a pixel from size 5: 4 px gives 3, -4 px gives 7.
    /// </summary>
    [Theory]
    [InlineData(4f, 3f)]
    [InlineData(-4f, 7f)]
    [InlineData(100f, 0.1f)]
    public void On_an_orthographic_camera_the_pinch_changes_the_size_never_below_0_1(float apart, float size)
    {
        var (world, camera) = Zoomable(orthographic: true);

        Pinch(world, apart);

        Assert.Equal(size, camera.OrthographicSize, 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void One_touch_or_three_do_nothing(int fingers)
    {
        var (world, camera) = Zoomable(orthographic: false);

        Pinch(world, 40, fingers);

        Assert.Equal(60f, camera.FieldOfView);
    }

    /// <summary>
    /// A notch is worth 8 × 0.5 = 4 degrees, so -2 gives 68. Far turns stop at 18 and 70, a
    /// narrower range than a touch pinch has.
    /// </summary>
    [Theory]
    [InlineData(1f, 56f)]
    [InlineData(-2f, 68f)]
    [InlineData(20f, 18f)]
    [InlineData(-20f, 70f)]
    public void The_wheel_zooms_as_a_pinch_of_8_pixels_a_notch_within_the_framing_range(float notches, float fieldOfView)
    {
        var (world, camera) = Zoomable(orthographic: false);

        world.Runtime.Input.AddWheel(notches);
        world.Runtime.Step(GameWorld.Frame);

        Assert.Equal(fieldOfView, camera.FieldOfView, 3);
    }
}
