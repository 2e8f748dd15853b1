namespace Snacklift.Desktop.Rendering.Text;

/// <summary>
/// The pixel sizes glyph atlases are made at: text is drawn from the nearest size at or above the
/// one it needs, scaled down by at most a few percent, so it stays sharp without an atlas for
/// every size a tween passes through.
/// </summary>
internal static class FontSizes
{
    private static readonly int[] Ladder =
    [
        10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 22, 24, 26, 28, 30, 32, 34, 36, 38, 40, 43, 46, 49, 52, 56, 60, 64,
        68, 72, 77, 82, 88, 94, 100, 107, 114, 122, 130, 139, 148, 158, 168, 180, 192, 205, 220, 236, 256,
    ];

    /// <summary>Largest atlas size, in pixels; bigger text is scaled up from it.</summary>
    public static int Largest => Ladder[^1];

    /// <summary>The atlas size for text of <paramref name="pixels"/> pixels.</summary>
    public static int AtlasSizeFor(float pixels)
    {
        foreach (var size in Ladder)
        {
            if (size >= pixels - 0.01f)
            {
                return size;
            }
        }

        return Largest;
    }
}
