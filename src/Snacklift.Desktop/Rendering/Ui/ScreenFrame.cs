using System.Numerics;

namespace Snacklift.Desktop.Rendering.Ui;

/// <summary>
/// An element's placement on screen: a local point (x, y) in the element's pixels from its top-left
/// corner lands at <see cref="Origin"/> + x·<see cref="AxisX"/> + y·<see cref="AxisY"/> (screen pixels).
/// </summary>
internal readonly record struct ScreenFrame(Vector2 Origin, Vector2 AxisX, Vector2 AxisY)
{
    /// <summary>An unrotated frame at <paramref name="topLeft"/>.</summary>
    public static ScreenFrame At(Vector2 topLeft) => new(topLeft, Vector2.UnitX, Vector2.UnitY);

    public Vector2 At(float x, float y) => Origin + (AxisX * x) + (AxisY * y);

    /// <summary>The same frame moved by <paramref name="offset"/> screen pixels.</summary>
    public ScreenFrame Moved(Vector2 offset) => this with { Origin = Origin + offset };

    /// <summary>The frame of the local point (x, y) as a new origin.</summary>
    public ScreenFrame Inset(float x, float y) => this with { Origin = At(x, y) };
}
