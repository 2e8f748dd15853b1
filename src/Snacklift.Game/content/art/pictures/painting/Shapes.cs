/*
 * Builds the basic shapes that the painter fills, each as a private Shape subclass behind a
 * factory method. Painter.Fill reads a shape's Bounds once to choose which pixels to visit, then
 * asks Distance at each pixel centre and turns the answer into coverage. Bounds must therefore
 * hold the whole shape, or its edges are cut off, and Distance must be negative inside and
 * accurate near the edge, or the anti-aliasing goes wrong. Strokes and stars have no class of
 * their own: they are put together from capsules and a polygon.
 */
using System.Numerics;

namespace Snacklift.Game.Content.Art.Pictures.Painting;

/// <summary>The basic shapes, in design units (y downwards).</summary>
public static class Shapes
{
    public static Shape Circle(float x, float y, float radius) => new CircleShape(new Vector2(x, y), radius);

    /// <summary>An ellipse with half-axes <paramref name="rx"/> and <paramref name="ry"/> (distance approximated, exact on the edge).</summary>
    public static Shape Ellipse(float x, float y, float rx, float ry) => new EllipseShape(new Vector2(x, y), new Vector2(rx, ry));

    /// <summary>A rectangle from (<paramref name="x"/>, <paramref name="y"/>) of the given size, its corners rounded by <paramref name="radius"/>.</summary>
    public static Shape RoundedRect(float x, float y, float width, float height, float radius) =>
        new RoundedRectShape(new Vector2(x + (width / 2f), y + (height / 2f)), new Vector2(width / 2f, height / 2f), radius);

    /// <summary>A thick line from <paramref name="a"/> to <paramref name="b"/> with round ends, <paramref name="width"/> units wide.</summary>
    public static Shape Capsule(Vector2 a, Vector2 b, float width) => new CapsuleShape(a, b, width / 2f);

    public static Shape Capsule(float ax, float ay, float bx, float by, float width) => Capsule(new Vector2(ax, ay), new Vector2(bx, by), width);

    /// <summary>A polyline of round-jointed segments, <paramref name="width"/> units wide.</summary>
    public static Shape Stroke(float width, params Vector2[] points)
    {
        // The Min lets a single point stand for both ends, which gives a round dot as wide as the
        // stroke. An empty list throws here, on points[0].
        Shape line = Capsule(points[0], points[Math.Min(1, points.Length - 1)], width);
        for (var i = 2; i < points.Length; i++)
        {
            // Neighbouring capsules share a point, and their round ends overlap there to form the
            // joint.
            line = line.Union(Capsule(points[i - 1], points[i], width));
        }

        return line;
    }

    /// <summary>A closed polygon through <paramref name="points"/> (either winding).</summary>
    public static Shape Polygon(params Vector2[] points) => new PolygonShape(points);

    /// <summary>A ring of <paramref name="thickness"/> centred on a circle of <paramref name="radius"/>.</summary>
    public static Shape Ring(float x, float y, float radius, float thickness) => new RingShape(new Vector2(x, y), radius, thickness / 2f);

    /// <summary>A regular star with <paramref name="points"/> tips, the first pointing up.</summary>
    public static Shape Star(float x, float y, float outer, float inner, int points = 5)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            // Starting at minus a quarter turn points the first tip up, since y runs downwards.
            // Corners then alternate between outer and inner radius: five points give ten corners,
            // 36 degrees apart.
            var angle = (-MathF.PI / 2f) + (i * MathF.PI / points);
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = new Vector2(x + (MathF.Cos(angle) * r), y + (MathF.Sin(angle) * r));
        }

        return Polygon(corners);
    }

    private sealed class CircleShape(Vector2 centre, float radius) : Shape
    {
        public override (Vector2 Min, Vector2 Max) Bounds => (centre - new Vector2(radius), centre + new Vector2(radius));

        public override float Distance(Vector2 p) => Vector2.Distance(p, centre) - radius;
    }

    private sealed class EllipseShape(Vector2 centre, Vector2 radii) : Shape
    {
        public override (Vector2 Min, Vector2 Max) Bounds => (centre - radii, centre + radii);

        /// <summary>
        /// Scales the point by the radii and divides by the length of the gradient to estimate the
        /// distance. With radii 20 and 10, a point 30 to the right gives k0 = 1.5 and k1 = 0.075,
        /// so 1.5 * 0.5 / 0.075 = 10, which is exact on the axis. Both radii must be above zero, as
        /// they are divisors.
        /// </summary>
        public override float Distance(Vector2 p)
        {
            var q = p - centre;
            var k0 = (q / radii).Length();
            var k1 = (q / (radii * radii)).Length();
            // At the centre k1 is zero and the division would fail, so the depth to the nearest
            // edge is returned instead.
            return k1 < 1e-6f ? -MathF.Min(radii.X, radii.Y) : k0 * (k0 - 1f) / k1;
        }
    }

    private sealed class RoundedRectShape(Vector2 centre, Vector2 half, float radius) : Shape
    {
        /// <summary>
        /// Caps the radius at half the shorter side, beyond which the corner arcs would no longer
        /// fit: a 16 by 8 rectangle asked for radius 6 gets 4.
        /// </summary>
        private readonly float r = MathF.Min(radius, MathF.Min(half.X, half.Y));

        public override (Vector2 Min, Vector2 Max) Bounds => (centre - half, centre + half);

        public override float Distance(Vector2 p)
        {
            // Abs folds the four corners into one, and q is measured from the centre of that
            // corner's arc.
            var q = Vector2.Abs(p - centre) - half + new Vector2(r);
            // The first term counts outside the inner box and the second inside it. For a 20 by 10
            // rectangle with radius 2, a point 13 right of the centre has q = (5, -3) and gives 5
            // + 0 - 2 = 3; the centre has q = (-8, -3) and gives 0 - 3 - 2 = -5.
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
        }
    }

    private sealed class CapsuleShape(Vector2 a, Vector2 b, float radius) : Shape
    {
        public override (Vector2 Min, Vector2 Max) Bounds => (Vector2.Min(a, b) - new Vector2(radius), Vector2.Max(a, b) + new Vector2(radius));

        public override float Distance(Vector2 p)
        {
            var pa = p - a;
            var ba = b - a;
            var lengthSquared = Vector2.Dot(ba, ba);
            // h is how far along the line the nearest point lies, clamped so that points past an
            // end measure to that end, which makes it round. A line of no length would divide by
            // zero, so h stays 0 and the shape becomes a circle about a.
            var h = lengthSquared < 1e-9f ? 0f : Math.Clamp(Vector2.Dot(pa, ba) / lengthSquared, 0f, 1f);
            return (pa - (ba * h)).Length() - radius;
        }
    }

    private sealed class RingShape(Vector2 centre, float radius, float halfThickness) : Shape
    {
        public override (Vector2 Min, Vector2 Max) Bounds =>
            (centre - new Vector2(radius + halfThickness), centre + new Vector2(radius + halfThickness));

        /// <summary>
        /// Measures from the ring's centre line, so the hole counts as outside. With radius 44 and
        /// thickness 9, a point 40 from the centre gives 4 - 4.5 = -0.5, and the centre itself
        /// gives 39.5.
        /// </summary>
        public override float Distance(Vector2 p) => MathF.Abs(Vector2.Distance(p, centre) - radius) - halfThickness;
    }

    private sealed class PolygonShape : Shape
    {
        private readonly Vector2[] points;
        private readonly Vector2 min;
        private readonly Vector2 max;

        public PolygonShape(Vector2[] points)
        {
            if (points.Length < 3)
            {
                throw new ArgumentException("A polygon needs at least three points.", nameof(points));
            }

            // The array is kept, not copied, while the bounds are worked out once here. A caller
            // must not change the points afterwards, or the two would disagree.
            this.points = points;
            min = new Vector2(float.MaxValue);
            max = new Vector2(float.MinValue);
            foreach (var point in points)
            {
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }
        }

        public override (Vector2 Min, Vector2 Max) Bounds => (min, max);

        // Distance to the nearest edge, negative inside by the crossing rule.
        public override float Distance(Vector2 p)
        {
            // Distances stay squared until the end, so one square root serves the whole polygon.
            // The constructor's check guarantees that points[0] exists.
            var d = Vector2.DistanceSquared(p, points[0]);
            var sign = 1f;
            // j trails i by one and starts at the last point, so the first pass handles the
            // closing edge.
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i, i++)
            {
                var e = points[j] - points[i];
                var w = p - points[i];
                var lengthSquared = Vector2.Dot(e, e);
                // A repeated point makes an edge of no length; h = 0 then measures to that point
                // instead of dividing by zero.
                var h = lengthSquared < 1e-9f ? 0f : Math.Clamp(Vector2.Dot(w, e) / lengthSquared, 0f, 1f);
                var b = w - (e * h);
                d = MathF.Min(d, Vector2.Dot(b, b));
                // Taking one end with >= and the other with < counts a corner level with p once
                // where the outline passes through it, and never counts a horizontal edge. Each
                // edge crossed to the right of p flips the sign, so an odd number of crossings
                // means inside, whichever way the points wind.
                var c1 = p.Y >= points[i].Y;
                var c2 = p.Y < points[j].Y;
                var c3 = (e.X * w.Y) > (e.Y * w.X);
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                {
                    sign = -sign;
                }
            }

            return sign * MathF.Sqrt(d);
        }
    }
}
