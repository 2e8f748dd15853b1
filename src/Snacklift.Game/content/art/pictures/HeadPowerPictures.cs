/*
 * Draws the icons of the head powers, mostly by combining pieces that other picture classes own:
 * hands from PointingHand, a drumstick from PowerPictures, coins and twinkles from
 * CurrencyPictures. A change to one of those pieces therefore shows up here too. Each method
 * paints from back to front and leaves the symbol that tells the power, such as the bolt or the
 * arrow, until late so that it lies on top. RisingArrow is shared by the earning and food icons.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Game.Content.Art.Pictures.Painting;
using static Snacklift.Game.Content.Art.Pictures.HudColors;

namespace Snacklift.Game.Content.Art.Pictures;

/// <summary>
/// Icons of the four head powers: a fan of tapping hands, a drumstick with a lightning bolt
/// (eating speed), a coin stack with a rising arrow (earning) and a burger with a rising arrow (food).
/// </summary>
public static class HeadPowerPictures
{
    public static readonly Picture AutoClick5x = Painter.Picture("hud-head-autoclick5x", 128, 128, DrawHands);

    public static readonly Picture EatingSpeed = Painter.Picture("hud-head-eatingspeed", 128, 128, DrawEatingSpeed);

    public static readonly Picture Earning = Painter.Picture("hud-head-earning", 128, 128, DrawEarning);

    public static readonly Picture Food = Painter.Picture("hud-head-food", 128, 128, DrawFood);

    /// <summary>
    /// The upgrade and right-pointing button arrows write the same green inline, so a new shade
    /// here does not reach them.
    /// </summary>
    private static readonly Color ArrowLight = Color.FromHex("#8EF03A");

    private static void DrawHands(Painter p)
    {
        p.Fill(Shapes.Circle(50, 46, 40), Paint.Radial(new Vector2(50, 40), 42, SunshineLight.WithAlpha(0.9f), Sunshine.WithAlpha(0f)));
        // DrawHand takes the fingertip as its anchor and turns about it, so these points place the
        // tips. Opposite tilts make the fan, and the larger middle hand is painted last to lie
        // over its neighbours.
        PointingHand.DrawHand(p, new Vector2(26, 22), 0.5f, tilt: -24f);
        PointingHand.DrawHand(p, new Vector2(74, 22), 0.5f, tilt: 24f);
        PointingHand.DrawHand(p, new Vector2(50, 12), 0.62f, tilt: 0f);
        CurrencyPictures.Sparkle(p, 14, 50, 7);
        CurrencyPictures.Sparkle(p, 88, 52, 7);
    }

    private static void DrawEatingSpeed(Painter p)
    {
        PowerPictures.Drumstick(p, new Vector2(44, 56), -30f);
        // Painted after the drumstick, with a shadow and outline of its own, so it stays readable
        // where the two overlap.
        var bolt = Shapes.Polygon(new(70, 8), new(52, 48), new(66, 48), new(56, 90), new(90, 40), new(74, 40), new(86, 8));
        p.Shadow(bolt, new Vector2(0, 3), 3f, 0.25f);
        p.Fill(bolt.Grown(4f), Ink);
        p.Fill(bolt, Paint.Vertical(8, SunshineLight, 90, SunshineDeep));
        p.Gloss(bolt, 74, 22, 6, 10, 0.5f);
    }

    private static void DrawEarning(Painter p)
    {
        p.Shadow(Shapes.Ellipse(42, 86, 32, 9), Vector2.Zero, 5f, 0.25f);
        for (var i = 0; i < 3; i++)
        {
            // Centres go (38, 72), (42, 54), (46, 36). With a radius of 24 the coins overlap, each
            // later one lying over the one before, and the thinner ink suits their size.
            CurrencyPictures.DrawCoinAt(p, 38 + (i * 4), 72 - (i * 18), 24, 3.5f);
        }

        RisingArrow(p, 78, 50);
    }

    private static void DrawFood(Painter p)
    {
        // The ellipse is cut off at y 50 to make a dome, and the rounded bar from 42 to 52 gives
        // it a flat base with soft corners.
        var top = Shapes.Ellipse(44, 44, 34, 24).Intersect(Shapes.RoundedRect(0, 0, 100, 50, 0)).Union(Shapes.RoundedRect(10, 42, 68, 10, 5));
        var lettuce = Shapes.RoundedRect(8, 50, 72, 9, 4.5f);
        var patty = Shapes.RoundedRect(11, 57, 66, 13, 6.5f);
        var bottom = Shapes.RoundedRect(12, 68, 64, 16, 8);
        var burger = top.Union(lettuce).Union(patty).Union(bottom);
        p.Shadow(burger, new Vector2(0, 4), 4f, 0.25f);
        p.Fill(burger.Grown(4f), Ink);
        // Layers are filled from the bottom up because each reaches 1 or 2 units into the next:
        // the patty starts at 57, the lettuce ends at 59. The gradient heights repeat each layer's
        // own top and bottom, so move them together.
        p.Fill(bottom, Paint.Vertical(68, Color.FromHex("#F4B860"), 84, Color.FromHex("#D98E3A")));
        p.Fill(patty, Paint.Vertical(57, Color.FromHex("#8A4A2A"), 70, Color.FromHex("#5E2F1A")));
        p.Fill(lettuce, Paint.Vertical(50, Color.FromHex("#8EE05A"), 59, Color.FromHex("#4FA82A")));
        p.Fill(top, Paint.Vertical(20, Color.FromHex("#FFCB74"), 52, Color.FromHex("#E29A44")));
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(30, 30), (44, 26), (58, 31), (38, 38), (52, 37)])
        {
            p.Fill(Shapes.Ellipse(x, y, 2.6f, 1.6f), Color.FromHex("#FFF2D0"));
        }

        p.Gloss(top, 34, 28, 12, 6, 0.45f);
        RisingArrow(p, 80, 44);
    }

    /// <summary>A small green arrow pointing up, centred at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    private static void RisingArrow(Painter p, float x, float y)
    {
        // The head is 36 wide, the shaft 16, and the whole runs from 26 above y to 24 below it.
        var arrow = Shapes.Polygon(new(x, y - 26), new(x + 18, y - 6), new(x + 8, y - 6), new(x + 8, y + 24), new(x - 8, y + 24), new(x - 8, y - 6), new(x - 18, y - 6));
        p.Shadow(arrow, new Vector2(0, 3), 3f, 0.25f);
        p.Fill(arrow.Grown(4f), Ink);
        p.Fill(arrow, Paint.Vertical(y - 26, ArrowLight, y + 24, GreenDeep));
        p.Gloss(arrow, x - 2, y - 8, 5, 8, 0.45f);
    }
}
