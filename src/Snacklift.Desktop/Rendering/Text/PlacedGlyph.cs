using Raylib_cs;

namespace Snacklift.Desktop.Rendering.Text;

/// <summary>One glyph of laid-out text: where it goes (pixels from the text box's top-left at the layout's size) and its atlas rectangle.</summary>
/// <param name="Char">Index in the text of the glyph's first UTF-16 unit.</param>
/// <param name="LineTop">Top of the glyph's line (its em square), in atlas pixels.</param>
/// <param name="Advance">How far the pen moved past the glyph, in atlas pixels.</param>
internal readonly record struct PlacedGlyph(float X, float Y, float Width, float Height, Rectangle Source, int Char, float PenX, float Advance, float LineTop);
