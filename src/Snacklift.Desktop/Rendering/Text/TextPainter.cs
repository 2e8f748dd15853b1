using Raylib_cs;
using Snacklift.Desktop.Rendering.Ui;

namespace Snacklift.Desktop.Rendering.Text;

/// <summary>Draws laid-out text into an element's frame.</summary>
internal static class TextPainter
{
    /// <summary>Draws the text's outline, <paramref name="width"/> pixels wide, as copies under where the text goes (see <see cref="OutlineOffsets"/>).</summary>
    public static void DrawOutline(in ScreenFrame frame, TextLayout layout, FontFace face, Color color, float width)
    {
        if (layout.Count == 0 || color.A == 0)
        {
            return;
        }

        Span<System.Numerics.Vector2> offsets = stackalloc System.Numerics.Vector2[OutlineOffsets.Max];
        var count = OutlineOffsets.Fill(width, offsets);
        for (var i = 0; i < count; i++)
        {
            Draw(frame.Moved(offsets[i]), layout, face, color);
        }
    }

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
