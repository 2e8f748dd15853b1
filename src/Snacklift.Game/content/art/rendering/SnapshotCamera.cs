using System.Numerics;
using Snacklift.Engine.Mathematics;

namespace Snacklift.Game.Content.Art.Rendering;

/// <summary>Where a <see cref="MeshSnapshot"/> looks from: an eye, a target and an up direction, with a perspective or a parallel projection.</summary>
/// <param name="Eye">Camera position, in world units.</param>
/// <param name="Target">The point at the centre of the picture.</param>
/// <param name="FieldOfView">Vertical field of view in degrees (perspective).</param>
/// <param name="Orthographic">True for a parallel projection.</param>
/// <param name="OrthographicSize">Half the picture's height in world units (parallel projection).</param>
public readonly record struct SnapshotCamera(Vector3 Eye, Vector3 Target, float FieldOfView = 30f, bool Orthographic = false, float OrthographicSize = 1f)
{
    /// <summary>Up in the picture, in world space; +Y unless set.</summary>
    public Vector3 Up { get; init; } = Vector3.UnitY;

    /// <summary>From the front, a little to the viewer's right and above: the direction from the target towards the eye (not unit length).</summary>
    public static Vector3 ThreeQuarter => new(0.55f, 0.6f, 1f);

    /// <summary>From the front and a little above, as the game's camera sees the character.</summary>
    public static Vector3 Front => new(0f, 0.25f, 1f);

    internal Matrix4x4 ViewMatrix => Matrix4x4.CreateLookAt(Eye, Target, Up);

    internal Matrix4x4 ProjectionMatrix(float aspect, float near, float far) => Orthographic
        ? Matrix4x4.CreateOrthographic(2 * OrthographicSize * aspect, 2 * OrthographicSize, near, far)
        : Matrix4x4.CreatePerspectiveFieldOfView(Math.Clamp(FieldOfView, 0.5f, 170f) * Angles.DegreesToRadians, aspect, near, far);

    /// <summary>
    /// A camera looking along −<paramref name="direction"/> that frames <paramref name="points"/> so
    /// the widest side fills the picture less <paramref name="margin"/> (a fraction of it on each side).
    /// </summary>
    public static SnapshotCamera Framing(ReadOnlySpan<Vector3> points, Vector3 direction, float aspect, float fieldOfView = 30f, float margin = 0.08f, bool orthographic = false)
    {
        if (points.IsEmpty)
        {
            return new SnapshotCamera(Vector3.Normalize(direction) * 3, Vector3.Zero, fieldOfView, orthographic);
        }

        var back = Vector3.Normalize(direction);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, back));
        if (!float.IsFinite(right.X))
        {
            right = Vector3.UnitX;
        }

        var up = Vector3.Cross(back, right);
        var fill = Math.Clamp(1 - (2 * margin), 0.05f, 1f);
        var centre = Centre(points);
        var radius = 0f;
        foreach (var p in points)
        {
            radius = MathF.Max(radius, Vector3.Distance(p, centre));
        }

        radius = MathF.Max(radius, 1e-4f);
        if (orthographic)
        {
            var (min, max) = Extents(points, centre, right, up);
            var middle = centre + (right * ((min.X + max.X) / 2)) + (up * ((min.Y + max.Y) / 2));
            var halfHeight = MathF.Max((max.Y - min.Y) / 2, (max.X - min.X) / 2 / aspect) / fill;
            return new SnapshotCamera(middle + (back * radius * 4), middle, fieldOfView, true, MathF.Max(halfHeight, 1e-4f));
        }

        var tanY = MathF.Tan(Math.Clamp(fieldOfView, 0.5f, 170f) * Angles.DegreesToRadians / 2);
        var tanX = tanY * aspect;
        var target = centre;
        var distance = radius / MathF.Sin(MathF.Atan(MathF.Min(tanX, tanY)));
        for (var pass = 0; pass < 4; pass++)
        {
            // Measure the points' reach on the picture plane and move the eye until the widest reach just fits.
            var eye = target + (back * distance);
            float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
            foreach (var p in points)
            {
                var q = p - eye;
                var depth = MathF.Max(-Vector3.Dot(q, back), 1e-4f);
                var x = Vector3.Dot(q, right) / depth / tanX;
                var y = Vector3.Dot(q, up) / depth / tanY;
                minX = MathF.Min(minX, x);
                maxX = MathF.Max(maxX, x);
                minY = MathF.Min(minY, y);
                maxY = MathF.Max(maxY, y);
            }

            target += (right * ((minX + maxX) / 2 * tanX * distance)) + (up * ((minY + maxY) / 2 * tanY * distance));
            var reach = MathF.Max(maxX - minX, maxY - minY) / 2;
            distance *= reach / fill;
        }

        return new SnapshotCamera(target + (back * distance), target, fieldOfView);
    }

    private static Vector3 Centre(ReadOnlySpan<Vector3> points)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return (min + max) / 2;
    }

    private static (Vector2 Min, Vector2 Max) Extents(ReadOnlySpan<Vector3> points, Vector3 centre, Vector3 right, Vector3 up)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            var q = new Vector2(Vector3.Dot(p - centre, right), Vector3.Dot(p - centre, up));
            min = Vector2.Min(min, q);
            max = Vector2.Max(max, q);
        }

        return (min, max);
    }
}
