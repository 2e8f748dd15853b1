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

        // Mipmaps keep small icons smooth when drawn below their size.
        var (levels, count) = MipChain.Build(picture.Pixels, picture.Width, picture.Height);
        fixed (byte* pixels = levels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = count,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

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
