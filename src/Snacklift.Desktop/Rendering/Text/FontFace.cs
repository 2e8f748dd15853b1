using Raylib_cs;

namespace Snacklift.Desktop.Rendering.Text;

/// <summary>
/// One TrueType font with glyph atlases at the sizes in use. Glyphs are loaded for whatever text
/// appears: a character not yet in the atlases is noted while text is laid out and the atlases are
/// rebuilt with it after the frame is presented (see <see cref="Refresh"/>).
/// Without a font file it serves Raylib's built-in font.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private readonly byte[]? data;
    private readonly List<int> codepoints = [];
    private readonly Dictionary<int, int> glyphIndex = [];
    private readonly Dictionary<int, Font> atlases = [];
    private readonly Dictionary<int, (Font Glyphs, Image Atlas)> prepared = [];
    private readonly HashSet<int> wanted = [];
    private int[] codepointArray = [];

    private FontFace(byte[]? data, string name)
    {
        this.data = data;
        Name = name;
        foreach (var range in StartingRanges)
        {
            for (var c = range.First; c <= range.Last; c++)
            {
                codepoints.Add(c);
            }
        }

        Rebuild();
    }

    // Latin, the punctuation and signs a game's texts use; the rest comes as it appears.
    private static readonly (int First, int Last)[] StartingRanges =
    [
        (0x20, 0x7E), (0xA0, 0xFF), (0x2013, 0x2014), (0x2018, 0x201E), (0x2022, 0x2022), (0x2026, 0x2026),
        (0x20AC, 0x20AC), (0x2190, 0x2193), (0x2605, 0x2605), (0x2713, 0x2713), (0x00D7, 0x00D7),
    ];

    /// <summary>The font's file name, or "built-in".</summary>
    public string Name { get; }

    public bool IsBuiltIn => data is null;

    /// <summary>Bumped whenever the atlases were rebuilt; cached text layouts compare against it.</summary>
    public int Version { get; private set; }

    /// <summary>A face for the font file at <paramref name="path"/>.</summary>
    public static FontFace Load(string path) => new(File.ReadAllBytes(path), Path.GetFileName(path));

    /// <summary>A face for Raylib's built-in font.</summary>
    public static FontFace BuiltIn() => new(null, "built-in");

    /// <summary>The glyph index of <paramref name="codepoint"/> in every atlas; false (and noted for the next rebuild) when it is not loaded yet.</summary>
    public bool TryGetGlyph(int codepoint, out int index)
    {
        if (glyphIndex.TryGetValue(codepoint, out index))
        {
            return true;
        }

        if (!IsBuiltIn)
        {
            wanted.Add(codepoint);
        }

        return false;
    }

    /// <summary>The atlas made at <paramref name="pixelSize"/> (a size from <see cref="FontSizes"/>).</summary>
    public Font Atlas(int pixelSize)
    {
        if (IsBuiltIn)
        {
            return Raylib.GetFontDefault();
        }

        if (!atlases.TryGetValue(pixelSize, out var font))
        {
            if (prepared.Remove(pixelSize, out var made))
            {
                font = made.Glyphs;
                font.Texture = Raylib.LoadTextureFromImage(made.Atlas);
                Raylib.UnloadImage(made.Atlas);
            }
            else
            {
                fixed (byte* bytes = data)
                fixed (int* cps = codepointArray)
                fixed (byte* type = ".ttf\0"u8)
                {
                    font = Raylib.LoadFontFromMemory((sbyte*)type, bytes, data!.Length, pixelSize, cps, codepointArray.Length);
                }
            }

            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            atlases[pixelSize] = font;
        }

        return font;
    }

    /// <summary>
    /// Makes the glyphs and the atlas picture at <paramref name="pixelSize"/> without the graphics
    /// card, so the window's first frame only uploads them (see <see cref="Atlas"/>). Safe before
    /// the window opens, on any one thread while nothing else uses this face.
    /// </summary>
    public void Prepare(int pixelSize)
    {
        if (IsBuiltIn || atlases.ContainsKey(pixelSize) || prepared.ContainsKey(pixelSize))
        {
            return;
        }

        // What Raylib's LoadFontFromMemory does before its upload: glyphs, their atlas, each glyph's picture cut from it.
        const int padding = 4;
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* cps = codepointArray)
        {
            glyphs = Raylib.LoadFontData(bytes, data!.Length, pixelSize, cps, codepointArray.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            return; // the upload path makes it (or says why) at first use
        }

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepointArray.Length, pixelSize, padding, 0);
        for (var i = 0; i < codepointArray.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }

        prepared[pixelSize] = (new Font { BaseSize = pixelSize, GlyphCount = codepointArray.Length, GlyphPadding = padding, Recs = recs, Glyphs = glyphs }, atlas);
    }

    /// <summary>Adds the characters noted since the last call and rebuilds the atlases; call only between frames.</summary>
    /// <returns>How many characters were added.</returns>
    public int Refresh()
    {
        if (wanted.Count == 0)
        {
            return 0;
        }

        var added = wanted.Count;
        codepoints.AddRange(wanted);
        wanted.Clear();
        Rebuild();
        return added;
    }

    public void Dispose()
    {
        UnloadAtlases();
    }

    private void Rebuild()
    {
        UnloadAtlases();
        if (IsBuiltIn)
        {
            // The built-in font holds ASCII from the space on.
            glyphIndex.Clear();
            for (var c = 32; c < 127; c++)
            {
                glyphIndex[c] = c - 32;
            }

            return;
        }

        codepoints.Sort();
        codepointArray = codepoints.Distinct().ToArray();
        codepoints.Clear();
        codepoints.AddRange(codepointArray);
        glyphIndex.Clear();
        for (var i = 0; i < codepointArray.Length; i++)
        {
            glyphIndex[codepointArray[i]] = i;
        }

        Version++;
    }

    private void UnloadAtlases()
    {
        foreach (var font in atlases.Values)
        {
            Raylib.UnloadFont(font);
        }

        atlases.Clear();
        foreach (var (glyphs, atlas) in prepared.Values)
        {
            Raylib.UnloadFontData(glyphs.Glyphs, glyphs.GlyphCount);
            Raylib.MemFree(glyphs.Recs);
            Raylib.UnloadImage(atlas);
        }

        prepared.Clear();
    }
}
