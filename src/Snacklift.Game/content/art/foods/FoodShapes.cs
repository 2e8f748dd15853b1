using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.World;

namespace Snacklift.Game.Content.Art.Foods;

/// <summary>Outlines, bends and small helpers the food builders share.</summary>
internal static class FoodShapes
{
    /// <summary>A new builder holding all of <paramref name="parts"/> as one part, so one turn or move acts on the whole.</summary>
    public static MeshBuilder Whole(MeshBuilder parts) => new MeshBuilder().Add(parts);

    /// <summary>Points on a circle (counter-clockwise), from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> inclusive.</summary>
    public static Vector2[] Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int steps)
    {
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = float.DegreesToRadians(fromDegrees + ((toDegrees - fromDegrees) * i / steps));
            points[i] = centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }

        return points;
    }

    /// <summary>A polygon with its corners rounded by <paramref name="radius"/>, listed counter-clockwise.</summary>
    public static Vector2[] RoundedPolygon(ReadOnlySpan<Vector2> corners, float radius, int steps = 4)
    {
        var result = new List<Vector2>();
        for (var i = 0; i < corners.Length; i++)
        {
            var previous = corners[(i + corners.Length - 1) % corners.Length];
            var corner = corners[i];
            var next = corners[(i + 1) % corners.Length];
            var toPrevious = Vector2.Normalize(previous - corner);
            var toNext = Vector2.Normalize(next - corner);
            var start = corner + (toPrevious * radius);
            var end = corner + (toNext * radius);
            for (var k = 0; k <= steps; k++)
            {
                // A quadratic curve through the corner: smooth enough for a low-poly outline.
                var t = k / (float)steps;
                result.Add((start * (1 - t) * (1 - t)) + (corner * 2 * t * (1 - t)) + (end * t * t));
            }
        }

        return [.. result];
    }

    /// <summary>A round slab outline with a wedge of <paramref name="gapDegrees"/> cut out around +X (a cheese wheel, a cut cake).</summary>
    public static Vector2[] CutCircle(float radius, float gapDegrees, int steps)
    {
        var arc = Arc(Vector2.Zero, radius, gapDegrees / 2, 360 - (gapDegrees / 2), steps);
        return [Vector2.Zero, .. arc];
    }

    /// <summary>
    /// Bends a model that runs along Y into an arc curving towards +X, with radius <paramref name="radius"/>
    /// at its middle line (a banana); normals turn with the surface.
    /// </summary>
    public static Mesh Bend(Mesh mesh, float radius, string name)
    {
        var positions = new Vector3[mesh.VertexCount];
        var normals = new Vector3[mesh.VertexCount];
        for (var i = 0; i < positions.Length; i++)
        {
            var p = mesh.Positions[i];
            var n = mesh.Normals[i];
            var angle = p.Y / radius;
            var (sin, cos) = MathF.SinCos(angle);
            var r = radius - p.X;
            positions[i] = new Vector3(radius - (r * cos), r * sin, p.Z);
            normals[i] = Vector3.Normalize(new Vector3((n.X * cos) + (n.Y * sin), (-n.X * sin) + (n.Y * cos), n.Z));
        }

        return new Mesh(name, positions, normals, mesh.Indices.ToArray(), mesh.Colors.ToArray());
    }

    /// <summary>A copy of <paramref name="mesh"/> moved and scaled by <paramref name="matrix"/> (no mirroring).</summary>
    public static Mesh Transformed(Mesh mesh, Matrix4x4 matrix, string name)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var positions = new Vector3[mesh.VertexCount];
        var normals = new Vector3[mesh.VertexCount];
        for (var i = 0; i < positions.Length; i++)
        {
            positions[i] = Vector3.Transform(mesh.Positions[i], matrix);
            normals[i] = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix));
        }

        return new Mesh(name, positions, normals, mesh.Indices.ToArray(), mesh.Colors.ToArray());
    }

    /// <summary><paramref name="color"/> darkened (below 1) or lightened towards white (above 1).</summary>
    public static Color Shade(Color color, float factor) => factor <= 1
        ? color.Scaled(factor)
        : Color.Lerp(color, Color.White, Math.Clamp(factor - 1, 0, 1));

    /// <summary>A gentle vertical gradient: <paramref name="bottom"/> at <paramref name="low"/>, <paramref name="top"/> at <paramref name="high"/>.</summary>
    public static Func<MeshVertex, Color> Gradient(Color bottom, Color top, float low, float high) =>
        v => Color.Lerp(bottom, top, Math.Clamp((v.Position.Y - low) / (high - low), 0, 1));

    /// <summary>Two tones scattered per vertex, for crispy, baked or speckled surfaces.</summary>
    public static Func<MeshVertex, Color> Speckle(Color a, Color b, uint seed, float share = 0.35f) =>
        v => Hash(v.Position, seed) < share ? b : a;

    /// <summary>A stable number in [0, 1) for a point, so seams that share a point share its colour.</summary>
    public static float Hash(Vector3 p, uint seed)
    {
        var x = (uint)(int)MathF.Round(p.X * 997) * 73856093u;
        var y = (uint)(int)MathF.Round(p.Y * 997) * 19349663u;
        var z = (uint)(int)MathF.Round(p.Z * 997) * 83492791u;
        var h = x ^ y ^ z ^ (seed * 2654435761u);
        h ^= h >> 15;
        h *= 2246822519u;
        h ^= h >> 13;
        return (h & 0xFFFFFF) / 16777216f;
    }

    /// <summary>The angle of a point around the Y axis, in radians (0 towards +Z).</summary>
    public static float Around(Vector3 p) => MathF.Atan2(p.X, p.Z);
}
