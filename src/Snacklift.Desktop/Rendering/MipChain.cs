namespace Snacklift.Desktop.Rendering;

/// <summary>
/// Mipmap levels of RGBA pixels made on the CPU (halving with an alpha-weighted box filter), laid
/// one after another as Raylib uploads them. Software OpenGL makes them far slower.
/// </summary>
internal static class MipChain
{
    /// <summary>All levels of a <paramref name="width"/> × <paramref name="height"/> picture down to 1 × 1, and how many there are.</summary>
    public static (byte[] Data, int Levels) Build(ReadOnlySpan<byte> pixels, int width, int height)
    {
        var total = 0;
        var levels = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h * 4;
            levels++;
            if (w == 1 && h == 1)
            {
                break;
            }
        }

        var data = new byte[total];
        pixels[..(width * height * 4)].CopyTo(data);
        var source = 0;
        var target = width * height * 4;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            Halve(data.AsSpan(source, w * h * 4), w, h, data.AsSpan(target, nw * nh * 4), nw, nh);
            source = target;
            target += nw * nh * 4;
            w = nw;
            h = nh;
        }

        return (data, levels);
    }

    private static void Halve(ReadOnlySpan<byte> from, int w, int h, Span<byte> to, int nw, int nh)
    {
        for (var y = 0; y < nh; y++)
        {
            for (var x = 0; x < nw; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (var dy = 0; dy < 2; dy++)
                {
                    for (var dx = 0; dx < 2; dx++)
                    {
                        var sx = Math.Min(w - 1, (x * 2) + dx);
                        var sy = Math.Min(h - 1, (y * 2) + dy);
                        var i = ((sy * w) + sx) * 4;
                        var alpha = from[i + 3];
                        r += from[i] * alpha;
                        g += from[i + 1] * alpha;
                        b += from[i + 2] * alpha;
                        a += alpha;
                    }
                }

                var o = ((y * nw) + x) * 4;
                if (a > 0)
                {
                    to[o] = (byte)MathF.Round(r / a);
                    to[o + 1] = (byte)MathF.Round(g / a);
                    to[o + 2] = (byte)MathF.Round(b / a);
                }

                to[o + 3] = (byte)MathF.Round(a / 4f);
            }
        }
    }
}
