using System.Numerics;

namespace Snacklift.Game.Content.Art.Pictures.Painting;

/// <summary>
/// A 2D shape given by its signed distance: negative inside, positive outside, in design units
/// (y downwards). The painter turns the distance into anti-aliased coverage. Shapes combine with
/// <see cref="Union"/>, <see cref="Minus"/> and <see cref="Intersect"/>, and grow or shrink with <see cref="Grown"/>.
/// </summary>
public abstract class Shape
{
    /// <summary>Signed distance from <paramref name="p"/> to the edge, in design units.</summary>
    public abstract float Distance(Vector2 p);

    /// <summary>A box (min, max) that holds the whole shape.</summary>
    public abstract (Vector2 Min, Vector2 Max) Bounds { get; }

    public Shape Union(Shape other) => new Combined(this, other, CombineKind.Union);

    public Shape Minus(Shape other) => new Combined(this, other, CombineKind.Minus);

    public Shape Intersect(Shape other) => new Combined(this, other, CombineKind.Intersect);

    /// <summary>The shape grown outwards by <paramref name="amount"/> units (shrunk when negative), its corners rounded.</summary>
    public Shape Grown(float amount) => new GrownShape(this, amount);

    /// <summary>The shape turned by <paramref name="degrees"/> (clockwise on screen) about <paramref name="pivot"/>.</summary>
    public Shape Rotated(float degrees, Vector2 pivot) => new RotatedShape(this, degrees, pivot);

    /// <summary>The shape moved by <paramref name="offset"/>.</summary>
    public Shape Moved(Vector2 offset) => new RotatedShape(this, 0f, Vector2.Zero, offset);

    private enum CombineKind : byte
    {
        Union,
        Minus,
        Intersect,
    }

    private sealed class Combined(Shape a, Shape b, CombineKind kind) : Shape
    {
        public override (Vector2 Min, Vector2 Max) Bounds => kind switch
        {
            CombineKind.Union => (Vector2.Min(a.Bounds.Min, b.Bounds.Min), Vector2.Max(a.Bounds.Max, b.Bounds.Max)),
            _ => a.Bounds,
        };

        public override float Distance(Vector2 p) => kind switch
        {
            CombineKind.Union => MathF.Min(a.Distance(p), b.Distance(p)),
            CombineKind.Minus => MathF.Max(a.Distance(p), -b.Distance(p)),
            _ => MathF.Max(a.Distance(p), b.Distance(p)),
        };
    }

    private sealed class GrownShape(Shape inner, float amount) : Shape
    {
        public override (Vector2 Min, Vector2 Max) Bounds
        {
            get
            {
                var (min, max) = inner.Bounds;
                var pad = new Vector2(MathF.Max(0, amount));
                return (min - pad, max + pad);
            }
        }

        public override float Distance(Vector2 p) => inner.Distance(p) - amount;
    }

    private sealed class RotatedShape : Shape
    {
        private readonly Shape inner;
        private readonly Vector2 pivot;
        private readonly Vector2 offset;
        private readonly float cos;
        private readonly float sin;

        public RotatedShape(Shape inner, float degrees, Vector2 pivot, Vector2 offset = default)
        {
            this.inner = inner;
            this.pivot = pivot;
            this.offset = offset;
            var radians = degrees * MathF.PI / 180f;
            cos = MathF.Cos(radians);
            sin = MathF.Sin(radians);
        }

        public override (Vector2 Min, Vector2 Max) Bounds
        {
            get
            {
                var (min, max) = inner.Bounds;
                Span<Vector2> corners = [min, new(max.X, min.Y), max, new(min.X, max.Y)];
                var lo = new Vector2(float.MaxValue);
                var hi = new Vector2(float.MinValue);
                foreach (var corner in corners)
                {
                    var turned = Forward(corner);
                    lo = Vector2.Min(lo, turned);
                    hi = Vector2.Max(hi, turned);
                }

                return (lo, hi);
            }
        }

        public override float Distance(Vector2 p) => inner.Distance(Back(p));

        private Vector2 Forward(Vector2 p)
        {
            var d = p - pivot;
            return pivot + new Vector2((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos)) + offset;
        }

        private Vector2 Back(Vector2 p)
        {
            var d = p - offset - pivot;
            return pivot + new Vector2((d.X * cos) + (d.Y * sin), (-d.X * sin) + (d.Y * cos));
        }
    }
}
