/*
 * Paints the boy's and the girl's portrait through one shared routine, with a flag that picks the
 * hair colours, clothing, pigtails, ears and hair shape. Each picture is given a callback, so
 * nothing is drawn until that callback runs with a fresh painter. Fills blend over what is already
 * there, so the order of calls is the depth order: body, neck, pigtails, head, hair, face. Most
 * parts are filled twice, first grown in Ink and then at their own size, which leaves an even
 * outline round them.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Game.Content.Art.Pictures.Painting;
using static Snacklift.Game.Content.Art.Pictures.HudColors;

namespace Snacklift.Game.Content.Art.Pictures;

/// <summary>
/// Flat chibi portraits of the two lifters, head and shoulders: the boy with short spiky brown
/// hair and a blue tank top, the girl with two chestnut pigtails and a pink top with a white stripe.
/// </summary>
public static class PortraitPictures
{
    private static readonly Color BoyHair = Color.FromHex("#7A4A2A");
    private static readonly Color BoyHairDeep = Color.FromHex("#5A3218");
    private static readonly Color GirlHair = Color.FromHex("#9A4E2C");
    private static readonly Color GirlHairDeep = Color.FromHex("#6E3318");
    private static readonly Color BoyTop = Color.FromHex("#3F7FE0");
    private static readonly Color BoyTopDeep = Color.FromHex("#2C5FB0");
    private static readonly Color GirlTop = Color.FromHex("#FF8FC0");
    private static readonly Color GirlTopDeep = Color.FromHex("#E0609A");

    /// <summary>
    /// 256 pixels over 100 units is 2.56 pixels per unit, so 288 pixels make the picture 112.5
    /// units high. The shoulders reach down to y = 136, so the bottom edge cuts them off before
    /// their lower rounded corners show.
    /// </summary>
    public static readonly Picture Boy = Painter.Picture("hud-portrait-boy", 256, 288, p => Draw(p, girl: false), designWidth: 100f);

    public static readonly Picture Girl = Painter.Picture("hud-portrait-girl", 256, 288, p => Draw(p, girl: true), designWidth: 100f);

    private static void Draw(Painter p, bool girl)
    {
        var hair = girl ? GirlHair : BoyHair;
        var hairDeep = girl ? GirlHairDeep : BoyHairDeep;

        // Shoulders and top.
        var body = Shapes.RoundedRect(18, 86, 64, 50, 22);
        var neck = Shapes.RoundedRect(43, 76, 14, 14, 4);
        if (!girl)
        {
            // Tank top: bare shoulders, straps.
            p.Fill(body.Grown(3.5f), Ink);
            p.Fill(body, Paint.Vertical(86, Skin, 112, SkinDeep));
            var tank = Shapes.RoundedRect(28, 90, 44, 40, 12);
            p.Fill(tank.Grown(2.5f), Ink);
            p.Fill(tank, Paint.Vertical(90, BoyTop, 112, BoyTopDeep));
        }
        else
        {
            p.Fill(body.Grown(3.5f), Ink);
            p.Fill(body, Paint.Vertical(86, GirlTop, 112, GirlTopDeep));
            // The stripe spans the full body width at a height where the shoulders still curve, so
            // the intersection trims its ends to that curve.
            p.Fill(Shapes.RoundedRect(18, 100, 64, 7, 0).Intersect(body), White);
        }

        p.Fill(neck.Grown(3f), Ink);
        p.Fill(neck, SkinDeep);

        if (girl)
        {
            // Pigtails behind the head.
            foreach (var side in new[] { -1f, 1f })
            {
                // With side as -1 or 1 the centres fall at x = 16 and x = 84, and the opposite
                // turns swing both lower tips in towards the neck.
                var tail = Shapes.Ellipse(50 + (side * 34), 54, 11, 16).Rotated(side * 15f, new Vector2(50 + (side * 34), 54));
                p.Fill(tail.Grown(3.5f), Ink);
                p.Fill(tail, Paint.Vertical(35, hair, 70, hairDeep));
                var tie = Shapes.Circle(50 + (side * 29), 42, 5);
                p.Fill(tie.Grown(2.5f), Ink);
                p.Fill(tie, Coral);
            }
        }

        // Head: big and round.
        var head = Shapes.Ellipse(50, 48, 31, 30);
        p.Fill(head.Grown(3.5f), Ink);
        p.Fill(head, Paint.Radial(new Vector2(44, 40), 38, Color.FromHex("#FFE0C6"), Skin));
        var ears = Shapes.Circle(19, 52, 6).Union(Shapes.Circle(81, 52, 6));
        if (!girl)
        {
            p.Fill(ears.Grown(3f), Ink);
            p.Fill(ears, SkinDeep);
            // The ears overlap the head, so it is filled again to hide their inner halves. The
            // outline is not repeated, as its ink would cover the ears where they meet the head.
            p.Fill(head, Paint.Radial(new Vector2(44, 40), 38, Color.FromHex("#FFE0C6"), Skin));
        }

        // Hair on top.
        Shape cap;
        if (girl)
        {
            // The lock at the left is joined after the fringe is cut out; joined before, it would
            // lose the part that overlaps the cut.
            cap = Shapes.Ellipse(50, 32, 33, 21).Minus(Shapes.Ellipse(58, 50, 26, 12)).Union(Shapes.Ellipse(28, 40, 10, 14));
        }
        else
        {
            cap = Shapes.Ellipse(50, 34, 32, 19).Minus(Shapes.Ellipse(50, 50, 30, 10));
            for (var i = 0; i < 6; i++)
            {
                // Spikes are 14 units wide but step by 10.5, so neighbours overlap and leave no
                // gaps. Tips alternate between y = 8 and y = 12: for i = 1, x is 34.5 and the tip
                // is at (36.5, 12).
                var x = 24 + (i * 10.5f);
                cap = cap.Union(Shapes.Polygon(new(x - 7, 26), new(x + 2, 8 + ((i % 2) * 4)), new(x + 7, 26)));
            }
        }

        p.Fill(cap.Grown(3.5f), Ink, clip: Shapes.RoundedRect(0, 0, 100, 58, 0));
        p.Fill(cap, Paint.Vertical(8, hair, 44, hairDeep));
        p.Gloss(cap, 40, 22, 14, 5, 0.3f);

        // Face: dot eyes with a highlight, rosy cheeks, a small smile.
        foreach (var x in new[] { 38f, 62f })
        {
            p.Fill(Shapes.Ellipse(x, 54, 4.2f, 5.2f), Ink);
            p.Fill(Shapes.Circle(x + 1.4f, 52.2f, 1.5f), White);
            p.Fill(Shapes.Ellipse(x + (x < 50 ? -7 : 7), 63, 6, 3.5f), Blush.WithAlpha(0.75f), feather: 2f);
        }

        // The ring is a full circle about y = 60; keeping only what lies below y = 62 leaves the
        // lower arc, which reads as a smile.
        var smile = Shapes.Ring(50, 60, 7, 2.6f).Intersect(Shapes.RoundedRect(40, 62, 20, 10, 0));
        p.Fill(smile, Ink);
    }
}
