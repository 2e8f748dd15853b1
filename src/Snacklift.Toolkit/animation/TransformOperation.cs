using Snacklift.Engine.Routines;
using Snacklift.Engine.Scene;

namespace Snacklift.Toolkit.Animation;

/// <summary>
/// The animation runner of one transform, on an object of its own under the "VantriParent"
/// holder. It runs at most one routine per channel: move (moves, paths and jumps), rotation and
/// scale (scales and pulses). Starting a routine stops the one on its channel without calling its
/// callback; routines of different channels run side by side. Each routine advances once per frame
/// by the frame's scaled seconds and, when it ends, calls its channel's callback holder. When the
/// transform's object is destroyed, the runner destroys its own object and calls nothing.
/// </summary>
public sealed partial class TransformOperation : Component
{
    /// <summary>The transform this runner animates.</summary>
    public Transform t = null!;

    private Routine? moveInst;
    private ObjectAction? pathAction;
    private Routine? instRotation;
    private ObjectAction? rotationAction;
    private Routine? instScale;
    private ObjectAction? scaleAction;

    // Bumped by every start on a channel, so a routine can tell whether its callback replaced it.
    private int moveRuns;
    private int scaleRuns;

    /// <summary>True when the animated transform's object no longer exists.</summary>
    private bool Gone => t is null || t.GameObject.IsDestroyed;

    /// <summary>Sets the transform to animate and starts watching it: once its object is destroyed, this runner's object goes too.</summary>
    public void setT(Transform t)
    {
        this.t = t;
        StartRoutine(Watch());
    }

    /// <summary>The transform this runner animates.</summary>
    public Transform getT() => t;

    /// <summary>A new callback holder for the move channel, called when the next move, path lap or jump completes.</summary>
    public ObjectAction SetPathAction() => pathAction = new ObjectAction();

    /// <summary>A new callback holder for the rotation channel.</summary>
    public ObjectAction SetRotationAction() => rotationAction = new ObjectAction();

    /// <summary>A new callback holder for the scale channel (called after every pulse of a loop scale).</summary>
    public ObjectAction SetScaleAction() => scaleAction = new ObjectAction();

    /// <summary>Stops the move routine, if any, and destroys this runner's object.</summary>
    public void StopMove()
    {
        moveInst?.Stop();
        moveInst = null;
        DestroyRunner();
    }

    /// <summary>Stops the scale or pulse routine, if any; the runner stays.</summary>
    public void StopScaleInTime()
    {
        instScale?.Stop();
        instScale = null;
    }

    private void StartMove(IEnumerator<Wait> body)
    {
        moveInst?.Stop();
        moveRuns++;
        moveInst = StartRoutine(body);
    }

    private void StartRotation(IEnumerator<Wait> body)
    {
        instRotation?.Stop();
        instRotation = StartRoutine(body);
    }

    private void StartScale(IEnumerator<Wait> body)
    {
        instScale?.Stop();
        scaleRuns++;
        instScale = StartRoutine(body);
    }

    private void DestroyRunner()
    {
        if (!GameObject.IsDestroyed)
        {
            Runtime.Destroy(GameObject);
        }
    }

    private IEnumerator<Wait> Watch()
    {
        while (!Gone)
        {
            yield return Wait.NextFrame;
        }

        DestroyRunner();
    }

    /// <summary>The frame's scaled seconds, the step every routine advances by.</summary>
    private float FrameSeconds => Time.DeltaTime;
}
