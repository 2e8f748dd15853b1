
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

    /// <summary>Asserts that the pixel at (x, y) of the screenshot at <paramref name="path"/> is <paramref name="what"/>.</summary>
    public static void Assert(string path, int x, int y, Func<(byte R, byte G, byte B), bool> colour, string what)
    {
        var shot = Png.Load(path);
        Xunit.Assert.Equal((540, 960), (shot.Width, shot.Height));
        var pixel = shot.At(x, y);
        Xunit.Assert.True(colour(pixel), $"{Path.GetFileName(path)} at ({x}, {y}) is {pixel}: not {what}");
    }
}
