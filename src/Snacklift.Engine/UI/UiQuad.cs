using System.Numerics;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.UI;

/// <summary>
/// The four corners of a UI element after its transforms, in reference units (y downwards).
/// Without rotation it is an axis-aligned rectangle; rotated or skewed it is a parallelogram.
/// </summary>
public readonly record struct UiQuad(Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft)
{
    /// <summary>The centre, in reference units.</summary>
    public Vector2 Center => (TopLeft + BottomRight) * 0.5f;

    /// <summary>Length of the top edge, in reference units.</summary>
    public float Width => Vector2.Distance(TopLeft, TopRight);

    /// <summary>Length of the left edge, in reference units.</summary>
    public float Height => Vector2.Distance(TopLeft, BottomLeft);

    /// <summary>Turn of the top edge from the x axis, in degrees, clockwise on screen.</summary>
    public float RotationDegrees
    {
        get
        {
            var edge = TopRight - TopLeft;
            return MathF.Atan2(edge.Y, edge.X) * (180f / MathF.PI);
        }
    }

    /// <summary>True when the edges follow the axes (no rotation), so the quad equals <see cref="Bounds"/>.</summary>
    public bool IsAxisAligned => MathF.Abs(TopLeft.Y - TopRight.Y) < 1e-3f && MathF.Abs(TopLeft.X - BottomLeft.X) < 1e-3f;

    /// <summary>The smallest axis-aligned rectangle holding the quad, in reference units.</summary>
    public UiRect Bounds
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(TopLeft, TopRight), Vector2.Min(BottomRight, BottomLeft));
            var max = Vector2.Max(Vector2.Max(TopLeft, TopRight), Vector2.Max(BottomRight, BottomLeft));
            return new UiRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>True when <paramref name="point"/> (reference units) lies inside or on the edge.</summary>
    public bool Contains(Vector2 point)
    {
        // Solve point = TopLeft + u·across + v·down; inside when both lie in 0..1.
        var across = TopRight - TopLeft;
        var down = BottomLeft - TopLeft;
        var determinant = (across.X * down.Y) - (across.Y * down.X);
        if (MathF.Abs(determinant) < 1e-9f)
        {
            return false;
        }

        var d = point - TopLeft;
        var u = ((d.X * down.Y) - (d.Y * down.X)) / determinant;
        var v = ((across.X * d.Y) - (across.Y * d.X)) / determinant;
        const float edge = 1e-5f;
        return u >= -edge && u <= 1 + edge && v >= -edge && v <= 1 + edge;
    }
}
