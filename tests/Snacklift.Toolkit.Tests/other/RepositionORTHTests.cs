/*
 * Checks that RepositionORTH multiplies an object's x by the screen's aspect ratio over a
 * reference ratio, once, and leaves y and z alone. The screen size is set first, then the object
 * is made inside Runtime.Build, and the resulting position is read afterwards.
 */
using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Toolkit.Other;

namespace Snacklift.Toolkit.Tests.Other;

public sealed class RepositionORTHTests
{
    [Theory]
    [InlineData(1080, 1920, 2f, 2f)] // the reference 9:16: unchanged
    [InlineData(1080, 2160, 2f, 1.7778f)] // narrower, aspect 0.5
    [InlineData(1920, 1080, 2f, 6.3210f)] // landscape: 16/9 over the landscape reference
    [InlineData(1000, 1000, -1.5f, -2.6667f)] // square counts as portrait
    public void The_object_s_x_follows_the_screen_s_aspect_once_when_it_is_made(int width, int height, float x, float expected)
    {
        // For 1080 by 2160 the aspect is 0.5, and 0.5 / 0.5625 * 2 gives 1.7778. The square gives
        // 1 / 0.5625 * -1.5, or -2.6667.
        var world = new ToolkitWorld();
        world.Runtime.Screen.Width = width;
        world.Runtime.Screen.Height = height;

        RepositionORTH placed = null!;
        world.Runtime.Build(() =>
        {
            placed = new GameObject("Marker").AddComponent<RepositionORTH>();
            // The position is set after AddComponent but still inside Build, and the expected
            // values require that the component sees it.
            placed.Transform.Position = new Vector3(x, 3, 4);
        });
        world.Runtime.Screen.Width = 500; // later changes move nothing
        world.Step();

        Assert.Equal(expected, placed.Transform.Position.X, 3);
        Assert.Equal((3f, 4f), (placed.Transform.Position.Y, placed.Transform.Position.Z));
    }

    [Fact]
    public void A_landscape_reference_of_its_own_is_used_on_a_wide_screen()
    {
        var world = new ToolkitWorld();
        world.Runtime.Screen.Width = 1600;
        world.Runtime.Screen.Height = 1000;

        RepositionORTH placed = null!;
        world.Runtime.Build(() =>
        {
            placed = new GameObject("Marker").AddComponent<RepositionORTH>();
            // The screen's 1600 / 1000 equals this reference, so the factor is 1 and x stays 2.
            placed.defaultHorizontalAspectRatio = 1.6f;
            placed.Transform.Position = new Vector3(2, 0, 0);
        });

        Assert.Equal(2f, placed.Transform.Position.X, 4);
    }
}
