using Snacklift.Engine.Graphics;

namespace Snacklift.Game.Content.Art.Rendering;

/// <summary>A soft line drawn around the silhouette of a <see cref="MeshSnapshot"/>, outside the model.</summary>
/// <param name="Color">Line colour (alpha scales it).</param>
/// <param name="Width">Width in output pixels.</param>
/// <param name="Softness">Width of the fade at the line's outer edge, in output pixels.</param>
public readonly record struct SnapshotOutline(Color Color, float Width, float Softness = 1f)
{
    /// <summary>The house ink (#2B2D42) at <paramref name="width"/> output pixels.</summary>
    public static SnapshotOutline Ink(float width) => new(HousePalette.Ink, width, MathF.Max(0.75f, width * 0.2f));
}
