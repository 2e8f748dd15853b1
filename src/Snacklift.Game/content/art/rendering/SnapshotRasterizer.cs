/*
 * Turns mesh items into lit colour and depth samples, entirely on the CPU. Draw projects and
 * lights the vertices of an item, then sends each triangle through ClipNear and hands what remains
 * to DrawTriangle, which walks the covered samples row by row. Depth stays in the target between
 * calls, so items hide one another correctly in whatever order they are drawn. The two corner
 * buffers are scratch space reused for every triangle, so one instance must not run two draws at
 * the same time.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Snacklift.Game.Content.Art.Rendering;

/// <summary>
/// Draws the triangles of snapshot items into a <see cref="SampleTarget"/>: clipping at the near
/// plane, back faces culled, depth test, colours lit at the vertices and blended perspective-correctly.
/// </summary>
internal sealed class SnapshotRasterizer
{
    private readonly SampleTarget target;
    private readonly Matrix4x4 viewProjection;
    private readonly SnapshotLighting lighting;
    private readonly Vector3 toLight;
    private readonly Vector3 eye;
    private readonly Vector3 viewBack;
    private readonly bool orthographic;
    /// <summary>
    /// Cutting a triangle with one plane leaves at most four corners, so eight slots are enough in
    /// both buffers.
    /// </summary>
    private readonly Corner[] polygon = new Corner[8];
    private readonly Corner[] clipped = new Corner[8];

    public SnapshotRasterizer(SampleTarget target, Matrix4x4 viewProjection, SnapshotLighting lighting, SnapshotCamera camera)
    {
        this.target = target;
        this.viewProjection = viewProjection;
        this.lighting = lighting;
        // Reversed because lighting wants the direction towards the light; a zero direction gives
        // light from straight above.
        toLight = -SafeNormalize(lighting.Direction, -Vector3.UnitY);
        eye = camera.Eye;
        // Orthographic view rays are parallel, so this one direction serves every vertex; in
        // perspective it only stands in for a vertex lying at the eye.
        viewBack = SafeNormalize(camera.Eye - camera.Target, Vector3.UnitZ);
        orthographic = camera.Orthographic;
    }

    /// <summary>
    /// Normals and Colors are read with the index of the position, so both need an entry for each
    /// one.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Draw(SnapshotItem item)
    {
        // Lit once per vertex and blended across each triangle: the look of the world's shader at a fraction of the cost.
        var clip = new Vector4[item.Positions.Length];
        var lit = new Vector3[item.Positions.Length];
        for (var i = 0; i < clip.Length; i++)
        {
            var world = item.Positions[i];
            clip[i] = Vector4.Transform(new Vector4(world, 1), viewProjection);
            var toViewer = orthographic ? viewBack : SafeNormalize(eye - world, viewBack);
            // Capped per channel before blending, so samples between the corners cannot exceed 1
            // either.
            lit[i] = Vector3.Min(item.Colors[i] * lighting.LightAt(item.Normals[i], toViewer, toLight), Vector3.One);
        }

        var indices = item.Indices;
        // An incomplete triple at the end of the indices is ignored.
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            var count = 0;
            for (var k = 0; k < 3; k++)
            {
                var v = indices[t + k];
                polygon[count++] = new Corner(clip[v], lit[v]);
            }

            // Clipping has to come before the divide by W, which would flip points behind the eye
            // into view.
            count = ClipNear(count);
            if (count < 3)
            {
                continue;
            }

            // Splits the convex remainder into a fan: four corners give triangles 0-1-2 and 0-2-3,
            // keeping the winding that culling relies on.
            for (var k = 1; k + 1 < count; k++)
            {
                DrawTriangle(clipped[0], clipped[k], clipped[k + 1], item.Mirrored);
            }
        }
    }

    /// <summary>Cuts the polygon in <see cref="polygon"/> to the part in front of the near plane (clip z ≥ 0) into <see cref="clipped"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int ClipNear(int count)
    {
        var output = 0;
        for (var i = 0; i < count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % count];
            var inA = a.Clip.Z >= 0;
            var inB = b.Clip.Z >= 0;
            if (inA)
            {
                clipped[output++] = a;
            }

            if (inA != inB)
            {
                // The fraction at which Z reaches 0: from 3 to -1 it is 3 / 4 = 0.75. Exactly one
                // end is inside, so the divisor cannot be zero.
                clipped[output++] = Corner.Lerp(a, b, a.Clip.Z / (a.Clip.Z - b.Clip.Z));
            }
        }

        return output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DrawTriangle(in Corner c0, in Corner c1, in Corner c2, bool mirrored)
    {
        var width = target.Width;
        var height = target.Height;
        var s0 = ToScreen(c0.Clip, width, height);
        var s1 = ToScreen(c1.Clip, width, height);
        var s2 = ToScreen(c2.Clip, width, height);

        // Screen y runs down, so a front face (counter-clockwise) has a negative area here.
        var area = ((s1.X - s0.X) * (s2.Y - s0.Y)) - ((s1.Y - s0.Y) * (s2.X - s0.X));
        // Mirroring reverses the winding, so the culled sign flips too. Slivers are dropped
        // because the inverse of their area would explode.
        if ((mirrored ? area <= 0 : area >= 0) || MathF.Abs(area) < 1e-9f)
        {
            return;
        }

        var a = c0;
        var b = c1;
        var c = c2;
        // Makes the area positive so that inside means all edge values are 0 or more. Corners and
        // screen points swap together to stay paired.
        if (area < 0)
        {
            (b, c) = (c, b);
            (s1, s2) = (s2, s1);
            area = -area;
        }

        var minX = Math.Max(0, (int)MathF.Floor(MathF.Min(s0.X, MathF.Min(s1.X, s2.X))));
        var maxX = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(s0.X, MathF.Max(s1.X, s2.X))));
        var minY = Math.Max(0, (int)MathF.Floor(MathF.Min(s0.Y, MathF.Min(s1.Y, s2.Y))));
        var maxY = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(s0.Y, MathF.Max(s1.Y, s2.Y))));
        if (minX > maxX || minY > maxY)
        {
            return;
        }

        var inverseArea = 1f / area;
        // 1/W varies linearly across the screen while colour does not, so it serves as the weight
        // for the colour blend.
        var w0 = 1f / a.Clip.W;
        var w1 = 1f / b.Clip.W;
        var w2 = 1f / c.Clip.W;
        var depth = target.Depth;
        var rgb = target.Rgb;
        for (var y = minY; y <= maxY; y++)
        {
            var py = y + 0.5f;
            if (!Span(s0, s1, s2, py, out var from, out var to))
            {
                continue;
            }

            // Samples sit at pixel centres, hence the half. Rounding outwards may add a sample at
            // each end: 10.2 to 14.6 gives 9 to 15, and the edge test rejects both extremes.
            var spanStart = Math.Max(minX, (int)MathF.Floor(from - 0.5f));
            var spanEnd = Math.Min(maxX, (int)MathF.Ceiling(to - 0.5f));
            for (var x = spanStart; x <= spanEnd; x++)
            {
                var px = x + 0.5f;
                var e0 = Edge(s1, s2, px, py);
                var e1 = Edge(s2, s0, px, py);
                var e2 = Edge(s0, s1, px, py);
                // Zero counts as inside, so triangles sharing an edge leave no gap along it.
                if (e0 < 0 || e1 < 0 || e2 < 0)
                {
                    continue;
                }

                // The three edge values add up to the area, so these weights sum to 1.
                var l0 = e0 * inverseArea;
                var l1 = e1 * inverseArea;
                var l2 = e2 * inverseArea;
                // Depth after the divide is linear on screen and needs no perspective correction.
                var z = (l0 * s0.Z) + (l1 * s1.Z) + (l2 * s2.Z);
                var index = (y * width) + x;
                // On equal depth the earlier sample stays. The far plane is enforced here, per
                // sample, as ClipNear cuts only at the near one.
                if (z >= depth[index] || z < 0 || z > 1)
                {
                    continue;
                }

                depth[index] = z;
                var p0 = l0 * w0;
                var p1 = l1 * w1;
                var p2 = l2 * w2;
                // Brings the weights back to a sum of 1: halfway between corners with 1/W of 1 and
                // 3, they become 0.25 and 0.75.
                var scale = 1f / (p0 + p1 + p2);
                p0 *= scale;
                p1 *= scale;
                p2 *= scale;
                var lit = (a.Color * p0) + (b.Color * p1) + (c.Color * p2);
                rgb[index * 3] = lit.X;
                rgb[(index * 3) + 1] = lit.Y;
                rgb[(index * 3) + 2] = lit.Z;
            }
        }
    }

    /// <summary>The x range on row <paramref name="py"/> where all three edge functions are 0 or more (with a little slack; samples are still tested).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Span(Vector3 s0, Vector3 s1, Vector3 s2, float py, out float from, out float to)
    {
        from = float.NegativeInfinity;
        to = float.PositiveInfinity;
        return Limit(s1, s2, py, ref from, ref to) && Limit(s2, s0, py, ref from, ref to) && Limit(s0, s1, py, ref from, ref to) && from <= to + 1;
    }

    /// <summary>Narrows [from, to] to where the edge from <paramref name="a"/> to <paramref name="b"/> is 0 or more on the row.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Limit(Vector3 a, Vector3 b, float py, ref float from, ref float to)
    {
        // E(x) = (b.x − a.x)(py − a.y) − (b.y − a.y)(x − a.x) = c − slope·x.
        var slope = b.Y - a.Y;
        var c = ((b.X - a.X) * (py - a.Y)) + (slope * a.X);
        // A nearly level edge has no usable crossing, so the sign of c accepts or rejects the
        // whole row.
        if (MathF.Abs(slope) < 1e-12f)
        {
            return c >= -1e-6f;
        }

        var cross = c / slope;
        // A positive slope bounds the right side: c = 10 and slope = 2 keep x up to 5. The 0.01
        // absorbs rounding.
        if (slope > 0)
        {
            to = MathF.Min(to, cross + 0.01f);
        }
        else
        {
            from = MathF.Max(from, cross - 0.01f);
        }

        return true;
    }

    /// <summary>
    /// Twice the signed area of the triangle made by the edge and the point; zero on the line
    /// itself.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Edge(Vector3 from, Vector3 to, float x, float y) =>
        ((to.X - from.X) * (y - from.Y)) - ((to.Y - from.Y) * (x - from.X));

    /// <summary>Pixel position (y down) and depth 0..1 of a clip-space point.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector3 ToScreen(Vector4 clip, int width, int height)
    {
        // Keeps the divisor above zero.
        var w = MathF.Max(clip.W, 1e-6f);
        return new Vector3(((clip.X / w) + 1) * 0.5f * width, (1 - (clip.Y / w)) * 0.5f * height, clip.Z / w);
    }

    /// <summary>
    /// Normalizing a zero vector would give NaN, which would spread into the lighting.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector3 SafeNormalize(Vector3 v, Vector3 fallback) =>
        v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : fallback;

    /// <summary>A triangle corner: clip-space position and lit colour.</summary>
    private readonly record struct Corner(Vector4 Clip, Vector3 Color)
    {
        /// <summary>
        /// Blends before the divide by W, where position and colour both vary linearly along the
        /// edge.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Corner Lerp(in Corner a, in Corner b, float t) => new(Vector4.Lerp(a.Clip, b.Clip, t), Vector3.Lerp(a.Color, b.Color, t));
    }
}
