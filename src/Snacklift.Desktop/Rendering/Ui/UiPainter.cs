using System.Numerics;
using Raylib_cs;
using Snacklift.Desktop.Rendering.Shaders;

namespace Snacklift.Desktop.Rendering.Ui;

/// <summary>
/// Emits the UI's quads into Raylib's batch through the UI shader: distance-field panels (rounded
/// rectangles, circles, soft shadows) and textured quads (pictures, glyphs), all given by an
/// affine frame in screen pixels so rotated and scaled elements draw exactly.
/// </summary>
internal sealed unsafe class UiPainter : IDisposable
{
    private Shader shader;
    private readonly int panelsLoc;
    private bool active;

    public UiPainter()
    {
        shader = Raylib.LoadShaderFromMemory(UiShaderSource.Vertex, UiShaderSource.Fragment);
        panelsLoc = Raylib.GetShaderLocation(shader, "panels");
    }

    /// <summary>Makes <paramref name="table"/> (uploaded) the one the panels drawn from now on read their rows from (texture unit 1).</summary>
    public void UsePanels(PanelTable table)
    {
        if (table.TextureId == 0)
        {
            return;
        }

        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(table.TextureId);
        Rlgl.ActiveTextureSlot(0);
        Raylib.SetShaderValue(shader, panelsLoc, 1, ShaderUniformDataType.Int);
    }

    /// <summary>
    /// A panel in one pass: its shadow, outline and fill from row <paramref name="row"/> of the panel
    /// table, over the element-local pixels <paramref name="min"/> to <paramref name="max"/> (the
    /// panel with its shadow) of an element of <paramref name="size"/> pixels.
    /// </summary>
    public static void Panel(in ScreenFrame frame, Vector2 size, Vector2 min, Vector2 max, int row)
    {
        var code = -(row + 1f);
        var centre = size / 2f;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.Color4ub(255, 255, 255, 255);
        PanelCorner(frame, min.X, min.Y, centre, code);
        PanelCorner(frame, min.X, max.Y, centre, code);
        PanelCorner(frame, max.X, max.Y, centre, code);
        PanelCorner(frame, max.X, min.Y, centre, code);
        Rlgl.End();
    }

    /// <summary>Starts UI drawing (2D, no depth, the UI shader).</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(shader);
        active = true;
    }

    public void End()
    {
        if (active)
        {
            Raylib.EndShaderMode();
            active = false;
        }
    }

    /// <summary>
    /// A shape filling the part <paramref name="part"/> (fractions 0..1 of the element, y down) of an
    /// element whose top-left is <paramref name="frame"/>'s origin.
    /// </summary>
    /// <param name="size">The element's size in pixels (along its own axes).</param>
    /// <param name="radius">Corner radius in pixels; ignored for an ellipse.</param>
    /// <param name="softness">Edge blur in pixels (1 for a crisp anti-aliased edge).</param>
    public static void Shape(in ScreenFrame frame, Vector2 size, Part part, float radius, float softness, bool ellipse, Color top, Color bottom)
    {
        if (size.X <= 0 || size.Y <= 0)
        {
            return;
        }

        var half = size / 2f;
        radius = Math.Clamp(radius, 0, MathF.Min(half.X, half.Y));
        var z = ShapeCode.Pack(half.X, softness, ellipse);

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(half.X, half.Y, radius);
        Corner(frame, size, part.X0, part.Y0, z, Lerp(top, bottom, part.Y0));
        Corner(frame, size, part.X0, part.Y1, z, Lerp(top, bottom, part.Y1));
        Corner(frame, size, part.X1, part.Y1, z, Lerp(top, bottom, part.Y1));
        Corner(frame, size, part.X1, part.Y0, z, Lerp(top, bottom, part.Y0));
        Rlgl.End();
    }

    /// <summary>
    /// A plain rectangle of <paramref name="size"/> pixels at <paramref name="topLeft"/>, shading from
    /// <paramref name="top"/> to <paramref name="bottom"/>: no distance field, for backdrops that fill the window.
    /// </summary>
    public static void Gradient(Vector2 topLeft, Vector2 size, Color top, Color bottom)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.Vertex3f(topLeft.X, topLeft.Y, 0);
        Rlgl.Color4ub(bottom.R, bottom.G, bottom.B, bottom.A);
        Rlgl.Vertex3f(topLeft.X, topLeft.Y + size.Y, 0);
        Rlgl.Vertex3f(topLeft.X + size.X, topLeft.Y + size.Y, 0);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.Vertex3f(topLeft.X + size.X, topLeft.Y, 0);
        Rlgl.End();
    }

    /// <summary>A pie wedge of a shape: from <paramref name="startDegrees"/> (clockwise from twelve o'clock) sweeping <paramref name="sweepDegrees"/> (negative: counter-clockwise).</summary>
    public static void ShapeWedge(in ScreenFrame frame, Vector2 size, float startDegrees, float sweepDegrees, float radius, bool ellipse, Color top, Color bottom)
    {
        if (size.X <= 0 || size.Y <= 0 || sweepDegrees == 0)
        {
            return;
        }

        var half = size / 2f;
        radius = Math.Clamp(radius, 0, MathF.Min(half.X, half.Y));
        var z = ShapeCode.Pack(half.X, 1f, ellipse);
        Wedge(frame, size, startDegrees, sweepDegrees, Rlgl.GetTextureIdDefault(), new WedgeStyle(false, new System.Numerics.Vector3(half, radius), z, top, bottom));
    }

    /// <summary>A textured quad: the part <paramref name="part"/> of the element, sampling the same part of <paramref name="source"/> (texture pixels).</summary>
    public static void Textured(in ScreenFrame frame, Vector2 size, Part part, Texture2D texture, Rectangle source, Color tint)
    {
        var u0 = (source.X + (part.X0 * source.Width)) / texture.Width;
        var u1 = (source.X + (part.X1 * source.Width)) / texture.Width;
        var v0 = (source.Y + (part.Y0 * source.Height)) / texture.Height;
        var v1 = (source.Y + (part.Y1 * source.Height)) / texture.Height;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        TexturedCorner(frame, size, part.X0, part.Y0, u0, v0);
        TexturedCorner(frame, size, part.X0, part.Y1, u0, v1);
        TexturedCorner(frame, size, part.X1, part.Y1, u1, v1);
        TexturedCorner(frame, size, part.X1, part.Y0, u1, v0);
        Rlgl.End();
    }

    /// <summary>A pie wedge of a textured element (radial fill of a picture).</summary>
    public static void TexturedWedge(in ScreenFrame frame, Vector2 size, float startDegrees, float sweepDegrees, Texture2D texture, Color tint)
    {
        if (sweepDegrees == 0)
        {
            return;
        }

        Wedge(frame, size, startDegrees, sweepDegrees, texture.Id, new WedgeStyle(true, default, 0, tint, tint));
    }

    /// <summary>A glyph or other textured rectangle at element-local pixels (x, y, w, h).</summary>
    public static void Glyph(in ScreenFrame frame, float x, float y, float w, float h, Texture2D texture, Rectangle source, Color tint)
    {
        var u0 = source.X / texture.Width;
        var u1 = (source.X + source.Width) / texture.Width;
        var v0 = source.Y / texture.Height;
        var v1 = (source.Y + source.Height) / texture.Height;
        var a = frame.At(x, y);
        var b = frame.At(x, y + h);
        var c = frame.At(x + w, y + h);
        var d = frame.At(x + w, y);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex3f(a.X, a.Y, 0);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex3f(b.X, b.Y, 0);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex3f(c.X, c.Y, 0);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex3f(d.X, d.Y, 0);
        Rlgl.End();
    }

    public void Dispose()
    {
        Raylib.UnloadShader(shader);
        shader = default;
    }

    private static void Corner(in ScreenFrame frame, Vector2 size, float u, float v, float code, Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f((u - 0.5f) * size.X, (v - 0.5f) * size.Y);
        var p = frame.At(u * size.X, v * size.Y);
        Rlgl.Vertex3f(p.X, p.Y, code);
    }

    private static void PanelCorner(in ScreenFrame frame, float x, float y, Vector2 centre, float code)
    {
        Rlgl.TexCoord2f(x - centre.X, y - centre.Y);
        var p = frame.At(x, y);
        Rlgl.Vertex3f(p.X, p.Y, code);
    }

    private static void TexturedCorner(in ScreenFrame frame, Vector2 size, float u, float v, float tu, float tv)
    {
        Rlgl.TexCoord2f(tu, tv);
        var p = frame.At(u * size.X, v * size.Y);
        Rlgl.Vertex3f(p.X, p.Y, 0);
    }

    /// <summary>
    /// Triangles from the element's centre covering the sweep, clipped to the element's square of
    /// fractions: each step of at most 15° is a triangle (centre, edge point, edge point).
    /// </summary>
    private static void Wedge(in ScreenFrame frame, Vector2 size, float startDegrees, float sweepDegrees, uint texture, in WedgeStyle style)
    {
        sweepDegrees = Math.Clamp(sweepDegrees, -360f, 360f);
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweepDegrees) / 15f));

        // Switching the batch to triangles resets its texture, and so does a flush on a full
        // batch: switch first (an empty begin and end), then set the texture.
        Rlgl.CheckRenderBatchLimit(steps * 3);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.End();
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Triangles);
        var previous = EdgePoint(startDegrees);
        for (var i = 1; i <= steps; i++)
        {
            var next = EdgePoint(startDegrees + (sweepDegrees * i / steps));

            // Counter-clockwise on screen for Raylib's front faces.
            var (first, second) = sweepDegrees > 0 ? (next, previous) : (previous, next);
            WedgeVertex(frame, size, 0.5f, 0.5f, style);
            WedgeVertex(frame, size, first.X, first.Y, style);
            WedgeVertex(frame, size, second.X, second.Y, style);
            previous = next;
        }

        Rlgl.End();
    }

    private static void WedgeVertex(in ScreenFrame frame, Vector2 size, float u, float v, in WedgeStyle style)
    {
        if (style.Textured)
        {
            Rlgl.Normal3f(0, 0, 1);
            Rlgl.Color4ub(style.Top.R, style.Top.G, style.Top.B, style.Top.A);
            Rlgl.TexCoord2f(u, v);
            var p = frame.At(u * size.X, v * size.Y);
            Rlgl.Vertex3f(p.X, p.Y, 0);
        }
        else
        {
            Rlgl.Normal3f(style.Shape.X, style.Shape.Y, style.Shape.Z);
            Corner(frame, size, u, v, style.Code, Lerp(style.Top, style.Bottom, v));
        }
    }

    private static Color Lerp(Color a, Color b, float t) => new(
        (byte)(a.R + ((b.R - a.R) * t)),
        (byte)(a.G + ((b.G - a.G) * t)),
        (byte)(a.B + ((b.B - a.B) * t)),
        (byte)(a.A + ((b.A - a.A) * t)));

    private readonly record struct WedgeStyle(bool Textured, Vector3 Shape, float Code, Color Top, Color Bottom);

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> (clockwise from up) leaves the unit square, as fractions.</summary>
    private static Vector2 EdgePoint(float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        var direction = new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
        var reach = 0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return new Vector2(0.5f, 0.5f) + (direction * reach);
    }
}
