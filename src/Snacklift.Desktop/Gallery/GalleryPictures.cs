using Snacklift.Engine.Graphics;

namespace Snacklift.Desktop.Gallery;

/// <summary>Pictures the gallery shows, drawn by code: a gold coin and a heart.</summary>
internal static class GalleryPictures
{
    public static readonly Picture Coin = new("gallery-coin", 128, 128, () => Disc(128, (x, y, r) =>
    {
        // A gold disc with a darker rim, a raised inner face and a light from the top left.
        var rim = r > 0.86f;
        var light = 0.5f - (0.35f * ((x + y) / 2f));
        var gold = rim ? new Color(0.80f, 0.52f, 0.10f) : new Color(1.00f, 0.78f, 0.22f);
        var shine = r < 0.62f && r > 0.5f ? 0.12f : 0f;
        return gold.Scaled(0.85f + light + shine);
    }));

    public static readonly Picture Heart = new("gallery-heart", 96, 96, () => Shape(96, (x, y) =>
    {
        // The classic implicit heart curve, flipped so it points down.
        var hx = x * 1.25f;
        var hy = -(y * 1.25f) + 0.25f;
        var f = MathF.Pow((hx * hx) + (hy * hy) - 1f, 3f) - (hx * hx * hy * hy * hy);
        return f <= 0 ? new Color(0.95f, 0.25f, 0.38f).Scaled(1.1f - (0.3f * (y + 1f) / 2f)) : Color.Clear;
    }));

    /// <summary>A disc with anti-aliased edge; <paramref name="shade"/> gets x, y in −1..1 and the radius 0..1.</summary>
    private static byte[] Disc(int size, Func<float, float, float, Color> shade) => Shape(size, (x, y) =>
    {
        var r = MathF.Sqrt((x * x) + (y * y));
        return r <= 1f ? shade(x, y, r) : Color.Clear;
    }, edge: true);

    private static byte[] Shape(int size, Func<float, float, Color> shade, bool edge = false)
    {
        var pixels = new byte[size * size * 4];
        for (var py = 0; py < size; py++)
        {
            for (var px = 0; px < size; px++)
            {
                var x = (((px + 0.5f) / size) * 2f) - 1f;
                var y = (((py + 0.5f) / size) * 2f) - 1f;
                var c = shade(x, y);
                if (edge)
                {
                    // Soften the last pixel of the disc.
                    var r = MathF.Sqrt((x * x) + (y * y));
                    c = c.WithAlpha(c.A * Math.Clamp((1f - r) * size / 2f, 0f, 1f));
                }

                var i = ((py * size) + px) * 4;
                pixels[i] = c.RByte;
                pixels[i + 1] = c.GByte;
                pixels[i + 2] = c.BByte;
                pixels[i + 3] = c.AByte;
            }
        }

        return pixels;
    }
}
