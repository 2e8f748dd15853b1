using Raylib_cs;
using Snacklift.Engine.Graphics;

namespace Snacklift.Desktop.Rendering;

/// <summary>The pictures made by code, uploaded to the graphics card once on first use and kept.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<Picture, Texture2D> textures = [];
    private readonly Dictionary<Picture, (byte[] Levels, int Count)> prepared = [];

    /// <summary>True when <paramref name="picture"/> is on the graphics card or its levels are made and wait for the upload.</summary>
    public bool IsReady(Picture picture) => textures.ContainsKey(picture) || prepared.ContainsKey(picture);

    /// <summary>
    /// Renders the pixels and mipmaps of <paramref name="pictures"/> (none ready yet) across the
    /// processor's cores, so that a frame showing many new pictures at once (the first one) does
    /// not make them one after another. The uploads then happen as each is drawn. Needs no window:
    /// the first frame's pictures are made while the window opens.
    /// </summary>
    public void Prepare(IReadOnlyList<Picture> pictures)
    {
        var results = new (byte[] Levels, int Count)[pictures.Count];
        Parallel.For(0, pictures.Count, i => results[i] = MipChain.Build(pictures[i].Pixels, pictures[i].Width, pictures[i].Height));
        for (var i = 0; i < pictures.Count; i++)
        {
            prepared[pictures[i]] = results[i];
        }
    }

    public Texture2D Get(Picture picture)
    {
        if (textures.TryGetValue(picture, out var texture))
        {
            return texture;
        }

        // Mipmaps keep small icons smooth when drawn below their size.
        var (levels, count) = prepared.Remove(picture, out var made) ? made : MipChain.Build(picture.Pixels, picture.Width, picture.Height);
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
