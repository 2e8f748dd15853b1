using System.Numerics;
using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.UI;

/// <summary>
/// Delivers the pointer and the keyboard to the UI, after starts and before updates. The pointer
/// hits what is drawn on top: canvases by sort order, then each tree depth first with later
/// siblings over earlier ones. The topmost shown raycast target under the pointer takes the press
/// and blocks everything below it; the press belongs to the nearest interactable button or text
/// input at or above that graphic, and a release over the same one clicks it. A press inside a
/// <see cref="ScrollView"/> that moves further than <see cref="DragThreshold"/> drags the list
/// instead. The focused <see cref="TextInput"/> takes typed text and editing keys. The same
/// draw-order walk gives the renderer its list (<see cref="CollectDrawList"/>).
/// </summary>
public sealed partial class UiEventSystem : FrameSystem
{
    private static readonly IComparer<Canvas> BySortOrder = Comparer<Canvas>.Create(
        static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Order.CompareTo(b.Order));

    private readonly Runtime runtime;
    private readonly List<Canvas> canvases = [];
    private readonly UiTreeWalk walk = new();
    private bool canvasesUnsorted;

    // The frame whose end the walk's list shows (collected for drawing), or -1 when it shows another moment.
    private long drawnFrame = -1;
    private bool drawnSqueezed;
    private Vector2 lastPointer = new(float.NaN);

    internal UiEventSystem(Runtime runtime)
    {
        this.runtime = runtime;
        Mapping = ScreenMapping.From(runtime.Screen);
    }

    /// <summary>The letterbox of the reference space in the window, as of the last input pass or draw-list walk.</summary>
    public ScreenMapping Mapping { get; private set; }

    /// <summary>Enabled canvases in draw order (lowest sort order first; ties: the one made first).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return canvases;
        }
    }

    /// <summary>How far a press inside a scroll view moves before it becomes a drag, in reference units.</summary>
    public float DragThreshold { get; set; } = 24f;

    /// <summary>
    /// Walks every enabled canvas in draw order and returns each shown graphic with its quad, colour,
    /// opacity and clip, in the order to draw them (later items over earlier ones). The list is
    /// reused: read it before the next frame. It also refreshes <see cref="Mapping"/> from the
    /// runtime's screen size.
    /// </summary>
    public ReadOnlySpan<UiDrawItem> CollectDrawList()
    {
        Mapping = ScreenMapping.From(runtime.Screen);
        SortCanvases();
        drawnSqueezed = walk.Run(canvases, pressed);

        // Before the first frame no frame has ended: a list made then (to get its pictures ready) shows none.
        drawnFrame = runtime.Time.FrameCount > 0 ? runtime.Time.FrameCount : -1;
        return walk.Items;
    }

    /// <summary>
    /// The centre of the UI element <paramref name="element"/> on the screen, in pixels (where a
    /// scripted tap at it lands); false when it is not a UI element under a canvas.
    /// </summary>
    public bool TryGetScreenCenter(GameObject element, out Vector2 pixels)
    {
        var canvas = element.GetComponentInParent<Canvas>();
        if (element.RectTransform is not { } rect || canvas is null)
        {
            pixels = default;
            return false;
        }

        pixels = ScreenMapping.From(runtime.Screen).ReferenceToScreen(canvas.GetReferenceCenter(rect));
        return true;
    }

    /// <summary>
    /// True when a press at the centre of <paramref name="widget"/> would reach it now: it is shown
    /// and interactable, and nothing that takes the pointer (a panel's backdrop, say) covers it.
    /// For presses that do not come from the pointer, such as keyboard shortcuts.
    /// </summary>
    public bool IsReachable(Selectable widget)
    {
        var canvas = widget.GameObject.GetComponentInParent<Canvas>();
        if (!widget.IsInteractableInHierarchy || widget.GameObject.RectTransform is not { } rect || canvas is null)
        {
            return false;
        }

        Mapping = ScreenMapping.From(runtime.Screen);
        SortCanvases();
        walk.Run(canvases, pressed);
        drawnFrame = -1;
        var target = walk.HitTest(canvas.GetReferenceCenter(rect));
        return target is not null && FindAbove(target.Transform, Interactable) == widget;
    }

    protected internal override void DispatchInput(Runtime frameRuntime)
    {
        Mapping = ScreenMapping.From(runtime.Screen);
        SortCanvases();
        var input = runtime.Input;
        var pointer = Mapping.ScreenToReference(input.PointerPosition);

        // A squeezed press is drawn smaller than it takes the pointer: walk without the squeeze.
        var drawn = drawnFrame == runtime.Time.FrameCount - 1 && !drawnSqueezed;
        var acted = pointer != lastPointer || input.PointerTransitions.Length != 0 || input.WheelDelta != 0;
        if (drawn || acted)
        {
            DispatchPointer(pointer, drawn);
        }

        if (focused is not null)
        {
            focused.HandleKeyboard(runtime.Input);
        }
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
            canvasesUnsorted = true;
        }
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void CanvasOrderChanged() => canvasesUnsorted = true;

    private void SortCanvases()
    {
        if (canvasesUnsorted)
        {
            canvases.Sort(BySortOrder);
            canvasesUnsorted = false;
        }
    }

    /// <summary>The nearest component of type <typeparamref name="T"/> at or above <paramref name="start"/> that <paramref name="accept"/> takes.</summary>
    private static T? FindAbove<T>(Transform start, Func<T, bool> accept)
        where T : Component
    {
        for (var t = start; t is not null; t = t.Parent)
        {
            var owner = t.GameObject;
            for (var i = 0; i < owner.ComponentCount; i++)
            {
                if (owner.GetComponentAt(i) is T match && accept(match))
                {
                    return match;
                }
            }

            if (t.GameObject.GetComponent<Canvas>() is not null)
            {
                break; // the top of this UI tree
            }
        }

        return null;
    }
}
