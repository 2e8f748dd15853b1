using System.Numerics;
using Snacklift.Engine.Graphics;

namespace Snacklift.Game.Content.Art.Rendering;

/// <summary>
/// A soft round contact shadow on the ground under the model: an ellipse on the horizontal plane
/// through the model's lowest point, darkest in the middle.
/// </summary>
/// <param name="Color">Shadow colour; its alpha is the darkness at the centre.</param>
/// <param name="Spread">Radius relative to the model's half size across X and Z (1: as wide as the model).</param>
/// <param name="Offset">Moves the ellipse's centre on the ground, in world units (for a light from one side).</param>
public readonly record struct SnapshotShadow(Color Color, float Spread = 0.9f, Vector2 Offset = default)
{
    /// <summary>A light ink shadow, a little smaller than the model.</summary>
    public static SnapshotShadow Soft => new(HousePalette.Ink.WithAlpha(0.35f), 0.85f);
}
