namespace Snacklift.Engine.Graphics;

/// <summary>
/// A picture the UI can show (an icon, a coin, a hand): RGBA pixels made by code, rendered once
/// on first use and kept. The host uploads them to the graphics card by <see cref="Id"/>.
/// </summary>
public sealed class Picture
{
    private readonly Func<byte[]> render;
    private byte[]? pixels;

    /// <param name="id">Unique name, for logs and the host's texture cache.</param>
    /// <param name="width">Width in pixels.</param>
    /// <param name="height">Height in pixels.</param>
    /// <param name="render">Makes width × height × 4 bytes of straight-alpha RGBA, rows top to bottom.</param>
    public Picture(string id, int width, int height, Func<byte[]> render)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Id = id;
        Width = width;
        Height = height;
        this.render = render;
    }

    public string Id { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels, rendered on first use.</summary>
    public ReadOnlySpan<byte> Pixels
    {
        get
        {
            if (pixels is null)
            {
                var made = render();
                if (made.Length != Width * Height * 4)
                {
                    throw new InvalidOperationException($"Picture '{Id}' rendered {made.Length} bytes; {Width}×{Height} RGBA needs {Width * Height * 4}.");
                }

                pixels = made;
            }

            return pixels;
        }
    }

    public override string ToString() => Id;
}
