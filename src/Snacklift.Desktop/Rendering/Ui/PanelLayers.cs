using System.Numerics;
using Raylib_cs;

namespace Snacklift.Desktop.Rendering.Ui;

/// <summary>
/// Everything about one panel the UI shader needs to draw its shadow, outline and fill in one pass,
/// in the panel's own pixels from its centre. Colours are straight, as the three shapes were drawn.
/// </summary>
/// <param name="HalfSize">Half the panel's size.</param>
/// <param name="Radius">Corner radius (ignored for an ellipse).</param>
/// <param name="Ellipse">The ellipse inscribed in the rectangle instead of a rounded rectangle.</param>
/// <param name="OutlineWidth">Width of the outline inside the edge; 0 for none (the fill covers the whole shape).</param>
/// <param name="ShadowOffset">The shadow's offset from the panel, in the panel's own axes.</param>
/// <param name="ShadowSoftness">Blur of the shadow's edge; the shadow has no colour when there is none.</param>
/// <param name="Part">The part of the panel its outline and fill cover (a linear fill), as fractions.</param>
internal readonly record struct PanelLayers(
    Vector2 HalfSize,
    float Radius,
    bool Ellipse,
    float OutlineWidth,
    Color Outline,
    Vector2 ShadowOffset,
    float ShadowSoftness,
    Color Shadow,
    Color Top,
    Color Bottom,
    Part Part);
