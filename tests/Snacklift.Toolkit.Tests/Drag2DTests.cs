/*
 * Checks dragging a tile with the pointer: which axes it may move on, how marker transforms limit
 * it, and that it follows the pointer under a perspective camera. Each test builds a world, then a
 * camera and a tile at the origin, and sends pointer positions, each of which steps at least one
 * frame. A drag lasts as long as the pointer is held, so later calls in a test continue the same
 * grip.
 */
using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;

namespace Snacklift.Toolkit.Tests;

public sealed class Drag2DTests
{
    private static Drag2D Tile(ToolkitWorld world, Drag2D.DragType type, bool orthographic = true)
    {
        var camera = ColliderKit.Camera(world, orthographic);
        var tile = new GameObject("Tile").AddComponent<Drag2D>();
        tile.GameObject.AddComponent<BoxCollider>();
        tile.cam = camera;
        tile.type = type;
        return tile;
    }

    private static Transform Marker(float x, float y) => new GameObject("Marker").Transform.With(new Vector3(x, y, 0));

    [Theory]
    [InlineData(Drag2D.DragType.Both, 1.5f, 1.0f)]
    [InlineData(Drag2D.DragType.xAxis, 1.5f, 0f)]
    [InlineData(Drag2D.DragType.yAxis, 0f, 1.0f)]
    public void A_diagonal_drag_moves_the_tile_along_its_free_axes_keeping_the_grip(Drag2D.DragType type, float x, float y)
    {
        var world = new ToolkitWorld();
        var tile = Tile(world, type);

        world.Pointer(ColliderKit.Pixel(0.2f, -0.3f), held: true); // gripped off its centre
        Assert.True(tile.isDrag);
        // From (0.2, -0.3) to (1.7, 0.7) is a shift of (1.5, 1.0), which the tile must make
        // without jumping its centre to the pointer. The second frame has the pointer at rest and
        // must add nothing.
        world.Pointer(ColliderKit.Pixel(1.7f, 0.7f), held: true, frames: 2);
        world.Pointer(ColliderKit.Pixel(1.7f, 0.7f), held: false);

        Assert.False(tile.isDrag);
        Assert.Equal(x, tile.Transform.Position.X, 3);
        Assert.Equal(y, tile.Transform.Position.Y, 3);
        Assert.Equal(0f, tile.Transform.Position.Z);
    }

    [Fact]
    public void Markers_bound_the_drag_minimum_first_then_maximum()
    {
        var world = new ToolkitWorld();
        var tile = Tile(world, Drag2D.DragType.xAxis);
        tile.minX = Marker(-1, 0);
        tile.maxX = Marker(2, 0);

        world.Pointer(ColliderKit.Pixel(0, 0), held: true);
        var leftmost = float.MaxValue;
        // Quarter steps are exact in a float, so the loop does reach -2.5, well past the marker at
        // -1. The pointer also drifts in y, which a tile on the x axis must ignore.
        for (var x = 0f; x >= -2.5f; x -= 0.25f)
        {
            world.Pointer(ColliderKit.Pixel(x, 0.4f * x), held: true);
            // Keeps the extreme of all frames, so a single overshoot that is corrected later still
            // fails.
            leftmost = MathF.Min(leftmost, tile.Transform.Position.X);
        }

        Assert.Equal(-1f, leftmost, 4);
        world.Pointer(ColliderKit.Pixel(2.6f, 0), held: true);
        Assert.Equal(2f, tile.Transform.Position.X, 4);
        Assert.Equal(0f, tile.Transform.Position.Y);

        // Crossed markers: the maximum wins.
        tile.minX = Marker(1, 0);
        // The pointer asks for -2, the minimum raises that to 1, and the maximum then cuts it to
        // 0.5.
        tile.maxX = Marker(0.5f, 0);
        world.Pointer(ColliderKit.Pixel(-2, 0), held: true);
        Assert.Equal(0.5f, tile.Transform.Position.X, 4);
    }

    [Fact]
    public void With_a_perspective_camera_the_tile_stays_under_the_pointer()
    {
        var world = new ToolkitWorld();
        var tile = Tile(world, Drag2D.DragType.Both, orthographic: false);
        var camera = tile.cam;
        var target = new Vector3(1.2f, -0.8f, 0);

        // The middle of the 540 × 960 screen shows the origin, so the tile is gripped at its
        // centre and should end exactly on the target.
        world.Pointer(new Vector2(270, 480), held: true);
        var screen = camera.WorldToScreenPoint(target);
        world.Pointer(new Vector2(screen.X, screen.Y), held: true);

        Assert.Equal(target.X, tile.Transform.Position.X, 3);
        Assert.Equal(target.Y, tile.Transform.Position.Y, 3);
    }
}

internal static class TransformPlacing
{
    /// <summary>
    /// Returns the same transform so that a marker can be made and placed in one expression.
    /// </summary>
    public static Transform With(this Transform transform, Vector3 position)
    {
        transform.Position = position;
        return transform;
    }
}
