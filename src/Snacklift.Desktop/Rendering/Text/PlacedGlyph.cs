using Raylib_cs;

namespace Snacklift.Desktop.Rendering.Text;

/// <summary>One glyph of laid-out text: where it goes (pixels from the text box's top-left at the layout's size) and its atlas rectangle.</summary>
internal readonly record struct PlacedGlyph(float X, float Y, float Width, float Height, Rectangle Source);
