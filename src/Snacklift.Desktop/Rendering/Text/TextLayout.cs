using Raylib_cs;

namespace Snacklift.Desktop.Rendering.Text;

/// <summary>
/// Text laid out in a box: lines broken at spaces to fit the width (when wrapping) and at line
/// breaks, each line aligned across the box and the block aligned up and down it. Kept between
/// frames and redone only when the text, the size, the box or the font's atlases change, so a
/// label whose text did not change costs no string work.
/// </summary>
internal sealed unsafe class TextLayout
{
    private PlacedGlyph[] glyphs = new PlacedGlyph[32];
    private string? text;
    private int faceVersion = -1;
    private int atlasSize;
    private float pixelSize;
    private float boxWidth;
    private float boxHeight;
    private bool wrap;
    private TextAnchor anchor;
    private float lineSpacing;

    /// <summary>Glyphs placed, in pixels at <see cref="AtlasSize"/> (scale by <see cref="Scale"/> to the text's size).</summary>
    public ReadOnlySpan<PlacedGlyph> Glyphs => glyphs.AsSpan(0, Count);

    public int Count { get; private set; }

    /// <summary>The atlas size the glyphs come from.</summary>
    public int AtlasSize => atlasSize;

    /// <summary>From atlas pixels to the text's pixels (at most 1 but for text beyond the largest atlas).</summary>
    public float Scale => atlasSize == 0 ? 1 : pixelSize / atlasSize;

    /// <summary>Size of the laid-out block, in the text's pixels.</summary>
    public float BlockWidth { get; private set; }

    public float BlockHeight { get; private set; }

    /// <summary>True when a character was missing from the atlases (it shows once they are rebuilt).</summary>
    public bool HadMissingGlyphs { get; private set; }

    /// <summary>Lays the text out unless nothing changed since the last call.</summary>
    /// <param name="pixels">Text size in pixels (the font's em size).</param>
    /// <param name="width">Box width in pixels.</param>
    /// <param name="height">Box height in pixels.</param>
    /// <param name="lineSpacingFactor">Line height as a multiple of the text size.</param>
    public void Update(FontFace face, string value, float pixels, float width, float height, bool wrapLines,
        TextAnchor alignment, float lineSpacingFactor = 1.2f)
    {
        var sameText = ReferenceEquals(value, text) || string.Equals(value, text, StringComparison.Ordinal);
        if (sameText && face.Version == faceVersion && pixels == pixelSize && width == boxWidth && height == boxHeight
            && wrapLines == wrap && alignment == anchor && lineSpacingFactor == lineSpacing
            && !HadMissingGlyphs)
        {
            text = value;
            return;
        }

        text = value;
        faceVersion = face.Version;
        pixelSize = pixels;
        boxWidth = width;
        boxHeight = height;
        wrap = wrapLines;
        anchor = alignment;
        lineSpacing = lineSpacingFactor;
        atlasSize = face.IsBuiltIn ? 10 : FontSizes.AtlasSizeFor(pixels);
        Layout(face);
    }

    private void Layout(FontFace face)
    {
        Count = 0;
        HadMissingGlyphs = false;
        var font = face.Atlas(atlasSize);
        var scale = Scale;
        var builtInScale = face.IsBuiltIn ? atlasSize / (float)font.BaseSize : 1f;
        var lineHeight = atlasSize * lineSpacing;
        var maxWidth = wrap ? boxWidth / scale : float.PositiveInfinity;
        var spacing = face.IsBuiltIn ? 1f * builtInScale : 0f;

        var lineStart = 0;
        var x = 0f;
        var y = 0f;
        var widest = 0f;
        var lastBreakGlyph = -1;
        var lastBreakX = 0f;

        foreach (var rune in text!.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = MathF.Max(widest, x);
                Align(lineStart, x, y);
                lineStart = Count;
                x = 0;
                y += lineHeight;
                lastBreakGlyph = -1;
                continue;
            }

            if (rune.Value == '\r')
            {
                continue;
            }

            if (!face.TryGetGlyph(rune.Value, out var index))
            {
                HadMissingGlyphs = true;
                continue;
            }

            var info = Glyph(font, index);
            var advance = (info.AdvanceX == 0 ? font.Recs[index].Width : info.AdvanceX) * builtInScale + spacing;
            if (rune.Value == ' ')
            {
                lastBreakGlyph = Count;
                lastBreakX = x;
                x += advance;
                continue;
            }

            if (x + advance > maxWidth && x > 0)
            {
                if (lastBreakGlyph > lineStart)
                {
                    // Move the word after the last space to a new line.
                    widest = MathF.Max(widest, lastBreakX);
                    var shift = glyphs[lastBreakGlyph].X;
                    Align(lineStart, lastBreakX, y, lastBreakGlyph);
                    y += lineHeight;
                    for (var i = lastBreakGlyph; i < Count; i++)
                    {
                        glyphs[i] = glyphs[i] with { X = glyphs[i].X - shift, Y = glyphs[i].Y + lineHeight };
                    }

                    x -= shift;
                    lineStart = lastBreakGlyph;
                }
                else
                {
                    // One word wider than the box: break it where it overflows.
                    widest = MathF.Max(widest, x);
                    Align(lineStart, x, y);
                    lineStart = Count;
                    x = 0;
                    y += lineHeight;
                }

                lastBreakGlyph = -1;
            }

            Add(font, index, info, x, y, builtInScale);
            x += advance;
        }

        widest = MathF.Max(widest, x);
        Align(lineStart, x, y);
        BlockWidth = widest * scale;
        BlockHeight = (y + lineHeight) * scale;

        // The block up and down the box.
        var free = (boxHeight / scale) - (y + lineHeight);
        var down = anchor.Down switch
        {
            1 => free / 2f,
            2 => free,
            _ => 0f,
        };

        // Centre the line's glyphs in the extra line spacing.
        down += (lineHeight - atlasSize) / 2f;
        for (var i = 0; i < Count; i++)
        {
            glyphs[i] = glyphs[i] with { Y = glyphs[i].Y + down };
        }
    }

    private static GlyphInfo Glyph(Font font, int index) => font.Glyphs[index];

    private void Add(Font font, int index, GlyphInfo info, float x, float y, float builtInScale)
    {
        var rec = font.Recs[index];
        if (rec.Width <= 0 || rec.Height <= 0)
        {
            return;
        }

        var padding = font.GlyphPadding;
        var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + (2 * padding), rec.Height + (2 * padding));
        if (Count == glyphs.Length)
        {
            Array.Resize(ref glyphs, glyphs.Length * 2);
        }

        glyphs[Count++] = new PlacedGlyph(
            x + ((info.OffsetX - padding) * builtInScale),
            y + ((info.OffsetY - padding) * builtInScale),
            source.Width * builtInScale,
            source.Height * builtInScale,
            source);
    }

    /// <summary>Moves the glyphs of one line (from <paramref name="first"/> up to <paramref name="end"/>) across the box.</summary>
    private void Align(int first, float lineWidth, float y, int end = -1)
    {
        if (end < 0)
        {
            end = Count;
        }

        var free = (boxWidth / Scale) - lineWidth;
        var shift = anchor.Across switch
        {
            1 => free / 2f,
            2 => free,
            _ => 0f,
        };

        if (shift == 0)
        {
            return;
        }

        for (var i = first; i < end; i++)
        {
            glyphs[i] = glyphs[i] with { X = glyphs[i].X + shift };
        }
    }
}
