namespace Snacklift.Engine.Running;

/// <summary>How <see cref="Runtime.Step(double, StepMode)"/> turns a step of the manual clock into frames.</summary>
public enum StepMode
{
    /// <summary>One frame for the whole step, as the window's frames: what falls due within it runs on that frame, after its time.</summary>
    OneFrame,

    /// <summary>
    /// The step is cut into frames at the next due time of any delayed call, routine wait, tween
    /// end, animation event or async wait, so each runs with the clock at its due time and what it
    /// schedules counts from there; no frame is longer than the hitch clamp. Work due at the very
    /// moment it was scheduled (a delay of 0, a wait of one frame) still runs on the next frame.
    /// </summary>
    AtDueTimes,
}
