using Snacklift.Engine.Graphics;

namespace Snacklift.Engine.World;

/// <summary>Light that comes from everywhere, read by the host's shader: an ambient term and a sky-to-ground gradient.</summary>
public sealed class SceneLighting
{
    /// <summary>Added to every lit surface.</summary>
    public Color AmbientColor { get; set; } = new(0.35f, 0.35f, 0.4f);

    /// <summary>Multiplies <see cref="AmbientColor"/>.</summary>
    public float AmbientIntensity { get; set; } = 1f;

    /// <summary>Light from straight above (a hemisphere term); also the top of a sky backdrop.</summary>
    public Color SkyColor { get; set; } = new(0.55f, 0.7f, 0.9f);

    /// <summary>Where sky meets ground, for a sky backdrop.</summary>
    public Color HorizonColor { get; set; } = new(0.85f, 0.88f, 0.92f);

    /// <summary>Light bounced from below (a hemisphere term).</summary>
    public Color GroundColor { get; set; } = new(0.3f, 0.27f, 0.25f);
}
