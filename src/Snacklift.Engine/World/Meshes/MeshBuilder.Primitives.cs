/*
 * Builds basic solids and surfaces, adding each to the shared vertex and index lists as one new
 * part. Round shapes compute a profile of (radius, height) points with normals and hand it to
 * Revolve; RoundedBox and Plane lay out their own vertex rows, and Extrude makes walls and
 * triangulated ends. Grid joins rows purely by position in the list, so the order in which
 * vertices are added matters. Argument checks come before BeginPart, so a rejected argument starts
 * no part. Shapes are centred on the origin, except that Lathe keeps its profile's heights and
 * Extrude its outline's place in XY.
 */
using System.Numerics;

namespace Snacklift.Engine.World;

public sealed partial class MeshBuilder
{
    /// <summary>A box of <paramref name="size"/> (width, height, depth) with flat faces.</summary>
    public MeshBuilder Box(Vector3 size) => RoundedBox(size, 0, 0);

    public MeshBuilder Box(float width, float height, float depth) => Box(new Vector3(width, height, depth));

    /// <summary>A box whose edges and corners are rounded with <paramref name="radius"/>, using <paramref name="segments"/> steps per half corner.</summary>
    public MeshBuilder RoundedBox(Vector3 size, float radius, int segments = 2)
    {
        RequirePositive(size.X, nameof(size));
        RequirePositive(size.Y, nameof(size));
        RequirePositive(size.Z, nameof(size));
        if (radius < 0 || !float.IsFinite(radius))
        {
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "The corner radius is 0 or more.");
        }

        float[] half = [size.X / 2, size.Y / 2, size.Z / 2];
        // The radius is capped at the smallest half size, so the roundings of opposite edges can
        // meet but not overlap: size (2, 1, 4) with radius 0.8 gives 0.5. The segment count is
        // checked only when some rounding is left, which lets Box pass 0 segments.
        var r = MathF.Min(radius, MathF.Min(half[0], MathF.Min(half[1], half[2])));
        if (r > 0 && segments < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(segments), segments, "A rounded box needs at least 1 segment per half corner.");
        }

        // Half sizes of a core box. The rounded surface is the set of points at distance r from
        // this core.
        float[] inner = [half[0] - r, half[1] - r, half[2] - r];
        BeginPart();
        for (var axis = 0; axis < 3; axis++)
        {
            for (var sign = -1; sign <= 1; sign += 2)
            {
                // The two axes across the face follow in cyclic order: axis 1 (Y) gives u = 2 (Z)
                // and v = 0 (X).
                var u = (axis + 1) % 3;
                var v = (axis + 2) % 3;
                var us = BoxCoordinates(half[u], inner[u], r, segments);
                var vs = BoxCoordinates(half[v], inner[v], r, segments);
                var start = positions.Count;
                foreach (var y in vs)
                {
                    foreach (var x in us)
                    {
                        // The point starts on the sharp box. Clamping it into the core gives the
                        // nearest core point, and the direction from there is the normal, along
                        // which the vertex is set at distance r. On the flat middle only the face
                        // axis differs, so the point stays put; near edges and corners it is
                        // pulled inwards. Neighbouring faces reach the same positions and normals
                        // along a rounded edge, although each has its own vertices.
                        var q = new float[3];
                        q[axis] = sign * half[axis];
                        q[u] = x;
                        q[v] = y;
                        var point = new Vector3(q[0], q[1], q[2]);
                        var clamped = Vector3.Clamp(point, -new Vector3(inner[0], inner[1], inner[2]), new Vector3(inner[0], inner[1], inner[2]));
                        var outward = point - clamped;
                        var faceNormal = new Vector3(axis == 0 ? sign : 0, axis == 1 ? sign : 0, axis == 2 ? sign : 0);
                        // The fallback matters when r is so small that half minus r rounds back to
                        // half, leaving outward at zero. Without rounding, each face keeps its
                        // plain axis normal, which makes the edges hard.
                        var normal = r > 0 ? SafeNormalize(outward, faceNormal) : faceNormal;
                        var position = r > 0 ? clamped + (normal * r) : point;
                        // The texture coordinates come from the point on the sharp box, so each
                        // face spans 0 to 1 including its share of the rounding.
                        AddVertex(position, normal, new Vector2((x + half[u]) / (2 * half[u]), (y + half[v]) / (2 * half[v])));
                    }
                }

                Grid(start, us.Length, vs.Length, wrap: false);
            }
        }

        return this;
    }

    /// <summary>A flat rectangle of <paramref name="size"/> (x width, z depth) facing +Y, cut into <paramref name="subdivisions"/> squares a side.</summary>
    public MeshBuilder Plane(Vector2 size, int subdivisions = 1)
    {
        RequirePositive(size.X, nameof(size));
        RequirePositive(size.Y, nameof(size));
        RequireAtLeast(subdivisions, 1, nameof(subdivisions));
        BeginPart();
        var start = positions.Count;
        for (var j = 0; j <= subdivisions; j++)
        {
            for (var i = 0; i <= subdivisions; i++)
            {
                // The float cast prevents integer division. Subtracting 0.5 centres the plane:
                // width 4 with 2 subdivisions puts columns at x = -2, 0 and 2.
                var uv = new Vector2(i / (float)subdivisions, j / (float)subdivisions);
                AddVertex(new Vector3((uv.X - 0.5f) * size.X, 0, (uv.Y - 0.5f) * size.Y), Vector3.UnitY, uv);
            }
        }

        Grid(start, subdivisions + 1, subdivisions + 1, wrap: false);
        return this;
    }

    /// <summary>A sphere of <paramref name="radius"/> with <paramref name="segments"/> steps around and <paramref name="rings"/> from pole to pole.</summary>
    public MeshBuilder Sphere(float radius, int segments = 16, int rings = 8)
    {
        RequirePositive(radius, nameof(radius));
        return Ellipsoid(new Vector3(radius), segments, rings);
    }

    /// <summary>An ellipsoid with the half axes <paramref name="radii"/>.</summary>
    public MeshBuilder Ellipsoid(Vector3 radii, int segments = 16, int rings = 8)
    {
        RequirePositive(radii.X, nameof(radii));
        RequirePositive(radii.Y, nameof(radii));
        RequirePositive(radii.Z, nameof(radii));
        // One ring would leave just the two poles with no surface between them.
        RequireAtLeast(rings, 2, nameof(rings));
        var profile = new Vector2[rings + 1];
        for (var j = 0; j <= rings; j++)
        {
            // Latitude runs from -90 to 90 degrees, bottom to top; 4 rings give -90, -45, 0, 45
            // and 90.
            var latitude = (-MathF.PI / 2) + (MathF.PI * j / rings);
            profile[j] = new Vector2(MathF.Cos(latitude), MathF.Sin(latitude));
        }

        // On a unit circle a point is also its own normal, so one profile serves as both. Scale
        // then stretches the unit sphere to the half axes, and Revolve checks the segment count.
        Revolve(profile, profile, segments);
        return Scale(radii);
    }

    /// <summary>A capsule along Y: a cylinder of <paramref name="radius"/> with round ends, <paramref name="height"/> tall in all; <paramref name="rings"/> steps per end.</summary>
    public MeshBuilder Capsule(float radius, float height, int segments = 16, int rings = 4)
    {
        RequirePositive(radius, nameof(radius));
        RequireAtLeast(rings, 1, nameof(rings));
        // Half the length of the straight wall. A height of twice the radius or less leaves no
        // wall and gives a sphere of that radius; radius 0.5 and height 2 give 0.5.
        var straight = MathF.Max(0, height - (2 * radius)) / 2;
        var points = new Vector2[(2 * rings) + 2];
        var normals = new Vector2[points.Length];
        // One pass fills both ends, the bottom from the first slot up and the top from the last
        // slot down. With 4 rings, slots 0 to 4 climb from the bottom pole to its equator and
        // slots 9 to 5 descend from the top pole to its equator. The band between slots 4 and 5 is
        // the straight wall, with horizontal normals at both edges.
        for (var j = 0; j <= rings; j++)
        {
            var latitude = (-MathF.PI / 2) + (MathF.PI / 2 * j / rings);
            var n = new Vector2(MathF.Cos(latitude), MathF.Sin(latitude));
            normals[j] = n;
            points[j] = new Vector2(n.X * radius, -straight + (n.Y * radius));
            var top = new Vector2(MathF.Sin(MathF.PI / 2 * j / rings), MathF.Cos(MathF.PI / 2 * j / rings));
            (normals[(2 * rings) + 1 - j], points[(2 * rings) + 1 - j]) = (top, new Vector2(top.X * radius, straight + (top.Y * radius)));
        }

        Revolve(points, normals, segments);
        return this;
    }

    /// <summary>A cylinder (or a cut cone) along Y, <paramref name="height"/> tall, with flat caps where the radius is above 0.</summary>
    public MeshBuilder Cylinder(float bottomRadius, float topRadius, float height, int segments = 16, bool caps = true)
    {
        RequirePositive(height, nameof(height));
        if (bottomRadius < 0 || topRadius < 0 || bottomRadius + topRadius <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(bottomRadius), "The radii are 0 or more, and not both 0.");
        }

        // Perpendicular to the wall, whose direction is (topRadius - bottomRadius, height). A cone
        // of radius 1 and height 1 gets about (0.71, 0.71), outwards and up. Both profile points
        // share it, so shading does not vary along the height.
        var slope = SafeNormalize(new Vector3(height, bottomRadius - topRadius, 0), Vector3.UnitX);
        var n = new Vector2(slope.X, slope.Y);
        Revolve([new Vector2(bottomRadius, -height / 2), new Vector2(topRadius, height / 2)], [n, n], segments);
        if (caps)
        {
            // The caps join the part that Revolve began but have vertices of their own, so the rim
            // stays a hard edge. Cap does nothing for radius 0, as at a cone's tip.
            Cap(bottomRadius, -height / 2, -1, segments);
            Cap(topRadius, height / 2, 1, segments);
        }

        return this;
    }

    public MeshBuilder Cylinder(float radius, float height, int segments = 16, bool caps = true) => Cylinder(radius, radius, height, segments, caps);

    /// <summary>A cone along Y with its point up, <paramref name="height"/> tall, with a flat base when <paramref name="cap"/>.</summary>
    public MeshBuilder Cone(float radius, float height, int segments = 16, bool cap = true) => Cylinder(radius, 0, height, segments, cap);

    /// <summary>A ring around Y: the tube of <paramref name="minorRadius"/> runs at <paramref name="majorRadius"/> from the centre.</summary>
    public MeshBuilder Torus(float majorRadius, float minorRadius, int majorSegments = 24, int minorSegments = 12)
    {
        RequirePositive(majorRadius, nameof(majorRadius));
        RequirePositive(minorRadius, nameof(minorRadius));
        RequireAtLeast(minorSegments, 3, nameof(minorSegments));
        var points = new Vector2[minorSegments + 1];
        var normals = new Vector2[minorSegments + 1];
        // The last point repeats the first, up to rounding, to close the tube while its texture
        // coordinate reaches 1. The walk starts on the outer side and goes up: radii 1 and 0.25
        // with 4 segments give distances 1.25, 1, 0.75, 1 and 1.25.
        for (var j = 0; j <= minorSegments; j++)
        {
            var angle = 2 * MathF.PI * j / minorSegments;
            normals[j] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            points[j] = new Vector2(majorRadius, 0) + (normals[j] * minorRadius);
        }

        Revolve(points, normals, majorSegments);
        return this;
    }

    /// <summary>
    /// Turns a profile about the Y axis: each point is (distance from the axis, height), listed from
    /// bottom to top so that the outside lies away from the axis. Normals are smooth along the
    /// profile; repeat a point to make a hard edge there.
    /// </summary>
    public MeshBuilder Lathe(ReadOnlySpan<Vector2> profile, int segments = 16)
    {
        RequireAtLeast(profile.Length, 2, nameof(profile));
        var normals = new Vector2[profile.Length];
        for (var k = 0; k < profile.Length; k++)
        {
            if (profile[k].X < 0)
            {
                throw new ArgumentOutOfRangeException(nameof(profile), $"Profile point {k} lies at {profile[k].X} from the axis; distances are 0 or more.");
            }

            // Sums the unit normals of the segments on either side, so both count equally whatever
            // their length; an end point has just one. A repeated point makes a zero-length
            // segment that adds nothing, so each copy keeps the normal of its own side. In (1,0),
            // (1,1), (1,1), (0,1) the copies get (1,0) and (0,1), a hard edge.
            var sum = Vector2.Zero;
            if (k > 0)
            {
                sum += SegmentNormal(profile[k - 1], profile[k]);
            }

            if (k + 1 < profile.Length)
            {
                sum += SegmentNormal(profile[k], profile[k + 1]);
            }

            // Segments that double back can cancel out; the normal then points straight away from
            // the axis.
            normals[k] = sum.LengthSquared() > 1e-20f ? Vector2.Normalize(sum) : Vector2.UnitX;
        }

        Revolve(profile, normals, segments);
        return this;
    }

    /// <summary>
    /// A prism: <paramref name="outline"/> (a simple polygon in the XY plane, either winding) pushed
    /// <paramref name="depth"/> along Z, centred, with hard side edges and, when <paramref name="caps"/>, flat ends.
    /// </summary>
    public MeshBuilder Extrude(ReadOnlySpan<Vector2> outline, float depth, bool caps = true)
    {
        RequireAtLeast(outline.Length, 3, nameof(outline));
        RequirePositive(depth, nameof(depth));
        var area = Triangulator.SignedArea2(outline);
        if (MathF.Abs(area) < 1e-12f)
        {
            throw new ArgumentException("The outline encloses no area.", nameof(outline));
        }

        // Works on a copy, so reversing does not touch the caller's outline. After this the ring
        // runs counter-clockwise, which the wall normals below rely on.
        var ring = outline.ToArray();
        if (area < 0)
        {
            Array.Reverse(ring);
        }

        BeginPart();
        var front = depth / 2;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var p in ring)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        for (var i = 0; i < ring.Length; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % ring.Length];
            var edge = b - a;
            // With a counter-clockwise ring the outside lies to the right of each edge: a bottom
            // edge running along +X gives (0, -1). A repeated point gives a zero edge, which falls
            // back to +X.
            var normal = SafeNormalize(new Vector3(edge.Y, -edge.X, 0), Vector3.UnitX);
            var u0 = i / (float)ring.Length;
            var u1 = (i + 1) / (float)ring.Length;
            // Four fresh vertices per edge keep the side edges hard. U is shared out by edge
            // count, not length, so in a four-sided outline edge 1 covers 0.25 to 0.5.
            AddQuad(
                AddVertex(new Vector3(a, -front), normal, new Vector2(u0, 1)),
                AddVertex(new Vector3(b, -front), normal, new Vector2(u1, 1)),
                AddVertex(new Vector3(b, front), normal, new Vector2(u1, 0)),
                AddVertex(new Vector3(a, front), normal, new Vector2(u0, 0)));
        }

        if (!caps)
        {
            return this;
        }

        var triangles = new List<int>();
        // The indices refer to ring positions, so one triangulation serves both ends once each
        // end's start is added.
        Triangulator.Triangulate(ring, triangles);
        // The lower limit keeps the texture coordinate division below from dividing by zero.
        var size = Vector2.Max(max - min, new Vector2(1e-6f));
        for (var side = -1; side <= 1; side += 2)
        {
            var start = positions.Count;
            foreach (var p in ring)
            {
                AddVertex(new Vector3(p, side * front), new Vector3(0, 0, side), (p - min) / size);
            }

            for (var t = 0; t < triangles.Count; t += 3)
            {
                AddTriangle(start + triangles[t], start + triangles[t + 1], start + triangles[t + 2]);
            }
        }

        return this;
    }

    /// <summary>Rings of the profile (radius, height) about Y with their normals (radial, up); the seam is doubled for UVs.</summary>
    private void Revolve(ReadOnlySpan<Vector2> profile, ReadOnlySpan<Vector2> profileNormals, int segments)
    {
        // The profile needs at least two points as well, because V is divided by its length minus
        // one; the callers here see to that.
        RequireAtLeast(segments, 3, nameof(segments));
        BeginPart();
        var start = positions.Count;
        for (var j = 0; j < profile.Length; j++)
        {
            for (var i = 0; i <= segments; i++)
            {
                var angle = 2 * MathF.PI * i / segments;
                // The closing column uses the exact sine and cosine of angle 0, since computing
                // them at a full turn leaves a small rounding error and a crack at the seam. Angle
                // 0 faces +Z and turns towards +X.
                var (sin, cos) = i == segments ? (0f, 1f) : MathF.SinCos(angle);
                var p = profile[j];
                var n = profileNormals[j];
                AddVertex(
                    new Vector3(p.X * sin, p.Y, p.X * cos),
                    SafeNormalize(new Vector3(n.X * sin, n.Y, n.X * cos), Vector3.UnitY),
                    new Vector2(i / (float)segments, j / (float)(profile.Length - 1)));
            }
        }

        Grid(start, segments + 1, profile.Length, wrap: false);
    }

    /// <summary>Two triangles per cell of a grid of vertices laid out row by row from <paramref name="start"/>.</summary>
    private void Grid(int start, int columns, int rows, bool wrap)
    {
        // Wrapping joins the last column back to the first. Without it there is one cell fewer
        // than columns, which suits Revolve because its seam column is already doubled.
        var cellColumns = wrap ? columns : columns - 1;
        for (var j = 0; j + 1 < rows; j++)
        {
            for (var i = 0; i < cellColumns; i++)
            {
                var next = (i + 1) % columns;
                // Walks around the cell: with start 10 and 3 columns, the first cell is 10, 11,
                // 14, 13.
                AddQuad(start + (j * columns) + i, start + (j * columns) + next, start + ((j + 1) * columns) + next, start + ((j + 1) * columns) + i);
            }
        }
    }

    /// <summary>
    /// Adds a flat disc as a fan around a centre vertex; side is -1 or 1 and sets which way along Y
    /// its normal points.
    /// </summary>
    private void Cap(float radius, float y, int side, int segments)
    {
        if (radius <= 0)
        {
            return;
        }

        var normal = new Vector3(0, side, 0);
        var centre = AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f));
        var first = positions.Count;
        for (var i = 0; i < segments; i++)
        {
            // The same angles as in Revolve, so the rim lands on the wall's end ring.
            var (sin, cos) = MathF.SinCos(2 * MathF.PI * i / segments);
            AddVertex(new Vector3(radius * sin, y, radius * cos), normal, new Vector2(0.5f + (sin / 2), 0.5f + (cos / 2)));
        }

        for (var i = 0; i < segments; i++)
        {
            // The modulo closes the fan onto the first rim vertex; the flat texture mapping needs
            // no doubled seam here.
            AddTriangle(centre, first + i, first + ((i + 1) % segments));
        }
    }

    /// <summary>Coordinates across one face of a (rounded) box, spaced so each corner step turns the same angle.</summary>
    private static float[] BoxCoordinates(float half, float inner, float radius, int segments)
    {
        if (radius <= 0)
        {
            return [-half, half];
        }

        var result = new float[(2 * segments) + 2];
        for (var k = 0; k <= segments; k++)
        {
            // The tangent spaces the points so that, seen from the core's edge, each step turns
            // the same angle, and at the last step it is 1 and reaches half. With half 1, inner
            // 0.5, radius 0.5 and 2 segments the result is -1, -0.71, -0.5, 0.5, 0.71, 1. Filling
            // outwards from the middle keeps the values in rising order, as the grid needs.
            var reach = inner + (radius * MathF.Tan(MathF.PI / 4 * k / segments));
            result[segments - k] = -reach;
            result[segments + 1 + k] = reach;
        }

        return result;
    }

    /// <summary>
    /// Turns the segment a quarter turn clockwise, so one going up, (0, 1), gives (1, 0), away from
    /// the axis. Points that coincide give zero, which Lathe uses for hard edges.
    /// </summary>
    private static Vector2 SegmentNormal(Vector2 from, Vector2 to)
    {
        var d = to - from;
        var n = new Vector2(d.Y, -d.X);
        return n.LengthSquared() > 1e-20f ? Vector2.Normalize(n) : Vector2.Zero;
    }

    private static void RequirePositive(float value, string name)
    {
        // NaN fails the comparison and is rejected by the negation; IsFinite stops infinity.
        if (!(value > 0) || !float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(name, value, "Sizes are finite and above 0.");
        }
    }

    private static void RequireAtLeast(int value, int minimum, string name)
    {
        if (value < minimum)
        {
            throw new ArgumentOutOfRangeException(name, value, $"At least {minimum} needed.");
        }
    }
}
