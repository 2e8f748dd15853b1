
namespace Snacklift.Desktop.Tests;

/// <summary>Checks of a screenshot's colours at known places of the 540 × 960 play scene.</summary>
internal static class Pixels
{
    public static readonly Func<(byte R, byte G, byte B), bool> BuyGreen = p => p.G > 150 && p.R < 140 && p.B < 70;
    public static readonly Func<(byte R, byte G, byte B), bool> Sunshine = p => p.R > 230 && p.G is > 170 and < 225 && p.B < 110;
    public static readonly Func<(byte R, byte G, byte B), bool> Grape = p => p.B > 200 && p.R is > 110 and < 175 && p.G < 135;
    public static readonly Func<(byte R, byte G, byte B), bool> GirlPink = p => p.R > 220 && p.G < 150 && p.B is > 120 and < 210;
    public static readonly Func<(byte R, byte G, byte B), bool> Cream = p => p.R > 235 && p.G > 225 && p.B is > 200 and < 245;
    public static readonly Func<(byte R, byte G, byte B), bool> BagRed = p => p.R > 200 && p.G < 130 && p.B < 120;
    public static readonly Func<(byte R, byte G, byte B), bool> Coral = p => p.R > 220 && p.G is > 90 and < 160 && p.B is > 80 and < 150;
    public static readonly Func<(byte R, byte G, byte B), bool> GloveWhite = p => p.R > 225 && p.G > 225 && p.B > 225;
    public static readonly Func<(byte R, byte G, byte B), bool> NameCream = p => p.R > 240 && p.G > 232 && p.B is > 200 and < 246;
    public static readonly Func<(byte R, byte G, byte B), bool> AppleRed = p => p.R > 180 && p.G < 70 && p.B < 70;

    /// <summary>A grey: its channels within a few steps of each other (a greyed button), neither black nor white.</summary>
    public static readonly Func<(byte R, byte G, byte B), bool> Grey = p =>
        Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)) < 16 && p.R is > 60 and < 235;

    /// <summary>The box (left, top, right, bottom) of the pixels of <paramref name="colour"/> inside the given box, or null for none.</summary>
    public static (int Left, int Top, int Right, int Bottom)? Bounds(string path, int x0, int y0, int x1, int y1, Func<(byte R, byte G, byte B), bool> colour)
    {
        var shot = Png.Load(path);
        (int Left, int Top, int Right, int Bottom)? found = null;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                if (colour(shot.At(x, y)))
                {
                    found = found is { } b ? (Math.Min(b.Left, x), Math.Min(b.Top, y), Math.Max(b.Right, x), Math.Max(b.Bottom, y)) : (x, y, x, y);
                }
            }
        }

        return found;
    }

    /// <summary>The share of the box's pixels that differ clearly between two screenshots.</summary>
    public static double Changed(string before, string after, int x0, int y0, int x1, int y1)
    {
        var a = Png.Load(before);
        var b = Png.Load(after);
        var changed = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var (p, q) = (a.At(x, y), b.At(x, y));
                changed += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60 ? 1 : 0;
            }
        }

        return changed / (double)((x1 - x0) * (y1 - y0));
    }

    /// <summary>True when the pixel at (x, y) of the 540 × 960 screenshot at <paramref name="path"/> is <paramref name="colour"/>.</summary>
    public static bool IsAt(string path, int x, int y, Func<(byte R, byte G, byte B), bool> colour)
    {
        var shot = Png.Load(path);
        Xunit.Assert.Equal((540, 960), (shot.Width, shot.Height));
        return colour(shot.At(x, y));
    }

    /// <summary>How many pixels of the box from (x0, y0) up to (x1, y1) are <paramref name="colour"/>.</summary>
    public static int Count(string path, int x0, int y0, int x1, int y1, Func<(byte R, byte G, byte B), bool> colour)
    {
        var shot = Png.Load(path);
        var count = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                count += colour(shot.At(x, y)) ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>Asserts that the pixel at (x, y) of the screenshot at <paramref name="path"/> is <paramref name="what"/>.</summary>
    public static void Assert(string path, int x, int y, Func<(byte R, byte G, byte B), bool> colour, string what)
    {
        var shot = Png.Load(path);
        Xunit.Assert.Equal((540, 960), (shot.Width, shot.Height));
        var pixel = shot.At(x, y);
        Xunit.Assert.True(colour(pixel), $"{Path.GetFileName(path)} at ({x}, {y}) is {pixel}: not {what}");
    }
}
