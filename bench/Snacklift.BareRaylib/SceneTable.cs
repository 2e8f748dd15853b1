using System.Globalization;

namespace Snacklift.BareRaylib;

/// <summary>A mesh of the play scene: its counts, where it shows and how far away.</summary>
/// <param name="Silhouette">Fraction of the window it covers.</param>
/// <param name="Front">Front-facing triangle area over the window, overlaps counted.</param>
/// <param name="Box">Its silhouette's box in window fractions (x0, y0, x1, y1); empty when off screen.</param>
/// <param name="Depth">Distance in front of the camera, world units.</param>
/// <param name="FrontTriangles">Triangles facing the camera (the rest face away and are culled).</param>
internal readonly record struct MeshEntry(int Vertices, int Triangles, float Silhouette, float Front, (float X0, float Y0, float X1, float Y1) Box, float Depth, int FrontTriangles)
{
    public bool OnScreen => Silhouette > 0 && Box.X1 > Box.X0 && Box.Y1 > Box.Y0;
}

/// <summary>A HUD panel in pixels: fill, and where set a shadow (offset down) and an outline (width).</summary>
internal readonly record struct PanelEntry(float X, float Y, float Width, float Height, float Radius, float ShadowOffset, float OutlineWidth);

/// <summary>A picture in pixels, drawn from a texture of its own size.</summary>
internal readonly record struct PictureEntry(float X, float Y, float Width, float Height, int TextureWidth, int TextureHeight);

/// <summary>A text in its box (pixels), drawn <see cref="Copies"/> times (shadow and outline copies).</summary>
internal readonly record struct TextEntry(float X, float Y, float Width, float Height, float FontPixels, int Copies, string Text);

/// <summary>
/// What the play scene draws in a frame, read off the running game into a table (see the table
/// files beside this program): its meshes in draw order, then the UI items in draw order.
/// </summary>
internal sealed class SceneTable
{
    public SceneTable(int width, int height, List<MeshEntry> meshes, List<object> ui)
    {
        Width = width;
        Height = height;
        Meshes = meshes;
        Ui = ui;
    }

    /// <summary>The window size the table was read at, pixels.</summary>
    public int Width { get; }

    public int Height { get; }

    public IReadOnlyList<MeshEntry> Meshes { get; }

    /// <summary>Panels, pictures and texts in draw order.</summary>
    public IReadOnlyList<object> Ui { get; }

    public int Panels => Ui.Count(item => item is PanelEntry);

    /// <summary>Rounded rectangles drawn: each panel's fill, shadow and outline.</summary>
    public int RoundedShapes => Ui.OfType<PanelEntry>().Sum(p => 1 + (p.ShadowOffset > 0 ? 1 : 0) + (p.OutlineWidth > 0 ? 1 : 0));

    public int Pictures => Ui.Count(item => item is PictureEntry);

    /// <summary>Glyph quads drawn: every visible character of every copy of every text.</summary>
    public int Glyphs => Ui.OfType<TextEntry>().Sum(t => t.Copies * t.Text.Count(c => !char.IsWhiteSpace(c)));

    /// <summary>The table for the window size nearest <paramref name="width"/> × <paramref name="height"/> among those beside the program.</summary>
    public static SceneTable Nearest(int width, int height)
    {
        var files = Directory.GetFiles(AppContext.BaseDirectory, "play-*.txt");
        if (files.Length == 0)
        {
            throw new FileNotFoundException($"No play-WxH.txt table beside the program in {AppContext.BaseDirectory}.");
        }

        var tables = files.Select(Load).ToList();
        return tables.MinBy(t => Math.Abs(t.Width - width) + Math.Abs(t.Height - height))!;
    }

    public static SceneTable Load(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path)["play-".Length..].Split('x');
        var meshes = new List<MeshEntry>();
        var ui = new List<object>();
        var number = 0;
        foreach (var raw in File.ReadLines(path))
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            var f = line.Split(' ', 8, StringSplitOptions.RemoveEmptyEntries);
            try
            {
                switch (f[0])
                {
                    case "mesh":
                        var rest = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                        meshes.Add(new MeshEntry(Int(rest[1]), Int(rest[2]), Float(rest[3]), Float(rest[4]),
                            (Float(rest[5]), Float(rest[6]), Float(rest[7]), Float(rest[8])), Float(rest[9]), Int(rest[10])));
                        break;
                    case "panel":
                        ui.Add(new PanelEntry(Float(f[1]), Float(f[2]), Float(f[3]), Float(f[4]), Float(f[5]), Float(f[6]), Float(f[7])));
                        break;
                    case "picture":
                        ui.Add(new PictureEntry(Float(f[1]), Float(f[2]), Float(f[3]), Float(f[4]), Int(f[5]), Int(f[6])));
                        break;
                    case "text":
                        ui.Add(new TextEntry(Float(f[1]), Float(f[2]), Float(f[3]), Float(f[4]), Float(f[5]), Int(f[6]), f[7]));
                        break;
                    default:
                        throw new FormatException($"unknown kind '{f[0]}'");
                }
            }
            catch (Exception e) when (e is FormatException or IndexOutOfRangeException)
            {
                throw new FormatException($"{path}:{number}: {e.Message} in \"{line}\"", e);
            }
        }

        return new SceneTable(Int(name[0]), Int(name[1]), meshes, ui);
    }

    private static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);

    private static float Float(string s) => float.Parse(s, CultureInfo.InvariantCulture);
}
