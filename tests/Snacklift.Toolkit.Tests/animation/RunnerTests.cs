/*
 * Checks how operations on a transform share a runner object, listed in
 * TransformExtendedMethod.operation and parented under a common holder. The first operation on a
 * transform adds its runner and later ones reuse it, until StopMove destroys it. A destroyed
 * runner keeps its place in the list, so indexes follow the order of creation. The tests index
 * that static list from 0, so they depend on it being empty once a new ToolkitWorld exists.
 */
using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Toolkit.Animation;

namespace Snacklift.Toolkit.Tests.Animation;

public sealed class RunnerTests
{
    [Fact]
    public void Every_operation_on_a_transform_reaches_its_one_runner_under_the_holder()
    {
        var world = new ToolkitWorld();
        var box = new GameObject("Box").Transform;
        var other = new GameObject("Other").Transform;

        box.MoveInTime(Vector3.One, 1);
        box.RotationInTime(Vector3.One, 1);
        other.ScaleInTime(Vector3.One, 1);
        box.LoopScaleInTime(Vector3.One, 1);

        // Four calls on two transforms leave two entries in order of first use; the later loop on
        // box joins runner 0.
        Assert.Equal(["Vantri(Box)", "Vantri(Other)"], TransformExtendedMethod.operation.Select(r => r.GameObject.Name));
        Assert.Same(box, TransformExtendedMethod.operation[0].getT());
        var holder = world.Runtime.ActiveScene.Find(VantriParent.HolderName);
        Assert.NotNull(holder);
        Assert.Same(holder.Transform, VantriParent.Holder);
        Assert.All(TransformExtendedMethod.operation, r => Assert.Same(holder.Transform, r.Transform.Parent));
    }

    [Fact]
    public void Stop_move_destroys_the_runner_so_the_next_operation_makes_a_new_one_and_a_lone_stop_makes_and_ends_one()
    {
        var world = new ToolkitWorld();
        var box = new GameObject("Box").Transform;
        world.Step();
        box.MoveInTime(new Vector3(5, 0, 0), 1);
        world.Step(10);

        box.StopMove();
        var stoppedAt = box.Position;
        world.Step(60);
        Assert.Equal(stoppedAt, box.Position);
        box.MoveInTime(Vector3.Zero, 1);

        var fresh = new GameObject("Fresh").Transform;
        fresh.StopMove();

        var runners = TransformExtendedMethod.operation;
        // Entry 0 is the runner box.StopMove ended, entry 1 its replacement, and entry 2 the one
        // that fresh.StopMove both made and ended.
        Assert.Equal(3, runners.Count);
        Assert.Equal([true, false, true], runners.Select(r => r.GameObject.IsDestroyed));
        Assert.Same(fresh, runners[2].t);
    }

    [Fact]
    public void The_holder_is_made_again_after_it_was_destroyed()
    {
        var world = new ToolkitWorld();
        new GameObject("Box").Transform.MoveInTime(Vector3.One, 1);
        VantriParent.Holder!.GameObject.Destroy();
        // No step runs between Destroy and this read, so the holder must count as gone at once.
        Assert.Null(VantriParent.Holder);

        new GameObject("Next").Transform.MoveInTime(Vector3.One, 1);

        Assert.NotNull(VantriParent.Holder);
        Assert.Same(VantriParent.Holder, TransformExtendedMethod.operation[^1].Transform.Parent);
        Assert.NotNull(world.Runtime);
    }

    [Fact]
    public void Scaling_through_a_runner_whose_object_is_gone_logs_it_and_scales_nothing()
    {
        var world = new ToolkitWorld();
        var box = new GameObject("Box").Transform;
        box.MoveInTime(Vector3.One, 1);
        var runner = TransformExtendedMethod.operation[0];
        runner.GameObject.Destroy();

        // The kept reference is called directly, so the request lands on the destroyed runner
        // itself. The log line then names the target, Box, not the runner.
        runner.ScaleInTime_Vector(new Vector3(4, 4, 4), 1);
        world.Step(100);

        Assert.Contains("destroy obj Box", world.Log.Lines);
        Assert.Equal(Vector3.One, box.LocalScale);
    }
}
