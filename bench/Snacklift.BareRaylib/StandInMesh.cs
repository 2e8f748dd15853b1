using System.Numerics;
using Raylib_cs;

namespace Snacklift.BareRaylib;

/// <summary>
/// A flat mesh standing in for one of the play scene's: the same vertex and triangle counts,
/// covering as much of the window where that one shows, with as many front-facing layers (the
/// first in front, the rest just behind it, as a closed shape's far side or the floor's boards
/// over the boards beneath), and as many triangles facing away (culled) as that one turns away
/// from the camera. Off-screen meshes stay off screen and are clipped.
/// </summary>
internal static unsafe class StandInMesh
{
    /// <summary>Depth between one layer and the next behind it, world units.</summary>
    private const float LayerGap = 0.02f;

    /// <param name="width">Window width in pixels; the world's units are pixels, y up, origin mid-window.</param>
    public static Mesh Build(in MeshEntry entry, int width, int height, Color color)
    {
        var layers = Layers(entry, width, height);
        var mesh = new Mesh(entry.Vertices, entry.Triangles);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        var positions = new Span<Vector3>(mesh.Vertices, entry.Vertices);
        var normals = new Span<Vector3>(mesh.Normals, entry.Vertices);
        var colors = new Span<Color>(mesh.Colors, entry.Vertices);
        var indices = new Span<ushort>(mesh.Indices, entry.Triangles * 3);
        normals.Fill(Vector3.UnitZ);
        colors.Fill(color);

        var (vertex, triangle) = (0, 0);
        var front = Math.Clamp(entry.FrontTriangles, Math.Min(2 * layers.Count, entry.Triangles), entry.Triangles);
        for (var l = 0; l < layers.Count; l++)
        {
            // The counts shared out over the layers, the first taking what does not divide.
            var vertices = (entry.Vertices / layers.Count) + (l == 0 ? entry.Vertices % layers.Count : 0);
            var triangles = (front / layers.Count) + (l == 0 ? front % layers.Count : 0);
            Grid(layers[l], -entry.Depth - (l * LayerGap), vertices, triangles, positions, indices, ref vertex, ref triangle, width, height);
        }

        // The far side: the front triangles again, wound the other way.
        for (var i = 0; triangle < entry.Triangles; i = (i + 1) % front)
        {
            Triangle(indices, ref triangle, indices[(i * 3) + 0], indices[(i * 3) + 2], indices[(i * 3) + 1]);
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>The layers' rectangles in pixels (y down): areas adding up to the mesh's front area.</summary>
    private static List<Rectangle> Layers(in MeshEntry entry, int width, int height)
    {
        if (!entry.OnScreen)
        {
            // Beside the window, where the room's far decorations wait for a grown character.
            return [new Rectangle(width * 1.5f, height * 0.25f, width * 0.2f, height * 0.1f)];
        }

        var (x0, y0, x1, y1) = entry.Box;
        var box = new Rectangle(x0 * width, y0 * height, (x1 - x0) * width, (y1 - y0) * height);
        var layers = new List<Rectangle>();
        var left = MathF.Max(entry.Front, entry.Silhouette);
        while (left > 1e-5f)
        {
            var area = MathF.Min(left, entry.Silhouette);
            layers.Add(Scaled(box, area * width * height));
            left -= area;
        }

        return layers;
    }

    /// <summary><paramref name="box"/> shrunk about its centre to <paramref name="area"/> square pixels.</summary>
    private static Rectangle Scaled(Rectangle box, float area)
    {
        var k = MathF.Min(1f, MathF.Sqrt(area / MathF.Max(1f, box.Width * box.Height)));
        var (w, h) = (box.Width * k, box.Height * k);
        return new Rectangle(box.X + ((box.Width - w) / 2), box.Y + ((box.Height - h) / 2), w, h);
    }

    /// <summary>
    /// A grid of rows × columns over <paramref name="rect"/>, as near the counts as a grid comes; the
    /// vertices and triangles left over are zero-area triangles at a corner (set up, never filled).
    /// </summary>
    private static void Grid(Rectangle rect, float z, int vertices, int triangles, Span<Vector3> positions, Span<ushort> indices,
        ref int vertex, ref int triangle, int width, int height)
    {
        var (rows, columns) = (2, 2);
        var best = int.MaxValue;
        for (var r = 2; r <= 64; r++)
        {
            var c = Math.Min(vertices / r, (triangles / (2 * (r - 1))) + 1);
            if (c < 2)
            {
                break;
            }

            var left = (vertices - (r * c)) + (triangles - (2 * (r - 1) * (c - 1)));
            if (left < best)
            {
                (best, rows, columns) = (left, r, c);
            }
        }

        if (vertices < 4 || triangles < 2)
        {
            (rows, columns) = (0, 0);
        }

        // The columns in bands stacked down the rectangle, so that the cells come out about square
        // (small compact triangles, as a real mesh's, not slivers across the whole of it).
        var bands = rows == 0 ? 1 : Math.Clamp((int)MathF.Round(MathF.Sqrt(rect.Height * columns / MathF.Max(1f, rect.Width * (rows - 1)))), 1, columns / 2);
        var across = columns / bands;
        var end = triangle + triangles;
        var first = vertex;
        for (var band = 0; band < bands && rows > 0; band++)
        {
            var start = vertex;
            var top = rect.Y + (rect.Height * band / bands);
            for (var i = 0; i < rows; i++)
            {
                for (var j = 0; j < across; j++)
                {
                    positions[vertex++] = World(rect.X + (rect.Width * j / (across - 1)), top + (rect.Height / bands * i / (rows - 1)), z, width, height);
                }
            }

            for (var i = 0; i + 1 < rows; i++)
            {
                for (var j = 0; j + 1 < across; j++)
                {
                    var topLeft = (ushort)(start + (i * across) + j);
                    var topRight = (ushort)(topLeft + 1);
                    var bottomLeft = (ushort)(topLeft + across);
                    var bottomRight = (ushort)(bottomLeft + 1);

                    // Counter-clockwise as seen: Raylib's front faces.
                    Triangle(indices, ref triangle, topLeft, bottomLeft, bottomRight);
                    Triangle(indices, ref triangle, topLeft, bottomRight, topRight);
                }
            }
        }

        var corner = World(rect.X, rect.Y, z, width, height);
        var spare = vertex;
        var last = first + vertices;
        while (vertex < last)
        {
            positions[vertex++] = corner;
        }

        while (triangle < end)
        {
            var a = (ushort)(spare < last ? spare++ : first);
            var b = (ushort)(spare < last ? spare++ : a);
            Triangle(indices, ref triangle, a, b, b);
        }
    }

    private static void Triangle(Span<ushort> indices, ref int triangle, ushort a, ushort b, ushort c)
    {
        indices[(triangle * 3) + 0] = a;
        indices[(triangle * 3) + 1] = b;
        indices[(triangle * 3) + 2] = c;
        triangle++;
    }

    private static Vector3 World(float x, float y, float z, int width, int height) => new(x - (width / 2f), (height / 2f) - y, z);
}
