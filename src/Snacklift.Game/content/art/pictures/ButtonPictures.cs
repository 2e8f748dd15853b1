/*
 * Draws the icons of the HUD's buttons and small marks, each a static Picture that pairs a name
 * and pixel size with a drawing method. The methods work in design units, 100 across unless a
 * designWidth is given, with Y pointing down, so the coordinates do not depend on the pixel size.
 * Most build a shape, fill a grown copy in Ink as the outline, then fill the shape itself and add
 * gloss. Later fills cover earlier ones, so the order of calls is the order of layers. The
 * twinkles come from CurrencyPictures.Sparkle.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Game.Content.Art.Pictures.Painting;
using static Snacklift.Game.Content.Art.Pictures.HudColors;

namespace Snacklift.Game.Content.Art.Pictures;

/// <summary>Icons of the HUD's buttons: settings gear, bag, upgrade arrow, close, play, lock, arrows.</summary>
public static class ButtonPictures
{
    public static readonly Picture Gear = Painter.Picture("hud-gear", 128, 128, DrawGear);

    public static readonly Picture Bag = Painter.Picture("hud-bag", 128, 128, DrawBag);

    public static readonly Picture Upgrade = Painter.Picture("hud-upgrade", 128, 128, DrawUpgrade);

    /// <summary>A white cross on a coral disc.</summary>
    public static readonly Picture Close = Painter.Picture("hud-close", 96, 96, DrawClose);

    /// <summary>A white play triangle in a ring: "watch a video".</summary>
    public static readonly Picture Play = Painter.Picture("hud-play", 64, 64, DrawPlay);

    /// <summary>A ring of white dots fading round: "a video is on its way". Meant to turn.</summary>
    public static readonly Picture Loading = Painter.Picture("hud-loading", 64, 64, DrawLoading);

    public static readonly Picture Lock = Painter.Picture("hud-lock", 96, 96, DrawLock);

    /// <summary>A chunky arrow pointing right, from the current value to the next.</summary>
    public static readonly Picture ArrowRight = Painter.Picture("hud-arrow-right", 96, 64, DrawArrowRight, designWidth: 150f);

    /// <summary>A check mark, for the weight in use.</summary>
    public static readonly Picture Check = Painter.Picture("hud-check", 64, 64, DrawCheck);

    /// <summary>A white twinkle.</summary>
    public static readonly Picture Sparkle = Painter.Picture("hud-sparkle", 64, 64, p => CurrencyPictures.Sparkle(p, 50, 50, 44));

    private static void DrawGear(Painter p)
    {
        Shape gear = Shapes.Circle(50, 50, 31);
        // One tooth is drawn at the top and turned about the centre in steps of 45 degrees. It
        // reaches down to y 30 while the disc starts at y 19, so tooth and disc merge without a
        // gap.
        for (var i = 0; i < 8; i++)
        {
            gear = gear.Union(Shapes.RoundedRect(42, 6, 16, 24, 4).Rotated(i * 45f, new Vector2(50, 50)));
        }

        // The hole is cut after the teeth are joined. Growing the result for the outline also
        // narrows the hole, which gives it an inked inner edge.
        gear = gear.Minus(Shapes.Circle(50, 50, 12));
        p.Shadow(gear, new Vector2(0, 4), 4f, 0.25f);
        p.Fill(gear.Grown(4.5f), Ink);
        p.Fill(gear, Paint.Vertical(8, White, 92, SilverDeep));
        p.Fill(Shapes.Ring(50, 50, 21, 5), new Color(0.6f, 0.65f, 0.75f, 0.5f));
        p.Gloss(gear, 42, 22, 26, 14, 0.5f);
    }

    private static void DrawBag(Painter p)
    {
        // The handle's ends stop at y 36, below the body's top edge at 32, and the body is painted
        // later, so it hides them.
        var handle = Shapes.Stroke(8, new Vector2(34, 36), new Vector2(36, 18), new Vector2(64, 18), new Vector2(66, 36));
        var body = Shapes.RoundedRect(10, 32, 80, 54, 20);
        p.Shadow(body, new Vector2(0, 4), 4f, 0.25f);
        p.Fill(handle.Grown(4f), Ink);
        p.Fill(handle, InkSoft);
        p.Fill(body.Grown(4f), Ink);
        p.Fill(body, Paint.Vertical(32, Color.FromHex("#FF9D90"), 86, CoralDeep));
        // Clipping to the body keeps the band from sticking out should either rectangle change; at
        // present both run from x 10 to 90.
        var band = Shapes.RoundedRect(10, 52, 80, 10, 2).Intersect(body);
        p.Fill(band, Sunshine);
        p.Fill(Shapes.Capsule(24, 42, 76, 42, 3.5f), new Color(0.5f, 0.15f, 0.15f, 0.5f));
        p.Fill(Shapes.RoundedRect(44, 38, 12, 9, 3).Grown(1.5f), Ink);
        p.Fill(Shapes.RoundedRect(44, 38, 12, 9, 3), Silver);
        p.Gloss(body, 38, 40, 26, 8, 0.35f);
    }

    private static void DrawUpgrade(Painter p)
    {
        // The two Grown calls add up to 2 units outwards, and the outline below adds another 4.5,
        // so the tip drawn at y 8 ends near 1.5, still inside the picture.
        var arrow = Shapes.Polygon(new(50, 8), new(90, 48), new(66, 48), new(66, 90), new(34, 90), new(34, 48), new(10, 48)).Grown(-2).Grown(4);
        p.Shadow(arrow, new Vector2(0, 4), 4f, 0.25f);
        p.Fill(arrow.Grown(4.5f), Ink);
        p.Fill(arrow, Paint.Vertical(8, Color.FromHex("#8EF03A"), 92, GreenDeep));
        p.Gloss(arrow, 44, 32, 22, 14, 0.45f);
        CurrencyPictures.Sparkle(p, 84, 16, 9);
    }

    private static void DrawClose(Painter p)
    {
        var disc = Shapes.Circle(50, 50, 42);
        p.Fill(disc.Grown(4f), Ink);
        p.Fill(disc, Paint.Vertical(8, Color.FromHex("#FF9D90"), 92, CoralDeep));
        var cross = Shapes.Capsule(34, 34, 66, 66, 13).Union(Shapes.Capsule(66, 34, 34, 66, 13));
        // A translucent dark rim, not Ink, so the white cross separates softly from the coral.
        p.Fill(cross.Grown(3f), new Color(0.35f, 0.08f, 0.08f, 0.35f));
        p.Fill(cross, White);
        p.Gloss(disc, 42, 26, 26, 12, 0.35f);
    }

    private static void DrawPlay(Painter p)
    {
        p.Fill(Shapes.Ring(50, 50, 40, 9), White);
        // The corners average to about (50.7, 50), so the triangle looks centred in the ring
        // although its box, x 40 to 72, lies to the right.
        var triangle = Shapes.Polygon(new(40, 30), new(72, 50), new(40, 70)).Grown(-4).Grown(4);
        p.Fill(triangle, White);
    }

    private static void DrawLoading(Painter p)
    {
        const int Dots = 8;
        for (var i = 0; i < Dots; i++)
        {
            // Dots run clockwise from the top; the cosine is subtracted because Y points down.
            // Radius grows from 7.5 to 11.7 along the way.
            var (sin, cos) = MathF.SinCos(i * 2 * MathF.PI / Dots);
            var dot = Shapes.Circle(50 + (sin * 34), 50 - (cos * 34), 7.5f + (i * 0.6f));
            // Dividing by Dots - 1 makes the last dot fully opaque, while the first has 0.35 for
            // its rim and 0.3 for its white. The strongest dot thus sits just before the top, and
            // a clockwise turn makes it lead with the fainter ones trailing.
            p.Fill(dot.Grown(3f), Ink, opacity: 0.35f + (0.65f * i / (Dots - 1)));
            p.Fill(dot, White, opacity: 0.3f + (0.7f * i / (Dots - 1)));
        }
    }

    private static void DrawLock(Painter p)
    {
        // The ring is cut to its upper half and continued by two legs at x 30 and 70, the ring's
        // radius either side of 50. The cut at y 42 lies below the legs' start at 40, so the
        // joints overlap, and the body painted later covers the leg ends.
        var shackle = Shapes.Ring(50, 40, 20, 9).Intersect(Shapes.RoundedRect(20, 10, 60, 32, 0)).Union(Shapes.Capsule(30, 40, 30, 52, 9)).Union(Shapes.Capsule(70, 40, 70, 52, 9));
        var body = Shapes.RoundedRect(18, 44, 64, 46, 12);
        p.Fill(shackle.Grown(4f), Ink);
        p.Fill(shackle, Paint.Vertical(16, White, 52, SilverDeep));
        p.Fill(body.Grown(4f), Ink);
        p.Fill(body, Paint.Vertical(44, Sunshine, 90, SunshineDeep));
        p.Fill(Shapes.Circle(50, 62, 7).Union(Shapes.Capsule(50, 64, 50, 76, 6)), Ink);
        p.Gloss(body, 42, 50, 22, 7, 0.4f);
    }

    private static void DrawArrowRight(Painter p)
    {
        // Coordinates here run to 150 across and 100 down, matching the picture's 96 by 64 pixels,
        // so the arrow is not stretched.
        var arrow = Shapes.Polygon(new(20, 38), new(82, 38), new(82, 18), new(128, 50), new(82, 82), new(82, 62), new(20, 62)).Grown(-3).Grown(5);
        p.Fill(arrow.Grown(4f), Ink);
        p.Fill(arrow, Paint.Vertical(18, Color.FromHex("#8EF03A"), 82, GreenDeep));
    }

    private static void DrawCheck(Painter p)
    {
        var check = Shapes.Stroke(16, new Vector2(22, 52), new Vector2(42, 72), new Vector2(78, 30));
        p.Fill(check.Grown(5f), Ink);
        p.Fill(check, White);
    }
}
