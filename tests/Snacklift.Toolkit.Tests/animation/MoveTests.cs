/*
 * Checks timed moves, rotations, scalings and jumps of a transform, and when their callbacks run.
 * Each test steps the world once so that a frame time exists, starts an animation and sets its
 * callback on the returned object, then steps on a manual clock at 0.02 s a frame. Starting a move
 * on a transform that is already moving replaces the old move, while rotation and scale run on
 * their own beside it.
 */
using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Toolkit.Animation;

namespace Snacklift.Toolkit.Tests.Animation;

public sealed class MoveTests
{
    [Fact]
    public void A_two_second_move_completes_the_frame_after_it_reaches_the_point_and_calls_back_once()
    {
        var world = new ToolkitWorld();
        var box = new GameObject("Box").Transform;
        box.Position = new Vector3(1, 0, 0);
        var point = new Vector3(1, 4, -2);
        world.Step(); // a frame of 1/50 s before the call, as in play
        var calls = new List<double>();
        var start = world.Now;

        box.MoveInTime(point, 2).SetAction(() => calls.Add(world.Now - start));
        Assert.Equal(new Vector3(1, 0, 0), box.Position); // the first step leaves it at its start

        var reached = double.NaN;
        var exactBeforeEnd = false;
        // Runs a second longer than the move, so that a repeated callback would be caught by the
        // single-call check.
        world.Run(3, () =>
        {
            // The share of the way still to go: 1 at the start and 0 at the point. The way is
            // about 4.47 units, so 0.001 means within about 0.0045 of it.
            var left = Vector3.Distance(box.Position, point) / Vector3.Distance(new Vector3(1, 0, 0), point);
            if (double.IsNaN(reached) && left < 0.001)
            {
                reached = world.Now - start;
            }

            // Checked after every frame: the box may not equal the point exactly while the
            // callback is still to come.
            exactBeforeEnd |= calls.Count == 0 && box.Position == point;
        });

        Assert.InRange(reached, 2 - ToolkitWorld.Frame, 2 + ToolkitWorld.Frame);
        var done = Assert.Single(calls);
        // The move arrives within rounding on one frame, and the next frame, 0.02 s later, sets
        // the exact point and calls back.
        Assert.Equal(reached + ToolkitWorld.Frame, done, 3);
        Assert.False(exactBeforeEnd, "the point is set exactly only on the completing frame");
        Assert.Equal(point, box.Position);
    }

    [Fact]
    public void A_second_move_replaces_the_first_from_where_it_stands_and_the_first_never_calls_back()
    {
        var world = new ToolkitWorld();
        var box = new GameObject("Box").Transform;
        world.Step();
        var calls = new List<string>();
        box.MoveInTime(new Vector3(10, 0, 0), 1).SetAction(() => calls.Add("first"));
        world.Step(25); // halfway
        var halfway = box.Position;

        // The new target keeps the current x, so any later change of x could come only from the
        // first move still running.
        box.MoveInTime(new Vector3(halfway.X, 5, 0), 1).SetAction(() => calls.Add("second"));
        Assert.Equal(halfway, box.Position);
        world.Step(10);
        Assert.Equal(halfway.X, box.Position.X); // x no longer moves
        // Two more seconds take the clock past the end of both moves, so a late callback of the
        // first would show.
        world.Step(100);

        Assert.Equal(["second"], calls);
        Assert.Equal(new Vector3(halfway.X, 5, 0), box.Position);
        Assert.InRange(halfway.X, 4.5f, 5.5f);
    }

    [Fact]
    public void Rotation_and_scale_run_beside_a_move_and_each_calls_its_own_callback()
    {
        var world = new ToolkitWorld();
        var box = new GameObject("Box").Transform;
        world.Step();
        var calls = new List<string>();

        box.MoveInTime(new Vector3(0, 2, 0), 1).SetAction(() => calls.Add("move"));
        box.RotationInTime(new Vector3(0, 90, 0), 1).SetAction(() => calls.Add("rotation"));
        box.ScaleInTime(new Vector3(3, 3, 3), 1).SetAction(() => calls.Add("scale"));
        // 25 frames are 0.5 s, half of each animation, hence the ranges around 1, 45 and 2.
        world.Step(25);

        Assert.InRange(box.Position.Y, 0.9f, 1.1f);
        Assert.InRange(box.EulerAngles.Y, 40f, 50f);
        Assert.InRange(box.LocalScale.X, 1.9f, 2.1f);

        world.Step(30);
        // All three end on the same frame, and their callbacks run in the order in which they were
        // started.
        Assert.Equal(["move", "rotation", "scale"], calls);
        Assert.Equal(new Vector3(0, 2, 0), box.Position);
        Assert.Equal(90f, box.EulerAngles.Y, 3);
        Assert.Equal(new Vector3(3, 3, 3), box.LocalScale);
    }

    [Fact]
    public void A_transform_target_is_followed_every_frame_and_a_local_move_works_in_the_parent_s_space()
    {
        var world = new ToolkitWorld();
        var runner = new GameObject("Runner").Transform;
        var target = new GameObject("Target").Transform;
        var parent = new GameObject("Parent").Transform;
        parent.Position = new Vector3(0, 10, 0);
        var child = new GameObject("Child", parent).Transform;
        world.Step();

        runner.MoveInTime(target, 1);
        child.LocalMoveInTime(new Vector3(2, 0, 0), 1);
        world.Step(20);
        // Comes 0.4 s into a move of 1 s, so a target position read only at the start would end
        // the runner at the origin.
        target.Position = new Vector3(0, 0, 8); // moves while followed
        world.Step(40);

        Assert.Equal(new Vector3(0, 0, 8), runner.Position);
        // The local target (2, 0, 0) plus the parent's (0, 10, 0) gives this world position.
        Assert.Equal(new Vector3(2, 10, 0), child.Position);
    }

    [Fact]
    public void A_transform_destroyed_mid_move_ends_the_runner_without_calling_back()
    {
        var world = new ToolkitWorld();
        var box = new GameObject("Box");
        world.Step();
        var called = false;
        box.Transform.MoveInTime(new Vector3(5, 0, 0), 1).SetAction(() => called = true);
        // Fetched before the box is destroyed, so that its own end can be checked later. The
        // static list must hold just this one runner here.
        var runner = Assert.Single(TransformExtendedMethod.operation);
        world.Step(10);

        box.Destroy();
        world.Step(100);

        Assert.False(called);
        Assert.True(runner.GameObject.IsDestroyed);
    }

    /// <summary>
    /// The expected top is height + height × jumpValue × 0.5: for 2 and 1 that is 3, for 2 and 2 it
    /// is 4, and for height 0 it stays 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 3f)] // lifted by its own height × 0.5 at the middle
    [InlineData(2f, 2f, 4f)]
    [InlineData(0f, 1f, 0f)] // at height 0 the arc is flat
    public void A_jump_tops_out_by_its_height_and_lands_on_its_target(float height, float jumpValue, float top)
    {
        var world = new ToolkitWorld();
        var ball = new GameObject("Ball").Transform;
        ball.Position = new Vector3(-3, height, 0);
        world.Step();
        var highest = float.MinValue;
        var calls = 0;

        ball.JumpInTime(new Vector3(3, height, 0), 1, jumpValue).SetAction(() => calls++);
        // Samples after each frame, so the top is the highest frame, not the exact peak; two
        // decimals allow for that.
        world.Run(1.5, () => highest = MathF.Max(highest, ball.Position.Y));

        Assert.Equal(top, highest, 2);
        Assert.Equal(new Vector3(3, height, 0), ball.Position);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_held_runner_keeps_its_channel_holder_so_a_holder_set_before_is_called()
    {
        var world = new ToolkitWorld();
        var box = new GameObject("Box").Transform;
        box.MoveInTime(Vector3.Zero, 0.1f);
        var runner = TransformExtendedMethod.operation[0];
        var called = 0;
        // The callback is set before the next move starts, the reverse of the usual order. If that
        // move made a new holder, the count would stay 0.
        runner.SetPathAction().SetAction(() => called++);

        runner.MoveInTimeWithVector(new Vector3(1, 1, 1), 0.2f);
        world.Step(20);

        Assert.Equal(1, called);
        Assert.Equal(new Vector3(1, 1, 1), box.Position);
    }
}
