using System.Numerics;

namespace Snacklift.Engine.Scene;

/// <summary>
/// The transform of a UI element: a rectangle placed inside its parent's rectangle by anchors and
/// a pivot. UI space runs x to the right and y downwards, in reference units (the canvas is
/// 1080 × 1920 of them); (0, 0) is a rectangle's top-left corner and (1, 1) its bottom-right.
/// <list type="bullet">
/// <item><see cref="AnchorMin"/>/<see cref="AnchorMax"/>: fractions of the parent's rectangle that
/// the element's corners follow (equal anchors: a fixed-size element; apart: it stretches).</item>
/// <item><see cref="Pivot"/>: the point of the element, as a fraction of its own size, that its
/// position refers to and that it scales and turns about.</item>
/// <item><see cref="AnchoredPosition"/>: the pivot's offset from the anchor point.</item>
/// <item><see cref="SizeDelta"/>: the size beyond the span between the anchors.</item>
/// </list>
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);

    // Size depends on every rectangle above: kept until any transform changes.
    private Vector2 cachedSize;
    private long sizeStamp = -1;

    internal RectTransform(GameObject gameObject)
        : base(gameObject)
    {
    }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            anchorMin = value;
            Touch();
        }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            anchorMax = value;
            Touch();
        }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            pivot = value;
            Touch();
        }
    }

    /// <summary>Offset of the pivot from the anchor point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            anchoredPosition = value;
            Touch();
        }
    }

    /// <summary>Size beyond the span between the anchors; the size itself when both anchors are equal.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            sizeDelta = value;
            Touch();
        }
    }

    /// <summary>The element's size in its own units.</summary>
    public Vector2 Size
    {
        get
        {
            var stamp = GameObject.Runtime.TransformStamp;
            if (sizeStamp != stamp)
            {
                cachedSize = (ParentSize * (anchorMax - anchorMin)) + sizeDelta;
                sizeStamp = stamp;
            }

            return cachedSize;
        }
    }

    /// <summary>The element's rectangle in its own space: the pivot is at (0, 0).</summary>
    public UiRect Rect
    {
        get
        {
            var size = Size;
            return new UiRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <inheritdoc />
    public override Vector3 LocalPosition
    {
        get
        {
            var offset = AnchorOffset();
            var z = StoredLocalPosition.Z;
            return new Vector3(offset.X + anchoredPosition.X, offset.Y + anchoredPosition.Y, z);
        }

        set
        {
            var offset = AnchorOffset();
            anchoredPosition = new Vector2(value.X - offset.X, value.Y - offset.Y);
            StoredLocalPosition = new Vector3(0, 0, value.Z);
        }
    }

    /// <summary>Places a fixed-size element: anchor and pivot at the same fraction, then an offset and a size.</summary>
    public RectTransform Place(Vector2 anchorAndPivot, Vector2 position, Vector2 size)
    {
        anchorMin = anchorAndPivot;
        anchorMax = anchorAndPivot;
        pivot = anchorAndPivot;
        anchoredPosition = position;
        sizeDelta = size;
        Touch();
        return this;
    }

    /// <summary>Stretches the element over its parent with margins (left, top, right, bottom).</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        anchoredPosition = new Vector2((left - right) / 2f, (top - bottom) / 2f);
        Touch();
        return this;
    }

    /// <summary>The four corners in world space: top-left, top-right, bottom-right, bottom-left.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X + r.Width, r.Y, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.X + r.Width, r.Y + r.Height, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.X, r.Y + r.Height, 0), m);
    }

    private Vector2 ParentSize => Parent is RectTransform p ? p.Size : Vector2.Zero;

    private Vector2 AnchorOffset()
    {
        if (Parent is not RectTransform parent)
        {
            return Vector2.Zero;
        }

        var parentSize = parent.Size;
        var anchorPoint = Vector2.Lerp(anchorMin, anchorMax, pivot);
        return (anchorPoint - parent.pivot) * parentSize;
    }

    internal void CopyLayoutFrom(RectTransform other)
    {
        anchorMin = other.anchorMin;
        anchorMax = other.anchorMax;
        pivot = other.pivot;
        anchoredPosition = other.anchoredPosition;
        sizeDelta = other.sizeDelta;
        Touch();
    }
}
