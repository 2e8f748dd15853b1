namespace Snacklift.Engine.Running;

/// <summary>
/// A subsystem of the runtime that takes part in every frame at fixed points (input and UI events,
/// animation, effects). Components run in between; see <see cref="Runtime.Frame"/> for the order.
/// </summary>
public abstract class FrameSystem
{
    /// <summary>Step 2: takes this frame's input snapshot.</summary>
    protected internal virtual void BeginFrame(Runtime runtime)
    {
    }

    /// <summary>Step 4a, after starts and before updates: delivers input events (clicks and the like).</summary>
    protected internal virtual void DispatchInput(Runtime runtime)
    {
    }

    /// <summary>Step 8a, after tweens and before late updates: advances animation and effects.</summary>
    protected internal virtual void Animate(Runtime runtime)
    {
    }

    /// <summary>Step 10, the end of the frame.</summary>
    protected internal virtual void EndFrame(Runtime runtime)
    {
    }
}
