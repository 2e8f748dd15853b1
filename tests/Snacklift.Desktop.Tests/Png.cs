using StbImageSharp;

namespace Snacklift.Desktop.Tests;

/// <summary>A decoded screenshot, to check pixels.</summary>
internal sealed class Png
{
    private readonly ImageResult image;

    private Png(ImageResult image)
    {
        this.image = image;
    }

    public int Width => image.Width;

    public int Height => image.Height;

    public static Png Load(string path)
    {
        using var stream = File.OpenRead(path);
        return new Png(ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha));
    }

    /// <summary>The pixel at (x, y) from the top-left, as (r, g, b).</summary>
    public (byte R, byte G, byte B) At(int x, int y)
    {
        var i = ((y * image.Width) + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    /// <summary>True when the pixel at (x, y) is within <paramref name="tolerance"/> per channel of the colour.</summary>
    public bool IsNear(int x, int y, (byte R, byte G, byte B) colour, int tolerance = 24)
    {
        var p = At(x, y);
        return Math.Abs(p.R - colour.R) <= tolerance && Math.Abs(p.G - colour.G) <= tolerance && Math.Abs(p.B - colour.B) <= tolerance;
    }
}
