/*
 * Cuts a polygon outline into index triples by repeatedly removing a corner whose triangle holds
 * no other remaining corner. Triangulate keeps the indices still uncut and asks IsEar about each;
 * IsEar uses Cross for the turn direction and Inside for containment. These tests need a
 * counter-clockwise outline, which a positive SignedArea2 confirms. An outline of n corners, n at
 * least 3, yields n − 2 triangles; a shorter one yields none.
 */
using System.Numerics;

namespace Snacklift.Engine.World;

/// <summary>Cuts a simple polygon (convex or not, no holes) into triangles by clipping ears.</summary>
internal static class Triangulator
{
    /// <summary>Twice the signed area: positive when the points run counter-clockwise (x right, y up).</summary>
    public static float SignedArea2(ReadOnlySpan<Vector2> polygon)
    {
        // The unit square (0,0), (1,0), (1,1), (0,1) adds 0 + 1 + 1 + 0 = 2, twice its area.
        var area = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            area += (a.X * b.Y) - (b.X * a.Y);
        }

        return area;
    }

    /// <summary>Adds index triples into <paramref name="polygon"/> (counter-clockwise) to <paramref name="triangles"/>, each counter-clockwise.</summary>
    public static void Triangulate(ReadOnlySpan<Vector2> polygon, List<int> triangles)
    {
        var remaining = new List<int>(polygon.Length);
        for (var i = 0; i < polygon.Length; i++)
        {
            remaining.Add(i);
        }

        var guard = 0;
        while (remaining.Count > 3 && guard++ < polygon.Length * polygon.Length)
        {
            var clipped = false;
            for (var i = 0; i < remaining.Count; i++)
            {
                // Adding Count before the remainder keeps the first corner from giving −1: with 5
                // left, i = 0 gives 4.
                var prev = remaining[(i + remaining.Count - 1) % remaining.Count];
                var current = remaining[i];
                var next = remaining[(i + 1) % remaining.Count];
                if (!IsEar(polygon, remaining, prev, current, next))
                {
                    continue;
                }

                triangles.Add(prev);
                triangles.Add(current);
                triangles.Add(next);
                // Removal shifts the list and changes both neighbours' corners, so the scan starts
                // again from the front.
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }

            if (!clipped)
            {
                // Only collinear or self-touching corners are left: cut one off to make progress.
                triangles.Add(remaining[^1]);
                triangles.Add(remaining[0]);
                triangles.Add(remaining[1]);
                remaining.RemoveAt(0);
            }
        }

        if (remaining.Count == 3)
        {
            triangles.Add(remaining[0]);
            triangles.Add(remaining[1]);
            triangles.Add(remaining[2]);
        }
    }

    private static bool IsEar(ReadOnlySpan<Vector2> polygon, List<int> remaining, int prev, int current, int next)
    {
        var a = polygon[prev];
        var b = polygon[current];
        var c = polygon[next];
        // Only a left turn sticks out of a counter-clockwise outline; reflex and nearly straight
        // corners are refused.
        if (Cross(b - a, c - b) <= 1e-9f)
        {
            return false;
        }

        foreach (var other in remaining)
        {
            // Corners are told apart by index, so a different corner at the same point as a, b or
            // c still blocks the ear.
            if (other != prev && other != current && other != next && Inside(polygon[other], a, b, c))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Holds for a counter-clockwise a, b, c; points on an edge count as inside.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);
}
