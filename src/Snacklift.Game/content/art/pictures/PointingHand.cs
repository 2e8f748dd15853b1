using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Game.Content.Art.Pictures.Painting;
using static Snacklift.Game.Content.Art.Pictures.HudColors;

namespace Snacklift.Game.Content.Art.Pictures;

/// <summary>The tutorial's pointing hand: a white cartoon glove whose index finger points up.</summary>
public static class PointingHand
{
    /// <summary>Where the fingertip is, as a fraction of the picture (x right, y down): put the pivot here.</summary>
    public static readonly Vector2 Fingertip = new(0.40f, 0.06f);

    private const float HandScale = 0.86f;

    public static readonly Picture Picture = Painter.Picture("hud-pointing-hand", 192, 192, p =>
    {
        p.Shadow(Outline(new Vector2(40, 6), HandScale, 0f), new Vector2(4, 5), 5f, 0.3f);
        DrawHand(p, new Vector2(40, 6), HandScale, 0f);
    });

    /// <summary>Draws the hand with its fingertip at <paramref name="tip"/>, scaled and turned about the tip.</summary>
    internal static void DrawHand(Painter p, Vector2 tip, float scale, float tilt)
    {
        var parts = Parts(tip, scale, tilt);
        p.Fill(Outline(tip, scale, tilt).Grown(4.5f * scale), Ink);
        foreach (var part in parts)
        {
            p.Fill(part, Paint.Vertical(tip.Y, White, tip.Y + (90 * scale), Color.FromHex("#DCE2EE")));
        }

        // Creases between the curled fingers, and a cuff.
        var (creases, cuff) = Details(tip, scale, tilt);
        p.Fill(creases, new Color(0.55f, 0.58f, 0.7f, 0.8f));
        p.Fill(cuff.Grown(3f * scale), Ink);
        p.Fill(cuff, Paint.Vertical(tip.Y + (78 * scale), Sky, tip.Y + (94 * scale), SkyDeep));
        p.Gloss(parts[0], tip.X - (2 * scale), tip.Y + (14 * scale), 4 * scale, 12 * scale, 0.6f);
    }

    private static Shape Outline(Vector2 tip, float scale, float tilt)
    {
        var parts = Parts(tip, scale, tilt);
        var all = parts[0];
        for (var i = 1; i < parts.Length; i++)
        {
            all = all.Union(parts[i]);
        }

        return all.Union(Details(tip, scale, tilt).Cuff);
    }

    // In hand units: the fingertip at (0, 0), the hand about 60 wide and 95 tall.
    private static Shape[] Parts(Vector2 tip, float scale, float tilt)
    {
        Shape Place(Shape s) => s.Rotated(tilt, Vector2.Zero).Moved(Vector2.Zero) is var turned ? Scale(turned, tip, scale) : turned;
        return
        [
            Place(Shapes.Capsule(0, 7, 0, 48, 15)),
            Place(Shapes.RoundedRect(-10, 36, 44, 46, 14)),
            Place(Shapes.Capsule(12, 46, 22, 46, 15)),
            Place(Shapes.Capsule(16, 58, 26, 58, 14)),
            Place(Shapes.Capsule(16, 69, 24, 69, 13)),
            Place(Shapes.Capsule(-12, 62, -20, 50, 14)),
        ];
    }

    private static (Shape Creases, Shape Cuff) Details(Vector2 tip, float scale, float tilt)
    {
        Shape Place(Shape s) => Scale(s.Rotated(tilt, Vector2.Zero), tip, scale);
        var creases = Place(Shapes.Capsule(8, 52, 22, 52, 2.5f).Union(Shapes.Capsule(10, 63, 24, 63, 2.5f)).Union(Shapes.Capsule(-4, 44, -2, 56, 2.5f)));
        var cuff = Place(Shapes.RoundedRect(-12, 80, 46, 14, 6));
        return (creases, cuff);
    }

    private static Shape Scale(Shape s, Vector2 tip, float scale) => new Scaled(s, tip, scale);

    private sealed class Scaled(Shape inner, Vector2 origin, float scale) : Shape
    {
        public override (Vector2 Min, Vector2 Max) Bounds => ((inner.Bounds.Min * scale) + origin, (inner.Bounds.Max * scale) + origin);

        public override float Distance(Vector2 p) => inner.Distance((p - origin) / scale) * scale;
    }
}
