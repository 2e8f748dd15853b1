using System.Numerics;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.UI;

/// <summary>
/// A vertical list the player drags or wheels through. <see cref="Content"/> is a child of
/// <see cref="Viewport"/> hanging from its top edge (anchors and pivot on the top edge), as tall
/// as the list; the scroll view moves it up by <see cref="ScrollOffset"/>. Give the viewport a
/// <see cref="RectMask"/> so rows outside it are neither drawn nor hit. A press that moves further
/// than the event system's drag threshold becomes a drag and clicks nothing; a released drag
/// glides on and slows down (in real time, so it works while the game is paused).
/// </summary>
public sealed class ScrollView : Component
{
    [Wired]
    private RectTransform? content;

    [Wired]
    private RectTransform? viewport;

    [Wired]
    private float wheelStep = 120f;

    [Wired]
    private bool inertia = true;

    [Wired]
    private float decelerationRate = 0.135f;

    private float offset;
    private float velocity;
    private bool dragging;
    private float dragStartOffset;
    private float dragStartY;
    private Canvas? dragCanvas;

    /// <summary>The moving list, a child of the viewport.</summary>
    public RectTransform? Content
    {
        get => content;
        set
        {
            content = value;
            Apply();
        }
    }

    /// <summary>The visible window onto the list; this object's own rectangle when not set.</summary>
    public RectTransform Viewport
    {
        get => viewport ?? RectTransform;
        set => viewport = value;
    }

    /// <summary>How far one wheel notch scrolls, in viewport units.</summary>
    public float WheelStep
    {
        get => wheelStep;
        set => wheelStep = MathF.Max(0, value);
    }

    /// <summary>Whether a released drag glides on.</summary>
    public bool Inertia
    {
        get => inertia;
        set => inertia = value;
    }

    /// <summary>The share of its speed a glide keeps after one second, 0..1.</summary>
    public float DecelerationRate
    {
        get => decelerationRate;
        set => decelerationRate = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>How far the list is scrolled from its top, in viewport units: 0 to <see cref="MaxScrollOffset"/>.</summary>
    public float ScrollOffset
    {
        get => offset;
        set
        {
            velocity = 0;
            SetOffset(value);
        }
    }

    /// <summary>The largest offset: how much taller the content is than the viewport, in viewport units.</summary>
    public float MaxScrollOffset => content is null ? 0f : MathF.Max(0f, (content.Size.Y * content.LocalScale.Y) - Viewport.Size.Y);

    /// <summary>The scroll position as a fraction: 0 at the top, 1 at the bottom (0 when nothing scrolls).</summary>
    public float NormalizedPosition
    {
        get => MaxScrollOffset > 0 ? offset / MaxScrollOffset : 0f;
        set => ScrollOffset = Math.Clamp(value, 0f, 1f) * MaxScrollOffset;
    }

    public bool IsDragging => dragging;

    /// <summary>The glide's speed, in viewport units per second (positive: towards the bottom of the list).</summary>
    public float Velocity => velocity;

    /// <summary>Scrolls the least needed to show all of <paramref name="row"/>, an element below the content.</summary>
    public void ScrollIntoView(RectTransform row)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        row.GetWorldCorners(corners);
        var view = Viewport;
        var top = view.InverseTransformPoint(corners[0]).Y;
        var bottom = view.InverseTransformPoint(corners[2]).Y;
        var visible = view.Rect;
        if (top < visible.Y)
        {
            ScrollOffset = offset - (visible.Y - top);
        }
        else if (bottom > visible.Bottom)
        {
            ScrollOffset = offset + MathF.Min(bottom - visible.Bottom, top - visible.Y);
        }
    }

    internal void BeginDrag(Canvas canvas, Vector2 reference)
    {
        dragCanvas = canvas;
        dragging = true;
        velocity = 0;
        dragStartOffset = offset;
        dragStartY = ToViewportY(reference);
    }

    internal void DragTo(Vector2 reference)
    {
        if (!dragging || dragCanvas is null)
        {
            return;
        }

        var before = offset;
        SetOffset(dragStartOffset - (ToViewportY(reference) - dragStartY));
        var dt = Time.UnscaledDeltaTime;
        if (dt > 0)
        {
            // Smoothed, so one uneven frame does not decide the glide.
            velocity = float.Lerp(velocity, (offset - before) / dt, MathF.Min(1f, dt * 10f));
        }
    }

    internal void EndDrag()
    {
        dragging = false;
        dragCanvas = null;
        if (!inertia)
        {
            velocity = 0;
        }
    }

    /// <summary>Wheel notches (positive away from the player) scroll towards the top.</summary>
    internal void Wheel(float notches) => ScrollOffset = offset - (notches * wheelStep);

    protected internal override void Update()
    {
        if (!dragging && velocity != 0)
        {
            var dt = Time.UnscaledDeltaTime;
            var before = offset;
            SetOffset(offset + (velocity * dt));
            velocity *= MathF.Pow(decelerationRate, dt);
            if (offset == before || MathF.Abs(velocity) < 1f)
            {
                velocity = 0;
            }
        }
        else if (offset > MaxScrollOffset)
        {
            // The list got shorter.
            SetOffset(offset);
        }
    }

    protected internal override void OnDisable()
    {
        EndDrag();
        velocity = 0;
        Runtime.Ui.Forget(this);
    }

    private void SetOffset(float value)
    {
        offset = float.IsFinite(value) ? Math.Clamp(value, 0f, MaxScrollOffset) : 0f;
        Apply();
    }

    private void Apply()
    {
        if (content is not null && content.AnchoredPosition.Y != -offset)
        {
            content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, -offset);
        }
    }

    private float ToViewportY(Vector2 reference) =>
        Viewport.InverseTransformPoint(dragCanvas!.ReferenceToWorld(reference)).Y;
}
