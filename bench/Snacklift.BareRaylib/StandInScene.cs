using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Snacklift.BareRaylib;

/// <summary>
/// The play scene's frame in plain Raylib calls, from a <see cref="SceneTable"/>: a gradient sky
/// over the window, the meshes in the game's draw order with the depth test and Raylib's default
/// shader, then the HUD's panels as rounded rectangles (shadow, outline, fill), its pictures
/// (mipmapped, trilinear, as the game's) and its texts with Raylib's default font, each copy
/// the game draws drawn here too. Nothing is made or measured per frame.
/// </summary>
internal sealed unsafe class StandInScene : IDisposable
{
    private static readonly Color Sky = new(196, 232, 222, 255);
    private static readonly Color Horizon = new(222, 240, 232, 255);
    private static readonly Color Fill = new(255, 250, 235, 255);
    private static readonly Color Outline = new(70, 70, 80, 255);
    private static readonly Color Shadow = new(0, 0, 0, 70);

    private readonly int width;
    private readonly int height;
    private readonly Mesh[] meshes;
    private readonly Color[] tints;
    private readonly Material material;
    private readonly Camera3D camera;
    private readonly List<Action> ui = [];
    private readonly List<Texture2D> textures = [];
    private readonly List<nint> texts = [];

    public StandInScene(SceneTable table, int width, int height)
    {
        this.width = width;
        this.height = height;
        Table = table;

        // World units are the window's pixels, seen straight on; depth as in the game's view.
        camera = new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, height, CameraProjection.Orthographic);
        material = Raylib.LoadMaterialDefault();
        meshes = new Mesh[table.Meshes.Count];
        tints = new Color[meshes.Length];
        for (var i = 0; i < meshes.Length; i++)
        {
            var shade = 150 + (i * 37 % 100);
            meshes[i] = StandInMesh.Build(table.Meshes[i], width, height, new Color(shade, 355 - shade, 200, 255));
            tints[i] = new Color(200 + (i * 13 % 55), 230, 255, 255);
        }

        // Positions in the table are pixels of its own window size.
        var scale = width / (float)table.Width;
        var font = Raylib.GetFontDefault();
        foreach (var item in table.Ui)
        {
            switch (item)
            {
                case PanelEntry panel:
                    AddPanel(panel, scale);
                    break;
                case PictureEntry picture:
                    AddPicture(picture, scale);
                    break;
                case TextEntry text:
                    AddText(text, scale, font);
                    break;
            }
        }
    }

    public SceneTable Table { get; }

    public void Draw()
    {
        Raylib.ClearBackground(Sky);
        Raylib.DrawRectangleGradientV(0, 0, width, height, Sky, Horizon);
        Raylib.BeginMode3D(camera);
        for (var i = 0; i < meshes.Length; i++)
        {
            material.Maps[(int)MaterialMapIndex.Albedo].Color = tints[i];
            Raylib.DrawMesh(meshes[i], material, Matrix4x4.Identity);
        }

        Raylib.EndMode3D();
        foreach (var draw in ui)
        {
            draw();
        }
    }

    public void Dispose()
    {
        foreach (var mesh in meshes)
        {
            Raylib.UnloadMesh(mesh);
        }

        foreach (var texture in textures)
        {
            Raylib.UnloadTexture(texture);
        }

        foreach (var text in texts)
        {
            Marshal.FreeCoTaskMem(text);
        }
    }

    /// <summary>Raylib's roundness: the corner radius over half the shorter side.</summary>
    private static float Roundness(Rectangle r, float radius) => Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);

    private void AddPanel(PanelEntry panel, float scale)
    {
        var outer = new Rectangle(panel.X * scale, panel.Y * scale, panel.Width * scale, panel.Height * scale);
        var radius = panel.Radius * scale;
        if (panel.ShadowOffset > 0)
        {
            var shadow = outer with { Y = outer.Y + (panel.ShadowOffset * scale) };
            ui.Add(() => Raylib.DrawRectangleRounded(shadow, Roundness(shadow, radius), 0, Shadow));
        }

        var fill = outer;
        if (panel.OutlineWidth > 0)
        {
            var edge = panel.OutlineWidth * scale;
            ui.Add(() => Raylib.DrawRectangleRounded(outer, Roundness(outer, radius), 0, Outline));
            fill = new Rectangle(outer.X + edge, outer.Y + edge, outer.Width - (2 * edge), outer.Height - (2 * edge));
            radius = MathF.Max(0, radius - edge);
        }

        var fillRadius = radius;
        ui.Add(() => Raylib.DrawRectangleRounded(fill, Roundness(fill, fillRadius), 0, Fill));
    }

    private void AddPicture(PictureEntry picture, float scale)
    {
        var image = Raylib.GenImageGradientRadial(picture.TextureWidth, picture.TextureHeight, 0.4f, Color.Gold, Color.Blank);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        textures.Add(texture);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var place = new Rectangle(picture.X * scale, picture.Y * scale, picture.Width * scale, picture.Height * scale);
        ui.Add(() => Raylib.DrawTexturePro(texture, source, place, Vector2.Zero, 0, Color.White));
    }

    private void AddText(TextEntry text, float scale, Font font)
    {
        var pixels = text.FontPixels * scale;
        var spacing = pixels / 10f;
        var utf8 = Marshal.StringToCoTaskMemUTF8(text.Text);
        texts.Add(utf8);
        var size = Raylib.MeasureTextEx(font, (sbyte*)utf8, pixels, spacing);
        var (w, h) = (text.Width * scale, text.Height * scale);
        var at = new Vector2(
            w > 0 ? (text.X * scale) + ((w - size.X) / 2) : (text.X * scale) - (size.X / 2),
            h > 0 ? (text.Y * scale) + ((h - size.Y) / 2) : text.Y * scale);

        // The copies under the text (its shadow and outline) round it, the text itself last.
        var reach = MathF.Max(1f, pixels * 0.1f);
        for (var i = 0; i < text.Copies; i++)
        {
            var last = i == text.Copies - 1;
            var angle = i * 2f * MathF.PI / Math.Max(1, text.Copies - 1);
            var place = last ? at : at + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach);
            var color = !last ? Outline : text.Copies > 1 ? Color.White : Color.DarkGray;
            ui.Add(() => Raylib.DrawTextEx(font, (sbyte*)utf8, place, pixels, spacing, color));
        }
    }
}
