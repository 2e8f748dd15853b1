/*
 * Paints the three power icons on square pictures 100 units wide and high, each from a callback
 * that receives its own painter. Parts laid down later cover earlier ones, so shadows and ink come
 * before colour, and highlights come last. Drumstick is shared inside the assembly and takes a
 * pivot and an angle, so the crossed pair is one drawing made twice.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Game.Content.Art.Pictures.Painting;
using static Snacklift.Game.Content.Art.Pictures.HudColors;

namespace Snacklift.Game.Content.Art.Pictures;

/// <summary>Icons of the three timed powers: automatic tapping, two-handed eating and doubled muscles.</summary>
public static class PowerPictures
{
    /// <summary>A tapping finger with ripples.</summary>
    public static readonly Picture AutoClick = Painter.Picture("hud-power-autoclick", 128, 128, DrawAutoClick);

    /// <summary>Two drumsticks crossed: food in both hands.</summary>
    public static readonly Picture DoubleHand = Painter.Picture("hud-power-doublehand", 128, 128, DrawDoubleHand);

    /// <summary>A flexed arm.</summary>
    public static readonly Picture Muscles = Painter.Picture("hud-power-muscles", 128, 128, DrawMuscles);

    private static void DrawAutoClick(Painter p)
    {
        // The rings share the point handed to DrawHand, so moving the tap means changing all
        // three. The outer ring is fainter, so the ripple seems to fade as it spreads.
        p.Fill(Shapes.Ring(40, 30, 22, 4), new Color(1, 1, 1, 0.55f));
        p.Fill(Shapes.Ring(40, 30, 13, 4), new Color(1, 1, 1, 0.85f));
        PointingHand.DrawHand(p, new Vector2(40, 30), 0.78f, tilt: -12f);
    }

    private static void DrawDoubleHand(Painter p)
    {
        Drumstick(p, new Vector2(50, 54), -40f);
        // Both lean about the same pivot, which makes them cross there. This one is painted
        // second, so its ink outline separates it from the one beneath.
        Drumstick(p, new Vector2(50, 54), 40f);
    }

    /// <summary>A drumstick leaning <paramref name="degrees"/> from upright about <paramref name="pivot"/>.</summary>
    internal static void Drumstick(Painter p, Vector2 pivot, float degrees)
    {
        // Only shapes are turned. Paints are sampled at picture coordinates, so the shading keeps
        // its place whichever way the drumstick leans.
        Shape Turn(Shape s) => s.Rotated(degrees, pivot);
        var meat = Turn(Shapes.Ellipse(50, 34, 19, 25));
        var bone = Turn(Shapes.Capsule(50, 52, 50, 84, 9));
        var knobs = Turn(Shapes.Circle(44, 88, 7).Union(Shapes.Circle(56, 88, 7)));
        var bones = bone.Union(knobs);
        // Meat and bones are outlined as one union, so no ink line runs between them; the meat is
        // then filled after the bones to cover the top of the shaft.
        p.Fill(meat.Union(bones).Grown(4f), Ink);
        p.Fill(bones, Paint.Vertical(50, White, 96, CreamDeep));
        p.Fill(meat, Paint.Radial(new Vector2(42, 26), 32, Color.FromHex("#E8894A"), Color.FromHex("#A4512A")));
        p.Fill(Turn(Shapes.Ellipse(44, 24, 7, 10)), new Color(1, 0.85f, 0.6f, 0.45f), feather: 3f);
    }

    private static void DrawMuscles(Painter p)
    {
        // Upper arm across, forearm up, a bicep bulge and a fist.
        var upper = Shapes.Capsule(16, 72, 58, 70, 26);
        var fore = Shapes.Capsule(62, 72, 70, 30, 22);
        var bicep = Shapes.Ellipse(40, 60, 22, 17);
        var fist = Shapes.Circle(70, 24, 15);
        // Joining the parts first gives one silhouette for shadow, ink and skin, without seams at
        // the joints. The inner lines of the fist and bicep therefore have to be drawn separately
        // below.
        var arm = upper.Union(fore).Union(bicep).Union(fist);
        p.Shadow(arm, new Vector2(0, 4), 4f, 0.25f);
        p.Fill(arm.Grown(4.5f), Ink);
        p.Fill(arm, Paint.Vertical(10, Skin, 90, SkinDeep));
        p.Fill(Shapes.Capsule(62, 20, 76, 18, 3).Union(Shapes.Capsule(63, 28, 77, 26, 3)), new Color(0.75f, 0.45f, 0.35f, 0.7f));
        // Only the ring's part above y = 54 survives, a short arc that follows the top of the
        // bicep.
        p.Fill(Shapes.Ring(40, 62, 15, 3).Intersect(Shapes.RoundedRect(22, 40, 36, 14, 0)), new Color(0.75f, 0.45f, 0.35f, 0.7f));
        p.Gloss(arm, 38, 52, 14, 7, 0.55f);
        CurrencyPictures.Sparkle(p, 20, 30, 11);
        CurrencyPictures.Sparkle(p, 90, 56, 7);
    }
}
