using Raylib_cs;
using Snacklift.Desktop.Rendering.Ui;

namespace Snacklift.Desktop.Rendering.Text;

/// <summary>Draws laid-out text into an element's frame.</summary>
internal static class TextPainter
{
    /// <param name="frame">The text box's frame; its axes are screen pixels per text pixel.</param>
    public static void Draw(in ScreenFrame frame, TextLayout layout, FontFace face, Color color)
    {
        if (layout.Count == 0 || color.A == 0)
        {
            return;
        }

        var texture = face.Atlas(layout.AtlasSize).Texture;
        var scale = layout.Scale;
        foreach (var glyph in layout.Glyphs)
        {
            if (glyph.Width <= 0)
            {
                continue;
            }

            UiPainter.Glyph(frame, glyph.X * scale, glyph.Y * scale, glyph.Width * scale, glyph.Height * scale, texture, glyph.Source, color);
        }
    }
}
