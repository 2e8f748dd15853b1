using System.Numerics;
using Snacklift.Engine.Graphics;

namespace Snacklift.Game.Content.Art.Pictures.Painting;

/// <summary>What a shape is filled with: one colour, or a linear or radial gradient between two.</summary>
public readonly struct Paint
{
    private readonly Color from;
    private readonly Color to;
    private readonly Vector2 start;
    private readonly Vector2 end;
    private readonly float radius;
    private readonly PaintKind kind;

    private Paint(PaintKind kind, Color from, Color to, Vector2 start, Vector2 end, float radius)
    {
        this.kind = kind;
        this.from = from;
        this.to = to;
        this.start = start;
        this.end = end;
        this.radius = radius;
    }

    private enum PaintKind : byte
    {
        Solid,
        Linear,
        Radial,
    }

    public static Paint Solid(Color color) => new(PaintKind.Solid, color, color, default, default, 0);

    /// <summary><paramref name="from"/> at <paramref name="start"/> blending to <paramref name="to"/> at <paramref name="end"/>.</summary>
    public static Paint Linear(Vector2 start, Color from, Vector2 end, Color to) => new(PaintKind.Linear, from, to, start, end, 0);

    /// <summary>A vertical gradient from <paramref name="top"/> at y = <paramref name="y0"/> to <paramref name="bottom"/> at y = <paramref name="y1"/>.</summary>
    public static Paint Vertical(float y0, Color top, float y1, Color bottom) => Linear(new Vector2(0, y0), top, new Vector2(0, y1), bottom);

    /// <summary><paramref name="inner"/> at <paramref name="centre"/> blending to <paramref name="outer"/> at <paramref name="radius"/>.</summary>
    public static Paint Radial(Vector2 centre, float radius, Color inner, Color outer) => new(PaintKind.Radial, inner, outer, centre, default, radius);

    public static implicit operator Paint(Color color) => Solid(color);

    /// <summary>The colour at <paramref name="p"/> (design units).</summary>
    public Color At(Vector2 p)
    {
        switch (kind)
        {
            case PaintKind.Linear:
                var axis = end - start;
                var t = Vector2.Dot(p - start, axis) / MathF.Max(1e-6f, Vector2.Dot(axis, axis));
                return Color.Lerp(from, to, Math.Clamp(t, 0f, 1f));
            case PaintKind.Radial:
                return Color.Lerp(from, to, Math.Clamp(Vector2.Distance(p, start) / MathF.Max(1e-6f, radius), 0f, 1f));
            default:
                return from;
        }
    }
}
