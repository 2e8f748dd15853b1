using System.Numerics;
using Snacklift.Engine.Graphics;

namespace Snacklift.Game.Content.Art.Pictures.Painting;

/// <summary>
/// A small 2D painter: fills shapes with paints into an RGBA picture, anti-aliased from the shapes'
/// signed distances and blended front over back. Shapes are placed in design units: the picture
/// is <see cref="DesignWidth"/> units wide, whatever its size in pixels.
/// </summary>
public sealed class Painter
{
    // Premultiplied colour, four floats per pixel.
    private readonly float[] buffer;
    private readonly float pixelsPerUnit;

    /// <param name="width">Width in pixels.</param>
    /// <param name="height">Height in pixels.</param>
    /// <param name="designWidth">How many design units the picture is wide.</param>
    public Painter(int width, int height, float designWidth = 100f)
    {
        Width = width;
        Height = height;
        DesignWidth = designWidth;
        pixelsPerUnit = width / designWidth;
        buffer = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public float DesignWidth { get; }

    /// <summary>The picture's height in design units.</summary>
    public float DesignHeight => Height / pixelsPerUnit;

    /// <summary>Makes a picture that <paramref name="draw"/> paints when it is first shown.</summary>
    public static Picture Picture(string id, int width, int height, Action<Painter> draw, float designWidth = 100f) =>
        new(id, width, height, () =>
        {
            var painter = new Painter(width, height, designWidth);
            draw(painter);
            return painter.ToRgba();
        });

    /// <summary>
    /// Paints <paramref name="shape"/> with <paramref name="paint"/>. <paramref name="clip"/>, when
    /// given, limits the paint to inside it; <paramref name="feather"/> (design units) softens the
    /// edge, for glows and shadows; <paramref name="opacity"/> scales the paint's alpha.
    /// </summary>
    public void Fill(Shape shape, Paint paint, Shape? clip = null, float feather = 0f, float opacity = 1f)
    {
        var (min, max) = shape.Bounds;
        var pad = feather + (2f / pixelsPerUnit);
        var x0 = Math.Max(0, (int)MathF.Floor((min.X - pad) * pixelsPerUnit));
        var y0 = Math.Max(0, (int)MathF.Floor((min.Y - pad) * pixelsPerUnit));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling((max.X + pad) * pixelsPerUnit));
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling((max.Y + pad) * pixelsPerUnit));
        var edge = MathF.Max(1f / pixelsPerUnit, feather);
        for (var py = y0; py <= y1; py++)
        {
            for (var px = x0; px <= x1; px++)
            {
                var p = new Vector2((px + 0.5f) / pixelsPerUnit, (py + 0.5f) / pixelsPerUnit);
                var coverage = Coverage(shape.Distance(p), edge);
                if (coverage <= 0f)
                {
                    continue;
                }

                if (clip is not null)
                {
                    coverage *= Coverage(clip.Distance(p), 1f / pixelsPerUnit);
                    if (coverage <= 0f)
                    {
                        continue;
                    }
                }

                Blend(px, py, paint.At(p), coverage * opacity);
            }
        }
    }

    /// <summary>Paints <paramref name="shape"/> with an outline of <paramref name="width"/> units in <paramref name="ink"/> round it.</summary>
    public void FillOutlined(Shape shape, Paint paint, Color ink, float width)
    {
        Fill(shape.Grown(width), ink);
        Fill(shape, paint);
    }

    /// <summary>A soft shadow of <paramref name="shape"/>, moved by <paramref name="offset"/> and blurred by <paramref name="softness"/> units.</summary>
    public void Shadow(Shape shape, Vector2 offset, float softness, float alpha = 0.3f) =>
        Fill(shape.Moved(offset), new Color(0.1f, 0.08f, 0.15f, alpha), feather: softness);

    /// <summary>A gloss highlight: a light ellipse over the top of <paramref name="shape"/>, kept inside it.</summary>
    public void Gloss(Shape shape, float x, float y, float rx, float ry, float alpha = 0.35f) =>
        Fill(Shapes.Ellipse(x, y, rx, ry), new Color(1, 1, 1, alpha), clip: shape, feather: ry * 0.35f);

    /// <summary>The pixels as straight-alpha RGBA bytes, rows top to bottom.</summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < Width * Height; i++)
        {
            var a = buffer[(i * 4) + 3];
            if (a <= 0f)
            {
                continue;
            }

            bytes[i * 4] = ToByte(buffer[i * 4] / a);
            bytes[(i * 4) + 1] = ToByte(buffer[(i * 4) + 1] / a);
            bytes[(i * 4) + 2] = ToByte(buffer[(i * 4) + 2] / a);
            bytes[(i * 4) + 3] = ToByte(a);
        }

        return bytes;
    }

    /// <summary>The colour at a pixel (straight alpha), for tests.</summary>
    public Color PixelAt(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        var a = buffer[i + 3];
        return a <= 0f ? Color.Clear : new Color(buffer[i] / a, buffer[i + 1] / a, buffer[i + 2] / a, a);
    }

    private static float Coverage(float distance, float edge) => Math.Clamp(0.5f - (distance / edge), 0f, 1f);

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);

    private void Blend(int x, int y, Color color, float coverage)
    {
        var i = ((y * Width) + x) * 4;
        var a = Math.Clamp(color.A * coverage, 0f, 1f);
        var keep = 1f - a;
        buffer[i] = (color.R * a) + (buffer[i] * keep);
        buffer[i + 1] = (color.G * a) + (buffer[i + 1] * keep);
        buffer[i + 2] = (color.B * a) + (buffer[i + 2] * keep);
        buffer[i + 3] = a + (buffer[i + 3] * keep);
    }
}
