/*
 * Draws the coin, dumbbell and coin stack of the HUD, and lends two of its building blocks to
 * other picture classes. DrawCoinAt paints a coin of any radius and adds no shadow, so callers lay
 * one down first; DrawCoin does so, and HeadPowerPictures does for its pile. Sparkle paints a
 * twinkle and is also used by the button icons. Shapes are painted from back to front in units of
 * 100 across, with Y pointing down.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Game.Content.Art.Pictures.Painting;
using static Snacklift.Game.Content.Art.Pictures.HudColors;

namespace Snacklift.Game.Content.Art.Pictures;

/// <summary>Pictures of the two currencies: the gold coin of money and the dumbbell of weight, and a coin stack.</summary>
public static class CurrencyPictures
{
    /// <summary>A gold coin with a rim, an embossed star and a gloss.</summary>
    public static readonly Picture Coin = Painter.Picture("hud-coin", 128, 128, DrawCoin);

    /// <summary>A tilted grape-and-silver dumbbell.</summary>
    public static readonly Picture Dumbbell = Painter.Picture("hud-dumbbell", 128, 128, DrawDumbbell);

    /// <summary>Three coins stacked, for the earning upgrade.</summary>
    public static readonly Picture CoinStack = Painter.Picture("hud-coin-stack", 128, 128, DrawCoinStack);

    /// <summary>Draws one coin of radius <paramref name="r"/> at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    internal static void DrawCoinAt(Painter p, float x, float y, float r, float ink = 4f)
    {
        // Measures follow r, apart from the ink width, which is in design units: r = 43 gives a
        // face of 34.4 and, with ink 4, an outer radius of 47. Small coins need a thinner ink
        // passed in.
        var rim = Shapes.Circle(x, y, r);
        var face = Shapes.Circle(x, y, r * 0.8f);
        p.Fill(rim.Grown(ink), Ink);
        p.Fill(rim, Paint.Vertical(y - r, SunshineLight, y + r, SunshineDeep));
        // This gradient runs opposite to the rim's, dark above and light below, and shows as a
        // thin ring from 0.8r to 0.85r, so the face looks sunk into the rim.
        p.Fill(face.Grown(r * 0.05f), Paint.Vertical(y - r, SunshineDeep, y + r, SunshineLight));
        p.Fill(face, Paint.Radial(new Vector2(x - (r * 0.3f), y - (r * 0.35f)), r * 1.2f, Color.FromHex("#FFE682"), Sunshine));
        var star = Shapes.Star(x, y + (r * 0.03f), r * 0.46f, r * 0.2f);
        // The darker copy, moved down by 0.06r, peeps out below the light star and makes it look
        // raised.
        p.Fill(star.Moved(new Vector2(0, r * 0.06f)), SunshineDeep);
        p.Fill(star, Color.FromHex("#FFF3B8"));
        p.Gloss(rim, x - (r * 0.25f), y - (r * 0.55f), r * 0.65f, r * 0.35f, 0.45f);
    }

    private static void DrawCoin(Painter p)
    {
        p.Shadow(Shapes.Circle(50, 52, 43), new Vector2(0, 3), 4f, 0.25f);
        DrawCoinAt(p, 50, 50, 43);
        Sparkle(p, 80, 20, 9);
    }

    private static void DrawDumbbell(Painter p)
    {
        var pivot = new Vector2(50, 50);
        const float tilt = -28f;
        Shape Turn(Shape s) => s.Rotated(tilt, pivot);

        // Parts are laid out level, then turned together about the centre, which keeps the numbers
        // easy to edit. The gradients further down are set in picture heights and do not turn with
        // them.
        var bar = Turn(Shapes.Capsule(16, 50, 84, 50, 11));
        var outerLeft = Turn(Shapes.RoundedRect(10, 22, 15, 56, 6));
        var innerLeft = Turn(Shapes.RoundedRect(23, 29, 12, 42, 5));
        var outerRight = Turn(Shapes.RoundedRect(75, 22, 15, 56, 6));
        var innerRight = Turn(Shapes.RoundedRect(65, 29, 12, 42, 5));
        var all = bar.Union(outerLeft).Union(innerLeft).Union(outerRight).Union(innerRight);

        p.Shadow(all, new Vector2(0, 4), 4f, 0.25f);
        p.Fill(all.Grown(4f), Ink);
        p.Fill(bar, Paint.Vertical(40, White, 62, SilverDeep));
        // Inner plates go first because the outer ones overlap them by 2 units and must cover that
        // seam.
        foreach (var plate in new[] { innerLeft, innerRight })
        {
            p.Fill(plate.Grown(1.5f), Ink);
            p.Fill(plate, Paint.Vertical(25, GrapeLight, 75, Grape));
        }

        foreach (var plate in new[] { outerLeft, outerRight })
        {
            p.Fill(plate.Grown(1.5f), Ink);
            p.Fill(plate, Paint.Vertical(20, Grape, 80, GrapeDeep));
            // The turn has moved the plate away from its layout numbers, so the gloss is placed
            // from the bounds of the turned shape.
            var (min, max) = plate.Bounds;
            p.Gloss(plate, (min.X + max.X) / 2f - 2f, min.Y + 12f, 6f, 12f, 0.4f);
        }
    }

    private static void DrawCoinStack(Painter p)
    {
        p.Shadow(Shapes.Ellipse(50, 84, 38, 10), Vector2.Zero, 5f, 0.25f);
        // Runs from the bottom coin up, so each one covers the back of the coin below. The step of
        // 14 equals the height of the side wall: y is 76, 62, then 48.
        for (var i = 0; i < 3; i++)
        {
            var y = 76 - (i * 14);
            var side = Shapes.RoundedRect(14, y - 12, 72, 14, 7).Union(Shapes.Ellipse(50, y - 12, 36, 11)).Union(Shapes.Ellipse(50, y + 1, 36, 11));
            p.Fill(side.Grown(3.5f), Ink);
            p.Fill(side, Paint.Vertical(y - 14, Sunshine, y + 10, SunshineDeep));
            var top = Shapes.Ellipse(50, y - 12, 36, 11);
            p.Fill(top, Paint.Vertical(y - 23, SunshineLight, y - 1, Sunshine));
            p.Fill(Shapes.Ellipse(50, y - 12, 22, 6), Color.FromHex("#FFE27A"));
        }

        Sparkle(p, 84, 22, 10);
    }

    /// <summary>A four-pointed white twinkle.</summary>
    internal static void Sparkle(Painter p, float x, float y, float size)
    {
        // Long tips at the full size alternate with notches at 0.22 of it on both axes: size 10
        // puts a tip 10 units out and a notch at (2.2, 2.2). A smaller factor makes the rays
        // thinner.
        var twinkle = Shapes.Polygon(
            new(x, y - size), new(x + (size * 0.22f), y - (size * 0.22f)), new(x + size, y), new(x + (size * 0.22f), y + (size * 0.22f)),
            new(x, y + size), new(x - (size * 0.22f), y + (size * 0.22f)), new(x - size, y), new(x - (size * 0.22f), y - (size * 0.22f)));
        p.Fill(twinkle.Grown(size * 0.12f), new Color(1, 1, 1, 0.35f), feather: size * 0.2f);
        p.Fill(twinkle, White);
    }
}
