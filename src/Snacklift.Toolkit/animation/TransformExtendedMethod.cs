using System.Numerics;
using Snacklift.Engine.Scene;

namespace Snacklift.Toolkit.Animation;

/// <summary>
/// Animates a transform with one call: each operation finds (or makes) the transform's runner,
/// replaces the routine on that operation's channel, and returns a fresh callback holder for the
/// channel, so that <c>t.MoveInTime(point, 2).SetAction(done)</c> calls <c>done</c> when the move
/// completes. Durations are in seconds of scaled game time.
/// </summary>
public static class TransformExtendedMethod
{
    /// <summary>The current runtime's runners, in creation order; destroyed runners stay listed.</summary>
    public static IReadOnlyList<TransformOperation> operation => ToolkitRuntime.State<TransformOperationRegistry>().Operations;

    /// <summary>Moves <paramref name="t"/>'s world position to <paramref name="target"/>'s (followed every frame) in <paramref name="second"/> seconds.</summary>
    public static TransformOperation.ObjectAction MoveInTime(this Transform t, Transform target, float second)
    {
        var runner = GetOperation(t);
        runner.MoveInTime(target, second);
        return runner.SetPathAction();
    }

    /// <summary>Moves <paramref name="t"/>'s world position to the point <paramref name="target"/> in <paramref name="second"/> seconds.</summary>
    public static TransformOperation.ObjectAction MoveInTime(this Transform t, Vector3 target, float second)
    {
        var runner = GetOperation(t);
        runner.MoveInTimeWithVector(target, second);
        return runner.SetPathAction();
    }

    /// <summary>Moves <paramref name="t"/>'s local position to <paramref name="target"/> in <paramref name="second"/> seconds.</summary>
    public static TransformOperation.ObjectAction LocalMoveInTime(this Transform t, Vector3 target, float second)
    {
        var runner = GetOperation(t);
        runner.LocalMoveInTimeWithVector(target, second);
        return runner.SetPathAction();
    }

    /// <summary>Moves <paramref name="t"/> through the targets' positions at constant speed in <paramref name="second"/> seconds (see <see cref="TransformOperation.MoveInPath"/>).</summary>
    public static TransformOperation.ObjectAction MoveInPath(this Transform t, Transform[] targets, float second, bool isLookAt, bool isLoop)
    {
        var runner = GetOperation(t);
        runner.MoveInPath(targets, second, isLookAt, isLoop);
        return runner.SetPathAction();
    }

    /// <summary>Moves <paramref name="t"/> through the points at constant speed in <paramref name="second"/> seconds.</summary>
    public static TransformOperation.ObjectAction MoveInPath(this Transform t, Vector3[] targets, float second, bool isLookAt, bool isLoop)
    {
        var runner = GetOperation(t);
        runner.MoveInPathWithVector(targets, second, isLookAt, isLoop);
        return runner.SetPathAction();
    }

    /// <summary>Jumps <paramref name="t"/> to <paramref name="target"/>'s position in an arc in <paramref name="second"/> seconds.</summary>
    public static TransformOperation.ObjectAction JumpInTime(this Transform t, Transform target, float second, float jumpValue)
    {
        var runner = GetOperation(t);
        runner.JumpInTime(target, second, jumpValue);
        return runner.SetPathAction();
    }

    /// <summary>Jumps <paramref name="t"/> to the point <paramref name="target"/> in an arc in <paramref name="second"/> seconds.</summary>
    public static TransformOperation.ObjectAction JumpInTime(this Transform t, Vector3 target, float second, float jumpValue)
    {
        var runner = GetOperation(t);
        runner.JumpInTimeWithVector(target, second, jumpValue);
        return runner.SetPathAction();
    }

    /// <summary>Turns <paramref name="t"/> to <paramref name="target"/>'s world rotation (followed every frame) in <paramref name="second"/> seconds.</summary>
    public static TransformOperation.ObjectAction RotationInTime(this Transform t, Transform target, float second)
    {
        var runner = GetOperation(t);
        runner.RotationInTime(target, second);
        return runner.SetRotationAction();
    }

    /// <summary>Turns <paramref name="t"/> to the Euler angles <paramref name="target"/> (degrees) in <paramref name="second"/> seconds.</summary>
    public static TransformOperation.ObjectAction RotationInTime(this Transform t, Vector3 target, float second)
    {
        var runner = GetOperation(t);
        runner.RotationInTimeWithVector(target, second);
        return runner.SetRotationAction();
    }

    /// <summary>Scales <paramref name="t"/> to <paramref name="target"/>'s local scale (followed every frame) in <paramref name="second"/> seconds.</summary>
    public static TransformOperation.ObjectAction ScaleInTime(this Transform t, Transform target, float second)
    {
        var runner = GetOperation(t);
        runner.ScaleInTime(target, second);
        return runner.SetScaleAction();
    }

    /// <summary>Scales <paramref name="t"/> to <paramref name="target"/> in <paramref name="second"/> seconds.</summary>
    public static TransformOperation.ObjectAction ScaleInTime(this Transform t, Vector3 target, float second)
    {
        var runner = GetOperation(t);
        runner.ScaleInTime_Vector(target, second);
        return runner.SetScaleAction();
    }

    /// <summary>Pulses <paramref name="t"/>'s scale out to <paramref name="target"/>'s and back every <paramref name="second"/> seconds; the callback runs after every pulse.</summary>
    public static TransformOperation.ObjectAction LoopScaleInTime(this Transform t, Transform target, float second)
    {
        var runner = GetOperation(t);
        runner.LoopScaleInTime(target, second);
        return runner.SetScaleAction();
    }

    /// <summary>Pulses <paramref name="t"/>'s scale out to <paramref name="target"/> and back every <paramref name="second"/> seconds.</summary>
    public static TransformOperation.ObjectAction LoopScaleInTime(this Transform t, Vector3 target, float second)
    {
        var runner = GetOperation(t);
        runner.LoopScaleInTimeWithVector(target, second);
        return runner.SetScaleAction();
    }

    /// <summary>Stops <paramref name="t"/>'s move channel and destroys its runner; the next operation makes a new one.</summary>
    public static void StopMove(this Transform t) => GetOperation(t).StopMove();

    /// <summary>The first live runner of <paramref name="t"/> in the registry, or a new one.</summary>
    private static TransformOperation GetOperation(Transform t)
    {
        var registry = t.GameObject.Runtime.Services.Get<TransformOperationRegistry>();
        foreach (var runner in registry.Operations)
        {
            if (runner.t == t && !runner.GameObject.IsDestroyed)
            {
                return runner;
            }
        }

        var made = new GameObject("Vantri(" + t.GameObject.Name + ")").AddComponent<TransformOperation>();
        made.setT(t);
        registry.Operations.Add(made);
        VantriParent.ChildOfVantri(made.Transform);
        return made;
    }
}
