/*
 * Builds the gallery's 3D scene in one call to Build, which returns nothing and keeps no
 * references to the objects it creates. Camera, light and floor come first; then a loop over
 * Weights places one figure and one label for each weight, and a particle effect goes in last. The
 * figures share a single mesh from Character, whose blend shape uses Belly to decide how far each
 * torso vertex moves outwards. Positions are fixed numbers that depend on one another, so moving
 * the floor or resizing the figure means checking the labels and sparkles too.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Engine.World;

namespace Snacklift.Desktop.Gallery;

/// <summary>
/// The gallery's 3D band: a little character whose "fat" blend shape is shown at three weights,
/// a floor, a gold sparkle effect and world labels, under a sun and a sky.
/// </summary>
internal static class GalleryWorld
{
    /// <summary>The blend-shape weights shown, left to right (0..100).</summary>
    public static readonly float[] Weights = [0f, 50f, 100f];

    public static void Build()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 35f;
        camera.BackgroundColor = Color.FromHex("#263052");
        camera.Transform.Position = new Vector3(0, 2.4f, -20f);
        camera.Transform.LookAt(new Vector3(0, 0.3f, 0));

        var sun = new GameObject("Sun").AddComponent<DirectionalLight>();
        sun.Color = Color.FromHex("#fff1d6");
        sun.Intensity = 1.1f;
        sun.Transform.LookAt(new Vector3(0.4f, -1f, 0.6f));

        // The slab is 0.3 thick and centred at y = -0.15, so its top lies at y = 0, where the
        // figures' feet are.
        var floor = new GameObject("Floor").AddComponent<MeshRenderer>();
        floor.Mesh = new MeshBuilder().RoundedBox(new Vector3(7.2f, 0.3f, 2.6f), 0.12f).Paint(Color.FromHex("#3a4a7a")).Build("Floor");
        floor.Transform.Position = new Vector3(0, -0.15f, 0);

        // One mesh serves all the figures; the weight is set on each renderer, so they differ
        // without separate geometry.
        var body = Character();
        for (var i = 0; i < Weights.Length; i++)
        {
            // The camera looks along +Z, so +X is on the left of the screen.
            var x = (1 - i) * 2.1f;
            // x runs 2.1, 0, -2.1 for i = 0, 1, 2. The spacing is made for three weights: a fourth
            // would stand at -4.2, past the floor's edge at -3.6.
            var character = new GameObject($"Character_{Weights[i]:0}").AddComponent<SkinnedMeshRenderer>();
            character.Mesh = body;
            // Index 0 is "fat", the only blend shape Character adds.
            character.SetBlendShapeWeight(0, Weights[i]);
            character.Transform.Position = new Vector3(x, 0, 0);
            // The half turn brings the figure's front round to the camera; the outer two are
            // turned 14 degrees more or less, giving 194, 180 and 166.
            character.Transform.EulerAngles = new Vector3(0, 180f + ((1 - i) * 14f), 0);

            var label = new GameObject($"Weight_{Weights[i]:0}").AddComponent<WorldLabel>();
            label.Text = $"fat {Weights[i]:0}";
            label.FontSize = 0.42f;
            label.Bold = true;
            label.Alignment = HorizontalAlignment.Center;
            label.Color = Color.FromHex("#fff6e5");
            label.OutlineColor = Color.FromHex("#1b2440");
            label.OutlineWidth = 0.08f;
            // The hair ends at about 2.05 + 0.16 = 2.21, so 2.55 keeps the label clear of the
            // head.
            label.Transform.Position = new Vector3(x, 2.55f, 0);
        }

        var sparkles = new GameObject("Sparkles").AddComponent<ParticleEffect>();
        sparkles.Transform.Position = new Vector3(0, 2.0f, 0);
        // The target is straight above the emitter, which points the effect upwards; gravity then
        // pulls the sparkles back down.
        sparkles.Transform.LookAt(new Vector3(0, 3f, 0));
        sparkles.RateOverTime = 18f;
        sparkles.Lifetime = new FloatRange(0.9f, 1.4f);
        sparkles.StartSpeed = new FloatRange(1.5f, 2.6f);
        sparkles.StartSize = new FloatRange(0.22f, 0.38f);
        sparkles.ConeAngle = 35f;
        sparkles.Gravity = new Vector3(0, -4f, 0);
        sparkles.StartColor = Color.FromHex("#ffd166");
        sparkles.EndColor = Color.FromHex("#ff9f1c").WithAlpha(0f);
        sparkles.EndSizeFactor = 0.4f;
        sparkles.PlayOnEnable = true;
        // At 18 a second living at most 1.4 s, about 25 sparkles exist at once, well within 64.
        sparkles.Capacity = 64;
    }

    /// <summary>A low-poly figure with a "fat" blend shape that rounds the belly and thickens the limbs.</summary>
    private static Mesh Character()
    {
        var skin = Color.FromHex("#f2c49b");
        var shirt = Color.FromHex("#ff5d8f");
        var shorts = Color.FromHex("#3a86ff");
        var hair = Color.FromHex("#5a3825");
        // Each part is painted, placed and tagged before the next begins, and arms are rotated
        // before being moved so that they tilt about their own centre. The tags select the blend
        // offsets; "head" has no case and stays still. Belly is 1 at y = 1.0, 0.5 at 1.325 and 0
        // from 1.65 up or 0.35 down, so a torso vertex 0.34 from the axis at y = 1.0 moves out by
        // 0.306.
        return new MeshBuilder()
            .Capsule(0.34f, 1.0f, segments: 14, rings: 4).Paint(shirt).Translate(0, 1.05f, 0).Tag("torso")
            .Sphere(0.3f, 14, 8).Paint(skin).Translate(0, 1.88f, 0).Tag("head")
            .Ellipsoid(new Vector3(0.31f, 0.16f, 0.31f), 14, 6).Paint(hair).Translate(0, 2.05f, -0.02f).Tag("head")
            .Capsule(0.11f, 0.75f, 10, 3).Paint(skin).Rotate(0, 0, 12).Translate(-0.47f, 1.12f, 0).Tag("arm")
            .Capsule(0.11f, 0.75f, 10, 3).Paint(skin).Rotate(0, 0, -12).Translate(0.47f, 1.12f, 0).Tag("arm")
            .Capsule(0.14f, 0.7f, 10, 3).Paint(shorts).Translate(-0.17f, 0.35f, 0).Tag("leg")
            .Capsule(0.14f, 0.7f, 10, 3).Paint(shorts).Translate(0.17f, 0.35f, 0).Tag("leg")
            .AddBlendShape("fat", v => v.Tag switch
            {
                "torso" => new Vector3(v.Position.X, 0, v.Position.Z) * (0.9f * Belly(v.Position.Y)),
                "arm" => new Vector3(v.Normal.X, 0, v.Normal.Z) * 0.07f,
                "leg" => new Vector3(v.Normal.X * 0.09f, 0, v.Normal.Z * 0.09f),
                _ => Vector3.Zero,
            })
            .Build("GalleryCharacter");
    }

    // Most of the growth round the middle of the torso.
    private static float Belly(float y) => MathF.Max(0f, 1f - (MathF.Abs(y - 1.0f) / 0.65f));
}
