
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
