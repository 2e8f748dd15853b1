using System.Numerics;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.UI;

public sealed partial class UiEventSystem
{
    private static readonly Func<Selectable, bool> Interactable = static s => s.IsInteractableInHierarchy;
    private static readonly Func<ScrollView, bool> Scrollable = static s => s.IsActiveAndEnabled;

    private Selectable? hovered;
    private Selectable? pressed;
    private ScrollView? pressScroll;
    private ScrollView? dragging;
    private TextInput? focused;
    private Vector2 pressPoint;
    private bool pressActive;
    private bool pressOnUi;

    /// <summary>The pointer in reference units, as of this frame's input pass.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The topmost graphic that catches the pointer this frame, or null over nothing of the UI.</summary>
    public Graphic? PointerTarget { get; private set; }

    /// <summary>True when the pointer is over a graphic that catches it: the UI, not the scene, owns the pointer there.</summary>
    public bool IsPointerOverUi => PointerTarget is not null;

    /// <summary>True while a press that began on the UI is held (a button press or a list drag), wherever the pointer is now.</summary>
    public bool IsPointerCaptured => pressActive && pressOnUi;

    /// <summary>The button or text input the pointer rests over, when no press is held.</summary>
    public Selectable? Hovered => hovered;

    /// <summary>The button or text input the held press belongs to (null once it became a drag).</summary>
    public Selectable? Pressed => pressed;

    /// <summary>The text input that takes the keyboard, or null.</summary>
    public TextInput? FocusedInput => focused;

    /// <summary>Gives <paramref name="input"/> the keyboard focus (null: nobody), taking it from any other field.</summary>
    public void SetFocus(TextInput? input)
    {
        if (focused == input)
        {
            return;
        }

        var previous = focused;
        focused = input;
        previous?.OnFocusChanged(false);
        input?.OnFocusChanged(true);
    }

    /// <summary>Drops every reference to a widget that was hidden, disabled or destroyed.</summary>
    internal void Forget(Component widget)
    {
        if (hovered == widget)
        {
            hovered = null;
        }

        if (pressed == widget)
        {
            pressed = null; // the release clicks nothing
        }

        if (pressScroll == widget)
        {
            pressScroll = null;
        }

        if (dragging == widget)
        {
            dragging = null;
        }

        if (focused == widget)
        {
            SetFocus(null);
        }
    }

    /// <summary>True when the UI catches the pointer at <paramref name="screen"/> (pixels), as of this frame's input pass.</summary>
    internal bool CatchesPointerAt(Vector2 screen) => walk.HitTest(Mapping.ScreenToReference(screen)) is not null;

    /// <param name="pointer">The pointer in reference units.</param>
    /// <param name="drawn">The walk's list is the one drawn at the end of the last frame; otherwise the tree is walked now.</param>
    private void DispatchPointer(Vector2 pointer, bool drawn)
    {
        var input = runtime.Input;
        lastPointer = pointer;
        if (!drawn)
        {
            Walk();
        }

        // Every press and release since the last frame, in order, each where it happened; a click
        // runs before the next press is placed, so that press finds what the click opened.
        Selectable? clicked = null;
        foreach (var transition in input.PointerTransitions)
        {
            if (clicked is not null)
            {
                clicked.OnPointerClick();
                clicked = null;
                SortCanvases();
                Walk();
                drawn = false;
            }

            var at = Mapping.ScreenToReference(transition.Position);
            var hit = HitTest(at, ref drawn);
            var over = hit is null ? null : FindAbove(hit.Transform, Interactable);
            if (transition.Down)
            {
                BeginPress(hit, over, at);
            }
            else if (pressActive)
            {
                FollowDrag(at);
                clicked = EndPress(over);
            }
        }

        PointerPosition = pointer;
        var target = HitTest(pointer, ref drawn);
        PointerTarget = target;
        var under = target is null ? null : FindAbove(target.Transform, Interactable);

        if (pressActive)
        {
            FollowDrag(pointer);
        }

        ShowStates(under);

        if (input.WheelDelta != 0 && target is not null && dragging is null)
        {
            FindAbove(target.Transform, Scrollable)?.Wheel(input.WheelDelta);
        }

        // Last, so that what a click handler hides or destroys no longer matters to this pass.
        clicked?.OnPointerClick();
    }

    /// <summary>The topmost graphic at <paramref name="at"/>; one hidden or gone since the drawn list was made has the tree asked as it is now.</summary>
    private Graphic? HitTest(Vector2 at, ref bool drawn)
    {
        var target = walk.HitTest(at);
        if (drawn && target is { IsActiveAndEnabled: false })
        {
            Walk();
            drawn = false;
            target = walk.HitTest(at);
        }

        return target;
    }

    private void Walk()
    {
        walk.Run(canvases, pressed: null);
        drawnFrame = -1;
    }

    private void BeginPress(Graphic? target, Selectable? under, Vector2 pointer)
    {
        pressActive = true;
        pressOnUi = target is not null;
        pressPoint = pointer;
        pressed = under;
        pressScroll = target is null ? null : FindAbove(target.Transform, Scrollable);
        dragging = null;
        if (focused is not null && under != focused)
        {
            SetFocus(null); // a press anywhere else blurs the field
        }
    }

    private void FollowDrag(Vector2 pointer)
    {
        if (dragging is null && pressScroll is not null && Vector2.Distance(pointer, pressPoint) > DragThreshold)
        {
            var canvas = FindAbove(pressScroll.Transform, static (Canvas _) => true);
            if (canvas is not null)
            {
                dragging = pressScroll;
                pressed?.SetPointerState(VisualState.Normal);
                pressed = null; // a drag clicks nothing
                dragging.BeginDrag(canvas, pressPoint);
            }
        }

        dragging?.DragTo(pointer);
    }

    private Selectable? EndPress(Selectable? under)
    {
        var target = pressed;
        pressed = null;
        pressActive = false;
        pressOnUi = false;
        pressScroll = null;
        target?.SetPointerState(VisualState.Normal);
        if (dragging is not null)
        {
            dragging.EndDrag();
            dragging = null;
            return null;
        }

        return target is not null && target == under ? target : null;
    }

    private void ShowStates(Selectable? under)
    {
        var hover = pressActive ? null : under;
        if (hovered != hover)
        {
            if (hovered is not null && hovered != pressed)
            {
                hovered.SetPointerState(VisualState.Normal);
            }

            hovered = hover;
        }

        hovered?.SetPointerState(VisualState.Hovered);
        pressed?.SetPointerState(under == pressed ? VisualState.Pressed : VisualState.Normal);
    }
}
