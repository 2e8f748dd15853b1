using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.World;

namespace Snacklift.Game.Content.Art.Characters;

/// <summary>Small shape helpers for the character parts: banded lathes, smooth falloffs, radial offsets.</summary>
internal static class Shapes
{
    /// <summary>
    /// A surface of revolution of <paramref name="profile"/> (distance from the Y axis, height; bottom
    /// to top) painted in horizontal bands: each band is its own ring of vertices, so colour edges
    /// stay crisp, and the normals are smoothed across the band edges afterwards.
    /// </summary>
    public static MeshBuilder BandedLathe(ReadOnlySpan<Vector2> profile, ReadOnlySpan<(float Top, Color Color)> bands, int segments)
    {
        var result = new MeshBuilder();
        var bottom = float.NegativeInfinity;
        foreach (var (top, color) in bands)
        {
            var piece = Clip(profile, bottom, top);
            if (piece.Length >= 2)
            {
                result.Lathe(piece, segments).Paint(color);
            }

            bottom = top;
        }

        var merged = new MeshBuilder().Add(result).Smooth();
        return merged;
    }

    /// <summary>A capsule from <paramref name="from"/> to <paramref name="to"/>, flattened to <paramref name="flatness"/> of its width across the other side.</summary>
    public static MeshBuilder Segment(MeshBuilder b, Vector3 from, Vector3 to, float radius, float flatness = 1f)
    {
        var axis = to - from;
        var length = axis.Length();
        var turn = FromUp(axis / length);
        return b.Capsule(radius, length + (2 * radius), segments: 8, rings: 2).Scale(new Vector3(1f, 1f, flatness))
            .Rotate(turn).Translate((from + to) / 2);
    }

    /// <summary>The turn that takes +Y onto the unit vector <paramref name="axis"/>.</summary>
    public static Quaternion FromUp(Vector3 axis)
    {
        var dot = Vector3.Dot(Vector3.UnitY, axis);
        if (dot < -0.9999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        return Quaternion.Normalize(new Quaternion(Vector3.Cross(Vector3.UnitY, axis), 1f + dot));
    }

    /// <summary>0 at <paramref name="edge0"/>, 1 at <paramref name="edge1"/>, eased between (either order).</summary>
    public static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3 - (2 * t));
    }

    /// <summary>A bump of 1 at <paramref name="centre"/> falling to about 0 at <paramref name="width"/> either side.</summary>
    public static float Bump(float x, float centre, float width)
    {
        var u = (x - centre) / width;
        return MathF.Exp(-2.5f * u * u);
    }

    /// <summary>The vertex's offset from the vertical axis through <paramref name="axis"/> (x, z only).</summary>
    public static Vector3 Radial(Vector3 position, Vector2 axis = default) =>
        new(position.X - axis.X, 0f, position.Z - axis.Y);

    /// <summary>The vertex's offset from the line along Y through the origin of its part (x, z only).</summary>
    public static Vector3 Across(MeshVertex v) => new(v.Position.X, 0f, v.Position.Z);

    /// <summary>The piece of the profile between two heights, with points added where it crosses them.</summary>
    private static Vector2[] Clip(ReadOnlySpan<Vector2> profile, float from, float to)
    {
        var points = new List<Vector2>();
        for (var i = 0; i < profile.Length; i++)
        {
            var p = profile[i];
            if (i > 0)
            {
                var q = profile[i - 1];
                foreach (var level in (ReadOnlySpan<float>)[from, to])
                {
                    if (float.IsFinite(level) && (q.Y - level) * (p.Y - level) < 0)
                    {
                        var t = (level - q.Y) / (p.Y - q.Y);
                        points.Add(Vector2.Lerp(q, p, t));
                    }
                }
            }

            if (p.Y >= from - 1e-6f && p.Y <= to + 1e-6f)
            {
                points.Add(p);
            }
        }

        return [.. points];
    }
}
