using System.Numerics;
using System.Runtime.CompilerServices;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.World;

namespace Snacklift.Game.Content.Art.Rendering;

/// <summary>
/// The light of a <see cref="MeshSnapshot"/>, with the same terms as the world's shader: one
/// directional light with a soft wrapped falloff, an ambient term, a sky-to-ground hemisphere term
/// and a faint rim, so a snapshot looks like the model in the scene.
/// </summary>
/// <param name="Direction">The way the light travels, in world space (need not be unit length).</param>
/// <param name="LightColor">Colour of the directional light.</param>
/// <param name="LightIntensity">Multiplies <paramref name="LightColor"/>; 1 is full strength.</param>
/// <param name="Ambient">Light added everywhere.</param>
/// <param name="Sky">Light from above (hemisphere term).</param>
/// <param name="Ground">Light bounced from below (hemisphere term).</param>
public sealed record SnapshotLighting(Vector3 Direction, Color LightColor, float LightIntensity, Color Ambient, Color Sky, Color Ground)
{
    /// <summary>The candy gym's look: a warm light from the viewer's upper left, cool sky, warm floor bounce.</summary>
    public static SnapshotLighting Default { get; } = new(
        Direction: new Vector3(0.55f, -0.75f, -0.4f),
        LightColor: new Color(1f, 0.96f, 0.9f),
        LightIntensity: 0.72f,
        Ambient: new Color(0.5f, 0.48f, 0.47f),
        Sky: new Color(0.78f, 0.86f, 1f),
        Ground: new Color(0.72f, 0.6f, 0.52f));

    /// <summary>Strength of the bright rim at grazing angles; the world shader uses 0.25.</summary>
    public float Rim { get; init; } = 0.25f;

    /// <summary>The lighting of a scene: its ambient terms and its directional light (none: only ambient).</summary>
    public static SnapshotLighting From(SceneLighting scene, DirectionalLight? light) => new(
        light?.Direction ?? -Vector3.UnitY,
        light?.Color ?? Color.Black,
        light?.Intensity ?? 0f,
        scene.AmbientColor.Scaled(scene.AmbientIntensity),
        scene.SkyColor,
        scene.GroundColor);

    /// <summary>The light falling on a surface with unit normal <paramref name="normal"/> seen from unit direction <paramref name="toViewer"/>, per channel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal Vector3 LightAt(Vector3 normal, Vector3 toViewer, Vector3 toLight)
    {
        const float wrap = 0.4f;
        var diffuse = MathF.Max((Vector3.Dot(normal, toLight) + wrap) / (1 + wrap), 0);
        var hemisphere = Vector3.Lerp(ToVector(Ground), ToVector(Sky), (normal.Y * 0.5f) + 0.5f);
        var facing = 1 - MathF.Max(Vector3.Dot(normal, toViewer), 0);
        var rim = facing * facing * facing * Rim;
        return (ToVector(Ambient) * 0.55f) + (hemisphere * 0.35f) + (ToVector(LightColor) * (LightIntensity * diffuse * 0.75f)) + new Vector3(rim);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Vector3 ToVector(Color color) => new(color.R, color.G, color.B);
}
