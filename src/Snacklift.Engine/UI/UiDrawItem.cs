using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.UI;

/// <summary>
/// One graphic to draw, in draw order (see <see cref="UiEventSystem.CollectDrawList"/>): where it
/// lies on its canvas in reference units, its final colour and opacity, and its clip rectangle.
/// Map reference units to pixels with <see cref="UiEventSystem.Mapping"/>.
/// </summary>
public readonly struct UiDrawItem
{
    internal UiDrawItem(Graphic graphic, Canvas canvas, in Matrix4x4 toReference, UiRect rect, Color color, float opacity, UiRect clip, bool clipped, bool hittable)
    {
        Graphic = graphic;
        Canvas = canvas;
        ToReference = toReference;
        Rect = rect;
        Quad = UiGeometry.Quad(rect, toReference);
        Color = color;
        Opacity = opacity;
        Clip = clip;
        IsClipped = clipped;
        IsHittable = hittable;
    }

    /// <summary>The <see cref="Image"/> or <see cref="Label"/> to draw; read its settings from it.</summary>
    public Graphic Graphic { get; }

    public Canvas Canvas { get; }

    /// <summary>The element's own rectangle, in element units (the pivot at 0), as <see cref="RectTransform.Rect"/>.</summary>
    public UiRect Rect { get; }

    /// <summary>The element's rectangle on the canvas, in reference units (a press squeeze included when drawing).</summary>
    public UiQuad Quad { get; }

    /// <summary>
    /// The colour to fill or write with: the graphic's colour times its button's state tint, its
    /// alpha times <see cref="Opacity"/>.
    /// </summary>
    public Color Color { get; }

    /// <summary>The product of the enclosing canvas groups' alphas, 0..1: multiply outline and shadow colours by it.</summary>
    public float Opacity { get; }

    /// <summary>The rectangle to clip to, in reference units; meaningful only when <see cref="IsClipped"/>.</summary>
    public UiRect Clip { get; }

    /// <summary>True when a <see cref="RectMask"/> above clips the element.</summary>
    public bool IsClipped { get; }

    /// <summary>True when nothing of it can be seen: fully transparent or an empty fill.</summary>
    public bool IsInvisible => Color.A <= 0f || Graphic is Image { IsFillEmpty: true };

    /// <summary>
    /// How many reference units one element unit spans along the element's x and y axes: multiply
    /// font sizes, corner radii and outline widths by it.
    /// </summary>
    public Vector2 Scale => UiGeometry.AxisScale(ToReference);

    /// <summary>The matrix from the element's space to reference units (row vectors; z is dropped).</summary>
    public Matrix4x4 ToReference { get; }

    /// <summary>A rectangle in element units (a fill part, a picture rectangle) as a reference-space quad.</summary>
    public UiQuad Map(UiRect elementRect) => UiGeometry.Quad(elementRect, ToReference);

    /// <summary>A point in element units in reference units.</summary>
    public Vector2 Map(Vector2 elementPoint) => UiGeometry.Point(elementPoint.X, elementPoint.Y, ToReference);

    /// <summary>Whether the pointer can hit it: a raycast target, not inside a group that lets the pointer through.</summary>
    internal bool IsHittable { get; }

    internal bool Contains(Vector2 reference) => (!IsClipped || Clip.Contains(reference.X, reference.Y)) && Quad.Contains(reference);
}
