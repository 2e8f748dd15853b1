using System.Numerics;
using Snacklift.Engine.Graphics;

namespace Snacklift.Engine.UI;

/// <summary>
/// How the host draws an <see cref="Image"/> that has no picture: a shape filled with the image's
/// colour, optionally with a soft vertical shading, an outline and a drop shadow. Lengths are in
/// the element's own units (reference units when it is not scaled). The default is a plain
/// rectangle. Build styles by chaining, for example
/// <c>PanelStyle.Rounded(32).Shaded(0.15f).Outlined(4, Color.White).WithShadow(10)</c>.
/// </summary>
public readonly record struct PanelStyle
{
    /// <summary>A plain filled rectangle.</summary>
    public static PanelStyle Solid => default;

    /// <summary>A filled circle (the ellipse inscribed in the element's rectangle).</summary>
    public static PanelStyle Circle => new() { Shape = PanelShape.Circle };

    public PanelShape Shape { get; init; }

    /// <summary>Radius of the rounded corners, in element units; clamped by the host to half the shorter side.</summary>
    public float CornerRadius { get; init; }

    /// <summary>
    /// Strength of the vertical shading, 0 (flat) to 1: the top is lightened and the bottom darkened
    /// by half of it each (see <see cref="TopColor"/> and <see cref="BottomColor"/>).
    /// </summary>
    public float Shading { get; init; }

    /// <summary>Width of the outline drawn inside the edge, in element units; 0 for none.</summary>
    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; }

    /// <summary>Offset of the drop shadow, in element units (y downwards); no shadow when its colour is clear.</summary>
    public Vector2 ShadowOffset { get; init; }

    /// <summary>Blur radius of the drop shadow's edge, in element units.</summary>
    public float ShadowSoftness { get; init; }

    public Color ShadowColor { get; init; }

    public bool HasOutline => OutlineWidth > 0 && OutlineColor.A > 0;

    public bool HasShadow => ShadowColor.A > 0;

    /// <summary>A rounded rectangle with corners of <paramref name="cornerRadius"/> element units.</summary>
    public static PanelStyle Rounded(float cornerRadius) => new() { Shape = PanelShape.RoundedRectangle, CornerRadius = MathF.Max(0, cornerRadius) };

    /// <summary>This style with a vertical shading of <paramref name="amount"/> (0..1).</summary>
    public PanelStyle Shaded(float amount = 0.2f) => this with { Shading = Math.Clamp(amount, 0f, 1f) };

    /// <summary>This style with an outline of <paramref name="width"/> element units.</summary>
    public PanelStyle Outlined(float width, Color color) => this with { OutlineWidth = MathF.Max(0, width), OutlineColor = color };

    /// <summary>This style with a drop shadow <paramref name="drop"/> units below, softened by as much, in translucent black.</summary>
    public PanelStyle WithShadow(float drop = 8f) => WithShadow(new Vector2(0, drop), drop, new Color(0, 0, 0, 0.35f));

    /// <summary>This style with a drop shadow at <paramref name="offset"/> (element units), blurred by <paramref name="softness"/> units.</summary>
    public PanelStyle WithShadow(Vector2 offset, float softness, Color color) =>
        this with { ShadowOffset = offset, ShadowSoftness = MathF.Max(0, softness), ShadowColor = color };

    /// <summary>The fill colour at the top edge for a panel of colour <paramref name="fill"/>.</summary>
    public Color TopColor(Color fill) => fill.Scaled(1f + (Shading / 2f));

    /// <summary>The fill colour at the bottom edge for a panel of colour <paramref name="fill"/>.</summary>
    public Color BottomColor(Color fill) => fill.Scaled(1f - (Shading / 2f));
}
