/*
 * Builds the gym's wall decorations as meshes: each internal method starts a fresh MeshBuilder,
 * chains its parts and ends in Build with a name. A shape is added, then scaled, painted and
 * moved, and the code counts on those calls touching just the shape added last. Depth does the
 * layering, so the small differences in Z between parts must keep their order. Cloud adds to the
 * window's own builder, while Star, Heart and Bolt return flat outlines about one unit in reach,
 * which Poster extrudes and scales.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.World;

namespace Snacklift.Game.Content.Art.Gym;

/// <summary>
/// What hangs on the back wall, each in its own space with its face towards +Z: a window with sky
/// and clouds, posters with simple pictures (a dumbbell, a star, a heart, a lightning bolt) and a
/// round clock.
/// </summary>
internal static class GymWallDecor
{
    /// <summary>A window of <paramref name="size"/> (width, height): cream frame, crossbars, a sky fading to pale at the bottom, two clouds.</summary>
    public static Mesh Window(Vector2 size)
    {
        const float Frame = 0.055f;
        var (w, h) = (size.X, size.Y);
        // Vertex heights run from -h/2 to h/2, so dividing by h and adding 0.5 gives 0 at the
        // bottom (SkyLow) and 1 at the top (Sky).
        var b = new MeshBuilder()
            .Box(new Vector3(w, h, 0.01f))
            .PaintBy(v => Color.Lerp(GymPalette.SkyLow, GymPalette.Sky, Math.Clamp((v.Position.Y / h) + 0.5f, 0f, 1f)));
        Cloud(b, new Vector3(-w * 0.18f, h * 0.18f, 0.012f), 0.11f);
        Cloud(b, new Vector3(w * 0.24f, -h * 0.12f, 0.012f), 0.08f);
        b.Sphere(0.07f, 10, 5).Scale(new Vector3(1f, 1f, 0.15f)).Paint(GymPalette.Sunshine).Translate(w * 0.28f, h * 0.3f, 0.012f);
        // Each bar's centre lies half a frame width outside the pane, so its inner edge meets the
        // pane: with w = 1 a side bar spans 0.5 to 0.555. The horizontal bars are two frame widths
        // longer than the pane and so fill the corners.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.Box(new Vector3(Frame, h + Frame, 0.06f)).Paint(GymPalette.Cream).Translate(side * (w + Frame) / 2, 0f, 0.02f);
            b.Box(new Vector3(w + (2 * Frame), Frame, 0.06f)).Paint(GymPalette.Cream).Translate(0f, side * (h + Frame) / 2, 0.02f);
        }

        // These bars span Z 0.005 to 0.035: their backs touch the sky's front face and their
        // fronts stand ahead of the clouds, which bulge to about 0.025.
        b.Box(new Vector3(0.03f, h, 0.03f)).Paint(GymPalette.Cream).Translate(0f, 0f, 0.02f)
            .Box(new Vector3(w, 0.03f, 0.03f)).Paint(GymPalette.Cream).Translate(0f, 0f, 0.02f)

            // A sill to sit a plant on.
            .RoundedBox(new Vector3(w + 0.2f, 0.04f, 0.12f), 0.015f, 1).Paint(GymPalette.Cream).Translate(0f, -(h / 2) - Frame, 0.05f);
        return b.Build("GymWindow");
    }

    /// <summary>A poster: a coloured card with a white border and a picture.</summary>
    public static Mesh Poster(Vector2 size, Color card, PosterPicture picture, Color ink)
    {
        // The card is 0.05 smaller each way, which leaves a border of 0.025 per side, so both
        // sides of the size must exceed 0.05. Its front lies at Z 0.009, ahead of the white
        // sheet's 0.006.
        var b = new MeshBuilder()
            .RoundedBox(new Vector3(size.X, size.Y, 0.012f), 0.006f, 1).Paint(GymPalette.White)
            .RoundedBox(new Vector3(size.X - 0.05f, size.Y - 0.05f, 0.006f), 0.003f, 1).Paint(card).Translate(0f, 0f, 0.006f);
        // Turns picture units into poster units: on a 0.6 by 0.8 poster one unit becomes 0.216, so
        // a picture fits the shorter side whichever way the card stands.
        var scale = MathF.Min(size.X, size.Y) * 0.36f;
        switch (picture)
        {
            case PosterPicture.Dumbbell:
                b.Cylinder(0.08f, 0.9f, 8).Rotate(0f, 0f, 90f).Scale(scale).Paint(ink).Translate(0f, 0f, 0.02f);
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // The move comes after the scaling, so the offset has to be multiplied by the
                    // scale as well.
                    b.RoundedBox(new Vector3(0.22f, 0.8f, 0.1f), 0.05f, 1).Scale(scale).Paint(ink).Translate(side * 0.4f * scale, 0f, 0.02f);
                    b.RoundedBox(new Vector3(0.14f, 0.55f, 0.1f), 0.04f, 1).Scale(scale).Paint(ink).Translate(side * 0.6f * scale, 0f, 0.02f);
                }

                break;
            case PosterPicture.Star:
                b.Extrude(Star(5, 0.95f, 0.42f), 0.06f).Scale(scale).Paint(ink).Translate(0f, 0f, 0.02f);
                break;
            case PosterPicture.Heart:
                b.Extrude(Heart(), 0.06f).Scale(scale).Paint(ink).Translate(0f, 0f, 0.02f);
                break;
            // Draws the bolt, and also catches any value without a case of its own.
            default:
                b.Extrude(Bolt(), 0.06f).Scale(scale).Paint(ink).Translate(0f, 0f, 0.02f);
                break;
        }

        return b.Build("GymPoster" + picture);
    }

    /// <summary>A round wall clock showing ten past ten.</summary>
    public static Mesh Clock(float radius)
    {
        var b = new MeshBuilder()
            .Cylinder(radius, 0.04f, 24).Rotate(90f, 0f, 0f).Paint(GymPalette.Grape)
            .Cylinder(radius * 0.86f, 0.01f, 24).Rotate(90f, 0f, 0f).Paint(GymPalette.White).Translate(0f, 0f, 0.022f);
        for (var i = 0; i < 12; i++)
        {
            // Sine drives X and cosine Y, so mark 0 sits at the top and mark 3 at +X, on the
            // viewer's right.
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 6);
            b.Box(new Vector3(radius * 0.08f, radius * 0.08f, 0.01f)).Paint(GymPalette.Ink).Translate(sin * radius * 0.72f, cos * radius * 0.72f, 0.028f);
        }

        // Each hand is first moved up so that its lower end lies just past the centre, then turned
        // about the centre; turning first would swing it off its pivot. Plus 60 degrees points at
        // ten, minus 60 at two, and the growing Z keeps the longer hand and the cap in front.
        b.RoundedBox(new Vector3(radius * 0.07f, radius * 0.5f, 0.01f), 0.003f, 1).Translate(0f, radius * 0.22f, 0f).Rotate(0f, 0f, 60f).Paint(GymPalette.Ink).Translate(0f, 0f, 0.032f)
            .RoundedBox(new Vector3(radius * 0.06f, radius * 0.68f, 0.01f), 0.003f, 1).Translate(0f, radius * 0.3f, 0f).Rotate(0f, 0f, -60f).Paint(GymPalette.Ink).Translate(0f, 0f, 0.036f)
            .Sphere(radius * 0.07f, 8, 5).Paint(GymPalette.Sunshine).Translate(0f, 0f, 0.04f);
        return b.Build("GymClock");
    }

    private static void Cloud(MeshBuilder b, Vector3 at, float size)
    {
        b.Sphere(size, 8, 4).Scale(new Vector3(1f, 0.7f, 0.12f)).Paint(GymPalette.White).Translate(at)
            .Sphere(size * 0.75f, 8, 4).Scale(new Vector3(1f, 0.75f, 0.12f)).Paint(GymPalette.White).Translate(at + new Vector3(size * 0.85f, -size * 0.1f, 0.002f))
            .Sphere(size * 0.7f, 8, 4).Scale(new Vector3(1f, 0.75f, 0.12f)).Paint(GymPalette.White).Translate(at + new Vector3(-size * 0.85f, -size * 0.15f, 0.002f));
    }

    /// <summary>
    /// Alternates outer and inner radius over twice as many corners as points, starting with a tip
    /// at the top. Five points give ten corners, 36 degrees apart.
    /// </summary>
    private static Vector2[] Star(int points, float outer, float inner)
    {
        var result = new Vector2[points * 2];
        for (var i = 0; i < result.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var (sin, cos) = MathF.SinCos(i * MathF.PI / points);
            result[i] = new Vector2(sin * r, cos * r);
        }

        return result;
    }

    private static Vector2[] Heart()
    {
        const int Steps = 32;
        var result = new Vector2[Steps];
        for (var i = 0; i < Steps; i++)
        {
            // Samples a closed curve, stopping one step short of the full turn so that the first
            // corner is not repeated. Adding 2 recentres the height before scaling: t = 0 gives
            // the notch at 7/17, t = pi the lower tip at -15/17.
            var t = 2 * MathF.PI * i / Steps;
            var x = 16 * MathF.Pow(MathF.Sin(t), 3);
            var y = (13 * MathF.Cos(t)) - (5 * MathF.Cos(2 * t)) - (2 * MathF.Cos(3 * t)) - MathF.Cos(4 * t);
            result[i] = new Vector2(x, y + 2) / 17f;
        }

        return result;
    }

    private static Vector2[] Bolt() =>
    [
        new(0.15f, 1f), new(-0.5f, -0.1f), new(-0.05f, -0.1f), new(-0.25f, -1f), new(0.5f, 0.2f), new(0.05f, 0.2f),
    ];
}
