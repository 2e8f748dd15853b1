using Raylib_cs;

namespace Snacklift.Desktop.Rendering.Ui;

/// <summary>
/// The panels of one frame, each a row of floats in a texture the UI shader's vertex stage reads
/// (so a panel's quad carries only its row number): filled before any of them is drawn, uploaded
/// once, then drawn in order among the other items.
/// </summary>
internal sealed unsafe class PanelTable : IDisposable
{
    /// <summary>Texels (four floats each) in one panel's row.</summary>
    public const int RowTexels = 7;

    private float[] data = new float[RowTexels * 4 * 64];
    private uint texture;
    private int rows;

    /// <summary>Panels added since <see cref="Clear"/>.</summary>
    public int Count { get; private set; }

    /// <summary>The texture with the rows, after <see cref="Upload"/>.</summary>
    public uint TextureId => texture;

    public void Clear() => Count = 0;

    /// <summary>Adds a panel's row; returns its index.</summary>
    public int Add(in PanelLayers panel)
    {
        var needed = (Count + 1) * RowTexels * 4;
        if (needed > data.Length)
        {
            Array.Resize(ref data, data.Length * 2);
        }

        var span = data.AsSpan(Count * RowTexels * 4, RowTexels * 4);
        Put(span, 0, panel.Top);
        Put(span, 4, panel.Bottom);
        Put(span, 8, panel.Outline);
        Put(span, 12, panel.Shadow);
        span[16] = panel.HalfSize.X;
        span[17] = panel.HalfSize.Y;
        span[18] = panel.Radius;
        span[19] = panel.Ellipse ? 1f : 0f;
        span[20] = panel.OutlineWidth;
        span[21] = panel.ShadowSoftness;
        span[22] = panel.ShadowOffset.X;
        span[23] = panel.ShadowOffset.Y;
        span[24] = panel.Part.X0;
        span[25] = panel.Part.Y0;
        span[26] = panel.Part.X1;
        span[27] = panel.Part.Y1;
        return Count++;
    }

    /// <summary>The shadow offset stored in row <paramref name="row"/> (zero without a shadow).</summary>
    public System.Numerics.Vector2 ShadowOffsetOf(int row)
    {
        var at = (row * RowTexels * 4) + 22;
        return data[(row * RowTexels * 4) + 15] > 0 ? new System.Numerics.Vector2(data[at], data[at + 1]) : System.Numerics.Vector2.Zero;
    }

    /// <summary>Sends the rows to the graphics card (a bigger texture when they outgrew it).</summary>
    public void Upload()
    {
        if (Count == 0)
        {
            return;
        }

        if (texture == 0 || Count > rows)
        {
            if (texture != 0)
            {
                Rlgl.UnloadTexture(texture);
            }

            rows = Math.Max(64, data.Length / (RowTexels * 4));
            fixed (float* pixels = data)
            {
                texture = Rlgl.LoadTexture(pixels, RowTexels, rows, PixelFormat.UncompressedR32G32B32A32, 1);
            }

            return;
        }

        fixed (float* pixels = data)
        {
            Rlgl.UpdateTexture(texture, 0, 0, RowTexels, Count, PixelFormat.UncompressedR32G32B32A32, pixels);
        }
    }

    public void Dispose()
    {
        if (texture != 0)
        {
            Rlgl.UnloadTexture(texture);
            texture = 0;
        }
    }

    private static void Put(Span<float> span, int at, Color color)
    {
        span[at] = color.R / 255f;
        span[at + 1] = color.G / 255f;
        span[at + 2] = color.B / 255f;
        span[at + 3] = color.A / 255f;
    }
}
