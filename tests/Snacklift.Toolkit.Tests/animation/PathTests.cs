/*
 * Checks moves along a list of points: how the time is shared between segments, where the walker
 * faces, and when callbacks run on single and looping paths. A path starts at the walker's own
 * position and its time is spread by length, so each segment gets its share of the total. Tests
 * record the game time at which a position or callback is first seen, measured from the call that
 * started the path.
 */
using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Toolkit.Animation;

namespace Snacklift.Toolkit.Tests.Animation;

public sealed class PathTests
{
    [Fact]
    public void Segments_of_3_1_and_0_units_in_4_seconds_take_3_s_and_1_s_and_the_empty_one_a_frame()
    {
        var world = new ToolkitWorld();
        var walker = new GameObject("Walker").Transform;
        world.Step();
        var start = world.Now;
        var cornerAt = double.NaN;
        var endAt = double.NaN;
        var calledAt = double.NaN;

        // 4 units in 4 s is one unit a second: 3 s to the corner, 1 s up, and no time for the
        // repeated point.
        walker.MoveInPath([new Vector3(3, 0, 0), new Vector3(3, 1, 0), new Vector3(3, 1, 0)], 4, isLookAt: false, isLoop: false)
            .SetAction(() => calledAt = world.Now - start);
        world.Run(5, () =>
        {
            // Each segment's first step puts the walker exactly on its start point.
            if (double.IsNaN(cornerAt) && walker.Position == new Vector3(3, 0, 0))
            {
                cornerAt = world.Now - start;
            }

            if (double.IsNaN(endAt) && walker.Position == new Vector3(3, 1, 0))
            {
                endAt = world.Now - start;
            }
        });

        // A point is seen on the first frame at or after its time, hence the allowance of one
        // frame; 1e-6 covers rounding of the clock.
        Assert.InRange(cornerAt, 3 - 1e-6, 3 + ToolkitWorld.Frame + 1e-6);
        Assert.InRange(endAt - cornerAt, 1 - 1e-6, 1 + ToolkitWorld.Frame + 1e-6);
        // The empty last segment still takes one frame, so the callback comes a frame after the
        // end point is reached.
        Assert.Equal(endAt + ToolkitWorld.Frame, calledAt, 6);
    }

    [Fact]
    public void A_looping_path_with_look_at_faces_its_next_point_and_calls_back_every_lap()
    {
        var world = new ToolkitWorld();
        var posts = new[] { new GameObject("A").Transform, new GameObject("B").Transform };
        posts[0].Position = new Vector3(4, 0, 0);
        posts[1].Position = new Vector3(4, 0, 4);
        var walker = new GameObject("Walker").Transform;
        world.Step();
        var laps = new List<int>();

        var start = world.Now;
        // Rounding to whole seconds hides the frame or so by which a lap may end late.
        walker.MoveInPath(posts, 2, isLookAt: true, isLoop: true).SetAction(() => laps.Add((int)Math.Round(world.Now - start)));
        world.Step(10);
        Assert.Equal(1f, walker.Forward.X, 3); // heading for A along +X
        // 60 frames are 1.2 s, past A, which is reached halfway through the 2 s lap.
        world.Step(50);
        Assert.Equal(1f, walker.Forward.Z, 3); // then for B along +Z

        // Brings the total to 7.7 s, after the third lap ends near 6 s and before a fourth could
        // near 8 s.
        world.Run(6.5, () => { });

        // The first lap runs from the start to A and B; every later lap from B back to A and to B again.
        Assert.Equal([2, 4, 6], laps);
    }

    [Fact]
    public void A_path_with_no_length_stands_on_its_last_point_at_once_and_calls_back_on_the_next_frame()
    {
        var world = new ToolkitWorld();
        var still = new GameObject("Still").Transform;
        still.Position = new Vector3(1, 2, 3);
        world.Step();
        var calls = 0;

        still.MoveInPath([new Vector3(1, 2, 3), new Vector3(1, 2, 3)], 3, isLookAt: false, isLoop: false).SetAction(() => calls++);
        // Holds before any further frame is stepped, since the call itself places the walker.
        Assert.Equal(new Vector3(1, 2, 3), still.Position);
        Assert.Equal(0, calls);

        world.Step();
        Assert.Equal(1, calls);
        // Sharing time by length divides by the total length, here 0; a NaN from that would show
        // in the position.
        Assert.True(float.IsFinite(still.Position.X));
        world.Step(10);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_callback_that_starts_another_move_ends_the_loop()
    {
        var world = new ToolkitWorld();
        var walker = new GameObject("Walker").Transform;
        world.Step();
        var laps = 0;
        var moves = 0;

        // The callback starts a move on the same transform, which replaces the looping path, so
        // the path must not begin a second lap.
        walker.MoveInPath([new Vector3(2, 0, 0)], 1, isLookAt: false, isLoop: true).SetAction(() =>
        {
            laps++;
            walker.MoveInTime(new Vector3(0, 5, 0), 1).SetAction(() => moves++);
        });
        // 4 s would be enough for four laps if the loop went on.
        world.Step(200);

        Assert.Equal((1, 1), (laps, moves));
        Assert.Equal(new Vector3(0, 5, 0), walker.Position);
    }
}
