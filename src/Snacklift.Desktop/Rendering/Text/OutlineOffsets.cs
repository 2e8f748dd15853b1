using System.Numerics;

namespace Snacklift.Desktop.Rendering.Text;

/// <summary>
/// Where the copies of a text go that make its outline: rings out to the outline's width, spaced
/// so that no two neighbouring copies lie more than <see cref="Spacing"/> pixels apart. Eight
/// copies on one ring make a solid rim only while the rim is thin; round a small part of a glyph
/// (the dots of an "ë") a wider rim of eight copies shows as separate copies of that part.
/// </summary>
internal static class OutlineOffsets
{
    /// <summary>Most pixels between neighbouring copies, across a ring and from ring to ring.</summary>
    public const float Spacing = 2.5f;

    /// <summary>The most offsets any width needs (a rim of about 20 pixels).</summary>
    public const int Max = 256;

    /// <summary>Writes the offsets, in pixels, for an outline <paramref name="width"/> pixels wide into <paramref name="into"/>; returns how many.</summary>
    public static int Fill(float width, Span<Vector2> into)
    {
        if (!(width > 0f))
        {
            return 0;
        }

        var rings = Math.Max(1, (int)MathF.Ceiling(width / Spacing));
        var count = 0;
        for (var ring = 1; ring <= rings; ring++)
        {
            var radius = width * ring / rings;
            var around = Math.Max(ring == rings ? 8 : 6, (int)MathF.Ceiling(2f * MathF.PI * radius / Spacing));
            for (var i = 0; i < around && count < into.Length; i++)
            {
                var angle = i * 2f * MathF.PI / around;
                into[count++] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            }
        }

        return count;
    }
}
