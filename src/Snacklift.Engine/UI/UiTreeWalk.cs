using System.Numerics;
using System.Runtime.InteropServices;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.UI;

/// <summary>
/// The draw-order walk shared by hit testing and drawing: canvases in sort order, each tree
/// depth first in pre-order, children in sibling order. It keeps one list and allocates nothing
/// once the list has grown.
/// </summary>
internal sealed class UiTreeWalk
{
    private readonly List<UiDrawItem> items = new(256);
    private Selectable? squeezed;

    public ReadOnlySpan<UiDrawItem> Items => CollectionsMarshal.AsSpan(items);

    /// <summary>Walks <paramref name="canvases"/> (sorted); <paramref name="pressed"/>, when given, is drawn at its press scale.</summary>
    /// <returns>True when a pressed widget was drawn squeezed, so the items differ from where the pointer finds them.</returns>
    public bool Run(List<Canvas> canvases, Selectable? pressed)
    {
        items.Clear();
        squeezed = pressed is not null && pressed.CurrentScale != 1f ? pressed : null;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled)
            {
                Visit(canvas, canvas.Transform, Matrix4x4.Identity, 1f, true, default, false);
            }
        }

        return squeezed is not null;
    }

    /// <summary>The topmost graphic that catches the pointer at <paramref name="reference"/>, or null.</summary>
    public Graphic? HitTest(Vector2 reference)
    {
        var span = Items;
        for (var i = span.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref span[i];
            if (item.IsHittable && item.Contains(reference))
            {
                return item.Graphic;
            }
        }

        return null;
    }

    private void Visit(Canvas canvas, Transform t, Matrix4x4 toCanvas, float opacity, bool blocks, UiRect clip, bool clipped)
    {
        var gameObject = t.GameObject;
        if (!gameObject.ActiveInHierarchy)
        {
            return;
        }

        var masks = false;
        for (var i = 0; i < gameObject.ComponentCount; i++)
        {
            switch (gameObject.GetComponentAt(i))
            {
                case { IsActiveAndEnabled: false }:
                    break;
                case Canvas other when other != canvas:
                    return; // a tree of its own, walked in its own sort order
                case CanvasGroup group:
                    opacity *= group.Alpha;
                    blocks &= group.BlocksRaycasts;
                    break;
                case RectMask:
                    masks = true;
                    break;
            }
        }

        if (t is not RectTransform rectTransform)
        {
            VisitChildren(canvas, t, toCanvas, opacity, blocks, clip, clipped);
            return;
        }

        var rect = rectTransform.Rect;
        if (squeezed is not null && squeezed.GameObject == gameObject)
        {
            // Shrink about the centre of the rectangle, children included.
            var centre = new Vector3(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f), 0);
            var scale = squeezed.CurrentScale;
            toCanvas = Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateScale(scale, scale, 1f) * Matrix4x4.CreateTranslation(centre) * toCanvas;
        }

        for (var i = 0; i < gameObject.ComponentCount; i++)
        {
            if (gameObject.GetComponentAt(i) is Graphic { IsActiveAndEnabled: true } graphic)
            {
                Emit(graphic, canvas, toCanvas, rect, opacity, blocks, clip, clipped);
            }
        }

        if (masks)
        {
            var bounds = UiGeometry.Quad(rect, toCanvas).Bounds;
            clip = clipped ? UiGeometry.Intersect(clip, bounds) : bounds;
            clipped = true;
            if (clip.Width <= 0 || clip.Height <= 0)
            {
                return;
            }
        }

        VisitChildren(canvas, t, toCanvas, opacity, blocks, clip, clipped);
    }

    private void VisitChildren(Canvas canvas, Transform t, in Matrix4x4 toCanvas, float opacity, bool blocks, UiRect clip, bool clipped)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            Visit(canvas, child, UiGeometry.Local(child) * toCanvas, opacity, blocks, clip, clipped);
        }
    }

    private void Emit(Graphic graphic, Canvas canvas, in Matrix4x4 toCanvas, UiRect rect, float opacity, bool blocks, UiRect clip, bool clipped)
    {
        var color = graphic.Color;
        if (graphic.TintedBy is { IsActiveAndEnabled: true } tinter)
        {
            var tint = tinter.CurrentTint;
            color = new Color(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A * tint.A);
        }

        color = color.WithAlpha(color.A * opacity);
        var item = new UiDrawItem(graphic, canvas, toCanvas, rect, color, opacity, clip, clipped, blocks && graphic.RaycastTarget);
        if (clipped && !UiGeometry.Overlaps(item.Quad.Bounds, clip))
        {
            return; // scrolled out of its mask: neither drawn nor hit
        }

        items.Add(item);
    }
}
