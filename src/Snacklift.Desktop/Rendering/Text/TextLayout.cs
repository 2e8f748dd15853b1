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
    private string text = "";
    private long stamp = -1;
    private FontFace? laidOutFace;
    private int faceVersion = -1;
    private int atlasSize;
    private float pixelSize;
    private float requestedPixels;
    private bool shrinkToFit;
    private float boxWidth;
    private float boxHeight;
    private bool wrap;
    private TextAnchor anchor;
    private (float X, float Top) emptyCaret;
    private float lineSpacing;

    /// <summary>Forgets what was laid out, so the next <see cref="Update"/> lays out afresh (a layout taken over for another label).</summary>
    public void Forget()
    {
        stamp = -1;
        laidOutFace = null;
        Count = 0;
    }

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

    /// <summary>
    /// Lays the text out unless nothing changed since the last call. <paramref name="changeStamp"/>
    /// moves whenever the text (or anything else about it) changed, so an unchanged label is not
    /// even compared.
    /// </summary>
    /// <param name="pixels">Text size in pixels (the font's em size).</param>
    /// <param name="width">Box width in pixels.</param>
    /// <param name="height">Box height in pixels.</param>
    /// <param name="lineSpacingFactor">Line height as a multiple of the text size.</param>
    /// <param name="shrink">Lays the text out smaller (down to half of <paramref name="pixels"/>) when it would not fit the box.</param>
    public void Update(FontFace face, string value, long changeStamp, float pixels, float width, float height, bool wrapLines,
        TextAnchor alignment, float lineSpacingFactor = 1.2f, bool shrink = false)
    {
        if (changeStamp == stamp && face == laidOutFace && face.Version == faceVersion && pixels == requestedPixels && width == boxWidth
            && height == boxHeight && wrapLines == wrap && alignment == anchor && lineSpacingFactor == lineSpacing && shrink == shrinkToFit
            && !HadMissingGlyphs)
        {
            return;
        }

        requestedPixels = pixels;
        shrinkToFit = shrink;
        // Composed forms: a letter typed with a combining mark draws as the font's own accented letter.
        text = value.IsNormalized() ? value : value.Normalize();
        stamp = changeStamp;
        laidOutFace = face;
        faceVersion = face.Version;
        pixelSize = pixels;
        boxWidth = width;
        boxHeight = height;
        wrap = wrapLines;
        anchor = alignment;
        lineSpacing = lineSpacingFactor;
        atlasSize = face.IsBuiltIn ? 10 : FontSizes.AtlasSizeFor(pixels);
        Layout(face);

        // Too wide (or, wrapped, too tall) for its box: once more at the size that fits, never below half.
        var overflow = wrapLines ? BlockHeight / height : BlockWidth / width;
        if (shrink && overflow > 1f && float.IsFinite(overflow))
        {
            var fit = 0.98f / overflow;
            pixelSize = MathF.Max(pixels * 0.5f, pixels * fit);
            atlasSize = face.IsBuiltIn ? 10 : FontSizes.AtlasSizeFor(pixelSize);
            Layout(face);
        }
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

        var charIndex = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var at = charIndex;
            charIndex += rune.Utf16SequenceLength;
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
                AddSpace(at, x, y, advance);
                x += advance;
                continue;
            }

            if (x + advance > maxWidth && x > 0)
            {
                if (lastBreakGlyph > lineStart)
                {
                    // Move the word after the last space to a new line.
                    widest = MathF.Max(widest, lastBreakX);
                    // The space itself stays at the end of the line; the word starts the next.
                    var shift = lastBreakGlyph + 1 < Count ? glyphs[lastBreakGlyph + 1].PenX : x;
                    lastBreakGlyph++;
                    Align(lineStart, lastBreakX, y, lastBreakGlyph);
                    y += lineHeight;
                    for (var i = lastBreakGlyph; i < Count; i++)
                    {
                        glyphs[i] = glyphs[i] with { X = glyphs[i].X - shift, PenX = glyphs[i].PenX - shift, Y = glyphs[i].Y + lineHeight, LineTop = glyphs[i].LineTop + lineHeight };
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

            Add(font, index, info, x, y, builtInScale, at, advance);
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
            glyphs[i] = glyphs[i] with { Y = glyphs[i].Y + down, LineTop = glyphs[i].LineTop + down };
        }

        var across = boxWidth / scale;
        emptyCaret = (anchor.Across switch { 1 => across / 2f, 2 => across, _ => 0f }, down);
    }

    private static GlyphInfo Glyph(Font font, int index) => font.Glyphs[index];

    private void Add(Font font, int index, GlyphInfo info, float x, float y, float builtInScale, int at, float advance)
    {
        var rec = font.Recs[index];

        var padding = font.GlyphPadding;
        var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + (2 * padding), rec.Height + (2 * padding));
        if (Count == glyphs.Length)
        {
            Array.Resize(ref glyphs, glyphs.Length * 2);
        }

        glyphs[Count++] = new PlacedGlyph(
            x + ((info.OffsetX - padding) * builtInScale),
            y + ((info.OffsetY - padding) * builtInScale),
            rec.Width <= 0 ? 0 : source.Width * builtInScale,
            rec.Height <= 0 ? 0 : source.Height * builtInScale,
            source,
            at,
            x,
            advance,
            y);
    }

    // Spaces are kept (with no picture) so the caret can find them.
    private void AddSpace(int at, float x, float y, float advance)
    {
        if (Count == glyphs.Length)
        {
            Array.Resize(ref glyphs, glyphs.Length * 2);
        }

        glyphs[Count++] = new PlacedGlyph(x, y, 0, 0, default, at, x, advance, y);
    }

    /// <summary>
    /// Where a caret before the UTF-16 index <paramref name="index"/> goes: its x and the top of its
    /// line, in the text's pixels from the box's top-left; the line's height is <see cref="LineHeight"/>.
    /// </summary>
    public (float X, float Top) CaretAt(int index)
    {
        var scale = Scale;
        if (Count == 0)
        {
            return (emptyCaret.X * scale, emptyCaret.Top * scale);
        }

        for (var i = 0; i < Count; i++)
        {
            if (glyphs[i].Char >= index)
            {
                return (glyphs[i].PenX * scale, glyphs[i].LineTop * scale);
            }
        }

        var last = glyphs[Count - 1];
        return ((last.PenX + last.Advance) * scale, last.LineTop * scale);
    }

    /// <summary>Height of the caret (the em square), in the text's pixels.</summary>
    public float CaretHeight => atlasSize * Scale;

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
            glyphs[i] = glyphs[i] with { X = glyphs[i].X + shift, PenX = glyphs[i].PenX + shift };
        }
    }
}
