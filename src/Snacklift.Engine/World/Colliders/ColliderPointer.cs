using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.World;

/// <summary>
/// The pointer's events on colliders, delivered at step 4a of the frame after the UI's: a press
/// that the UI does not take casts a ray from the main camera through the pointer, and the
/// nearest collider hit gets the press. Its object's live components then hear, in this order:
/// down (<see cref="IColliderDownHandler"/>) in the frame of the press; drag
/// (<see cref="IColliderDragHandler"/>) in every later frame the press is held; up
/// (<see cref="IColliderUpHandler"/>) in the frame of the release, and then a click
/// (<see cref="IColliderClickHandler"/>) when the pointer is over the same collider again.
/// A press and a release between two frames come as down, up and click in one frame, and so does
/// every further press and release before the next frame, in order, each where it happened. A
/// collider hidden, disabled or destroyed while pressed hears nothing more of that press.
/// </summary>
public sealed class ColliderPointer : FrameSystem
{
    private static readonly Action<Component> Down = static c => ((IColliderDownHandler)c).OnColliderDown();
    private static readonly Action<Component> Drag = static c => ((IColliderDragHandler)c).OnColliderDrag();
    private static readonly Action<Component> Up = static c => ((IColliderUpHandler)c).OnColliderUp();
    private static readonly Action<Component> Click = static c => ((IColliderClickHandler)c).OnColliderClick();

    internal ColliderPointer()
    {
    }

    /// <summary>The collider the held press went down on, or null.</summary>
    public Collider? Pressed { get; private set; }

    protected internal override void DispatchInput(Runtime runtime)
    {
        var input = runtime.Input;
        if (Pressed is { IsActiveAndEnabled: false })
        {
            Pressed = null;
        }

        var transitions = input.PointerTransitions;
        if (transitions.Length == 0 && input.PointerHeld)
        {
            Send<IColliderDragHandler>(runtime, Pressed, "OnColliderDrag", Drag);
        }

        foreach (var transition in transitions)
        {
            if (transition.Down)
            {
                Pressed = runtime.Ui.CatchesPointerAt(transition.Position) ? null : ColliderAt(runtime, transition.Position);
                Send<IColliderDownHandler>(runtime, Pressed, "OnColliderDown", Down);
            }
            else if (Pressed is { } released)
            {
                Pressed = null;
                Send<IColliderUpHandler>(runtime, released, "OnColliderUp", Up);
                if (released.IsActiveAndEnabled && ColliderAt(runtime, transition.Position) == released)
                {
                    Send<IColliderClickHandler>(runtime, released, "OnColliderClick", Click);
                }
            }
        }
    }

    private static Collider? ColliderAt(Runtime runtime, System.Numerics.Vector2 screen) =>
        runtime.MainCamera is { } camera && runtime.World.Raycast(camera, screen, out var hit)
            ? hit.Collider
            : null;

    private static void Send<T>(Runtime runtime, Collider? collider, string what, Action<Component> call)
        where T : class
    {
        if (collider is null)
        {
            return;
        }

        // By index: a handler may add or destroy components of the object.
        var owner = collider.GameObject;
        for (var i = 0; i < owner.ComponentCount; i++)
        {
            var component = owner.GetComponentAt(i);
            if (component is T && component.IsActiveAndEnabled)
            {
                runtime.Guard(component, what, call);
            }
        }
    }
}
