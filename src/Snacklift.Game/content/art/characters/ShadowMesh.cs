using System.Numerics;
using Snacklift.Engine.World;

namespace Snacklift.Game.Content.Art.Characters;

/// <summary>
/// The soft blob shadow under the character: a flat disc on the floor, ink at the centre fading to
/// clear at the rim (vertex alpha). It widens with the body: thin and fat shapes like the others.
/// </summary>
internal static class ShadowMesh
{
    /// <summary>Half width and half depth at neutral, in metres.</summary>
    public static readonly Vector2 Radii = new(0.3f, 0.24f);

    /// <summary>Opacity at the centre.</summary>
    public const float Darkness = 0.3f;

    /// <summary>Height above the floor, against z-fighting.</summary>
    public const float Lift = 0.004f;

    public const string Name = "Shadow";

    public static Mesh Blob()
    {
        const int Rings = 8;
        var profile = new Vector2[Rings + 1];
        for (var j = 0; j <= Rings; j++)
        {
            // From the rim inwards, so the disc faces up.
            profile[j] = new Vector2(1f - (j / (float)Rings), 0f);
        }

        return new MeshBuilder()
            .Lathe(profile, 28).Scale(new Vector3(Radii.X, 1f, Radii.Y)).Translate(0f, Lift, 0f)
            .PaintBy(v =>
            {
                var r = MathF.Sqrt((v.Position.X * v.Position.X / (Radii.X * Radii.X)) + (v.Position.Z * v.Position.Z / (Radii.Y * Radii.Y)));
                var fade = MathF.Pow(Math.Clamp(1f - (r * r), 0f, 1f), 1.6f);
                return CharacterLook.Ink.WithAlpha(Darkness * fade);
            })
            .AddBlendShape("thin", v => -Shapes.Across(v) * 0.18f)
            .AddBlendShape("fat", v => Shapes.Across(v) * 0.75f)
            .Build(Name);
    }
}
