using Raylib_cs;
using Snacklift.Engine.Graphics;

namespace Snacklift.Desktop.Rendering;

/// <summary>The pictures made by code, uploaded to the graphics card once on first use and kept.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<Picture, Texture2D> textures = [];

    public Texture2D Get(Picture picture)
    {
        if (textures.TryGetValue(picture, out var texture))
        {
            return texture;
        }

        fixed (byte* pixels = picture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        // Mipmaps keep small icons smooth when drawn below their size.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        textures[picture] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        textures.Clear();
    }
}
