using System.Numerics;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.UI;

/// <summary>Matrices and quads of UI elements (row vectors: point × matrix, as <see cref="Transform"/>).</summary>
internal static class UiGeometry
{
    /// <summary>The matrix from an element's space to its parent's.</summary>
    public static Matrix4x4 Local(Transform t)
    {
        var scale = t.LocalScale;
        var position = t.LocalPosition;
        var rotation = t.LocalRotation;
        if (rotation.IsIdentity)
        {
            // Most UI elements never turn: skip two matrix products.
            return new Matrix4x4(
                scale.X, 0, 0, 0,
                0, scale.Y, 0, 0,
                0, 0, scale.Z, 0,
                position.X, position.Y, position.Z, 1);
        }

        return Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
    }

    /// <summary>The corners of <paramref name="rect"/> through <paramref name="m"/>, seen straight on (z dropped).</summary>
    public static UiQuad Quad(UiRect rect, in Matrix4x4 m) => new(
        Point(rect.X, rect.Y, m),
        Point(rect.Right, rect.Y, m),
        Point(rect.Right, rect.Bottom, m),
        Point(rect.X, rect.Bottom, m));

    public static Vector2 Point(float x, float y, in Matrix4x4 m) =>
        new((x * m.M11) + (y * m.M21) + m.M41, (x * m.M12) + (y * m.M22) + m.M42);

    /// <summary>How long a unit step along x and along y of the element is on the canvas.</summary>
    public static Vector2 AxisScale(in Matrix4x4 m) =>
        new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    public static UiRect Intersect(UiRect a, UiRect b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.Right, b.Right);
        var bottom = MathF.Min(a.Bottom, b.Bottom);
        return new UiRect(x, y, MathF.Max(0, right - x), MathF.Max(0, bottom - y));
    }

    /// <summary>True when the rectangles share some area (touching edges do not count).</summary>
    public static bool Overlaps(UiRect a, UiRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
