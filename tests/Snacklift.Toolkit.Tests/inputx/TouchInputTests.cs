/*
 * Feeds finger positions to a TouchInput component frame by frame and checks the movement it
 * reports. Reader builds a 540 by 960 screen and starts the component; Fingers then replaces the
 * touches and steps once. Movement is the difference between two frames, so a test needs at least
 * two Fingers calls to see any.
 */
using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Toolkit.InputX;

namespace Snacklift.Toolkit.Tests.InputX;

public sealed class TouchInputTests
{
    private static (ToolkitWorld World, TouchInput Reader) Reader()
    {
        var world = new ToolkitWorld();
        world.Runtime.Screen.Width = 540;
        world.Runtime.Screen.Height = 960;
        var reader = new GameObject("Swipe").AddComponent<TouchInput>();
        world.Step(); // it starts and takes the screen's size
        return (world, reader);
    }

    /// <summary>
    /// Calling this without fingers lifts them all.
    /// </summary>
    private static void Fingers(ToolkitWorld world, params (int Id, float X, float Y)[] fingers)
    {
        world.Runtime.Input.SetTouches(fingers.Select(f => (f.Id, new Vector2(f.X, f.Y))).ToArray());
        world.Step();
    }

    [Fact]
    public void A_right_half_touch_moving_30_pixels_right_gives_30_until_it_ends()
    {
        var (world, reader) = Reader();

        Fingers(world, (1, 400, 500));
        Fingers(world, (1, 430, 490));
        // From (400, 500) to (430, 490) is +30 and -10.
        Assert.Equal((30f, -10f), (reader.m_x, reader.m_y));
        // The scaled value is the raw movement times 0.02, here 0.6.
        Assert.Equal(30f * 0.02f, reader.x, 5);
        Assert.Equal(new Vector3(430, 490, 0), reader.currentPos);

        Fingers(world, (1, 430, 490)); // resting: the last movement stays
        Assert.Equal(30f, reader.m_x);

        Fingers(world);
        Assert.Equal((0f, 0f), (reader.m_x, reader.m_y));
        Assert.Equal((540f, 960f), (reader.screenWidth, reader.screenHeight));
    }

    [Fact]
    public void A_left_half_touch_changes_nothing()
    {
        var (world, reader) = Reader();
        Fingers(world, (1, 100, 500));
        Fingers(world, (1, 140, 480));
        Fingers(world, (1, 269, 480)); // the middle is 270

        Assert.Equal((0f, 0f), (reader.m_x, reader.m_y));
        Assert.Equal(Vector3.Zero, reader.previousePos);
    }

    [Fact]
    public void With_two_right_half_touches_the_last_in_the_list_wins()
    {
        var (world, reader) = Reader();
        Fingers(world, (1, 100, 100), (2, 400, 100), (3, 500, 100));
        Fingers(world, (1, 130, 100), (2, 400, 100), (3, 480, 100));

        // Finger 1 moves 30 on the left half and finger 2 rests, so -20 can only come from finger
        // 3, going from 500 to 480.
        Assert.Equal(-20f, reader.m_x);
    }
}
