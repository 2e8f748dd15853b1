/*
 * Paints the icons for settings and upgrades, along with the rings used for the countdown and the
 * tutorial. The on and off versions of a setting share one routine, whose flag changes the paint
 * and the marks, so both states keep the same base shape and position. All the pictures are square
 * and use 100 design units across, whatever their pixel size, so coordinates can be compared
 * between them. Within a routine the order of fills is the depth order, with ink under colour and
 * the marks on top.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Game.Content.Art.Pictures.Painting;
using static Snacklift.Game.Content.Art.Pictures.HudColors;

namespace Snacklift.Game.Content.Art.Pictures;

/// <summary>Icons of the settings and upgrade panels: sound, vibration, fullscreen, stopwatch, and the sell offer's timer ring.</summary>
public static class SettingPictures
{
    public static readonly Picture SoundOn = Painter.Picture("hud-sound-on", 96, 96, p => DrawSpeaker(p, on: true));

    public static readonly Picture SoundOff = Painter.Picture("hud-sound-off", 96, 96, p => DrawSpeaker(p, on: false));

    public static readonly Picture VibrateOn = Painter.Picture("hud-vibrate-on", 96, 96, p => DrawPhone(p, on: true));

    public static readonly Picture VibrateOff = Painter.Picture("hud-vibrate-off", 96, 96, p => DrawPhone(p, on: false));

    /// <summary>A screen filled edge to edge, corner marks pushed out.</summary>
    public static readonly Picture FullscreenOn = Painter.Picture("hud-fullscreen-on", 96, 96, p => DrawScreen(p, on: true));

    /// <summary>A screen in a window, corner marks drawn in.</summary>
    public static readonly Picture FullscreenOff = Painter.Picture("hud-fullscreen-off", 96, 96, p => DrawScreen(p, on: false));

    /// <summary>A stopwatch, for the lift-time upgrade.</summary>
    public static readonly Picture Stopwatch = Painter.Picture("hud-stopwatch", 128, 128, DrawStopwatch);

    /// <summary>A sunshine ring for a radial countdown; fill it radially.</summary>
    public static readonly Picture TimerRing = Painter.Picture("hud-timer-ring", 192, 192, p =>
        p.Fill(Shapes.Ring(50, 50, 44, 9), Paint.Vertical(0, SunshineLight, 100, Sunshine)));

    /// <summary>A soft white ring, for the tutorial's tap at the fingertip.</summary>
    public static readonly Picture TapRipple = Painter.Picture("hud-tap-ripple", 128, 128, p =>
    {
        // The wide feathered ring forms a faint halo, and the narrower ring on the same circle
        // gives it a bright core. Both need the same centre and radius to stay concentric.
        p.Fill(Shapes.Ring(50, 50, 38, 10), new Color(1, 1, 1, 0.35f), feather: 6f);
        p.Fill(Shapes.Ring(50, 50, 38, 5), new Color(1, 1, 1, 0.85f));
    });

    /// <summary>The dark track under <see cref="TimerRing"/>.</summary>
    public static readonly Picture TimerTrack = Painter.Picture("hud-timer-track", 192, 192, p =>
        p.Fill(Shapes.Ring(50, 50, 44, 13), new Color(0.17f, 0.18f, 0.26f, 0.55f)));

    private static void DrawSpeaker(Painter p, bool on)
    {
        var speaker = Shapes.Polygon(new(14, 38), new(30, 38), new(50, 20), new(50, 80), new(30, 62), new(14, 62)).Grown(-3).Grown(3);
        p.Fill(speaker.Grown(4f), Ink);
        p.Fill(speaker, on ? Paint.Vertical(20, White, 80, Silver) : Paint.Vertical(20, Silver, 80, SilverDeep));
        if (on)
        {
            // This wedge opens to the right from (50, 50) and cuts the full rings down to arcs in
            // front of the speaker. The rings stand on the left of Intersect because the result
            // takes its bounds from that side, and theirs are tighter than a larger shape's would
            // be.
            var right = Shapes.Polygon(new(50, 50), new(100, 8), new(100, 92));
            var waves = Shapes.Ring(44, 50, 20, 7).Union(Shapes.Ring(44, 50, 35, 7)).Intersect(right);
            p.Fill(waves.Grown(3f), Ink);
            p.Fill(waves, White);
        }
        else
        {
            // The two bars are joined before they are outlined, so no ink line crosses the middle
            // of the cross.
            var cross = Shapes.Capsule(62, 38, 84, 62, 9).Union(Shapes.Capsule(84, 38, 62, 62, 9));
            p.Fill(cross.Grown(3f), Ink);
            p.Fill(cross, Coral);
        }
    }

    private static void DrawPhone(Painter p, bool on)
    {
        var phone = Shapes.RoundedRect(32, 14, 36, 72, 9);
        p.Fill(phone.Grown(4f), Ink);
        p.Fill(phone, on ? Paint.Vertical(14, White, 86, Silver) : Paint.Vertical(14, Silver, 86, SilverDeep));
        p.Fill(Shapes.RoundedRect(37, 22, 26, 50, 4), on ? Sky : InkSoft);
        p.Fill(Shapes.Circle(50, 79, 3), Ink);
        if (on)
        {
            // The zigzags mirror each other about x = 50, the middle of the phone: 22 pairs with
            // 78 and 14 with 86. Change both sides together to keep them even.
            var wiggles = Shapes.Stroke(5, new(22, 30), new(14, 40), new(22, 50), new(14, 60), new(22, 70))
                .Union(Shapes.Stroke(5, new(78, 30), new(86, 40), new(78, 50), new(86, 60), new(78, 70)));
            p.Fill(wiggles.Grown(2.5f), Ink);
            p.Fill(wiggles, White);
        }
        else
        {
            // The slash comes last so that it and its ink run over the phone's body and screen.
            var slash = Shapes.Capsule(20, 20, 80, 80, 9);
            p.Fill(slash.Grown(3f), Ink);
            p.Fill(slash, Coral);
        }
    }

    private static void DrawScreen(Painter p, bool on)
    {
        var screen = Shapes.RoundedRect(10, 16, 80, 54, 7);
        var stand = Shapes.RoundedRect(42, 68, 16, 12, 2).Union(Shapes.RoundedRect(28, 78, 44, 8, 4));
        // The stand is painted before the screen, whose outline reaches down to y = 74 and hides
        // the stand's top edge at y = 68.
        p.Fill(stand.Grown(4f), Ink);
        p.Fill(stand, Paint.Vertical(68, Silver, 86, SilverDeep));
        p.Fill(screen.Grown(4f), Ink);
        p.Fill(screen, on ? Paint.Vertical(16, Sky, 70, SkyDeep) : Paint.Vertical(16, Silver, 70, SilverDeep));

        // Corner marks: at the screen's corners when it fills, drawn in towards the middle when not.
        var inset = on ? 16f : 28f;
        // The vertical inset is scaled by 0.7 because the screen is 80 wide but only 54 high. When
        // on, the marks' box runs from (26, 27.2) to (74, 58.8); when off, from (38, 35.6) to (62,
        // 50.4).
        var (left, top, right, bottom) = (10 + inset, 16 + (inset * 0.7f), 90 - inset, 70 - (inset * 0.7f));
        var arm = on ? 12f : 9f;
        // Each mark lists its corner as the middle point, so two segments meet there in an L with
        // a round joint.
        var marks = Shapes.Stroke(5, new(left, top + arm), new(left, top), new(left + arm, top))
            .Union(Shapes.Stroke(5, new(right - arm, top), new(right, top), new(right, top + arm)))
            .Union(Shapes.Stroke(5, new(right, bottom - arm), new(right, bottom), new(right - arm, bottom)))
            .Union(Shapes.Stroke(5, new(left + arm, bottom), new(left, bottom), new(left, bottom - arm)));
        p.Fill(marks, White);
    }

    private static void DrawStopwatch(Painter p)
    {
        var body = Shapes.Circle(50, 56, 36);
        var knob = Shapes.RoundedRect(42, 8, 16, 12, 4).Union(Shapes.RoundedRect(46, 16, 8, 8, 0));
        var side = Shapes.Capsule(78, 24, 84, 18, 8);
        p.Shadow(body, new Vector2(0, 4), 4f, 0.25f);
        // Case, knob and side button get their ink as one silhouette. The knob is then coloured
        // before the case, so the case covers the foot of its stem, which reaches y = 24 while the
        // case starts at y = 20.
        p.Fill(body.Union(knob).Union(side).Grown(4.5f), Ink);
        p.Fill(knob.Union(side), Paint.Vertical(8, Sunshine, 28, SunshineDeep));
        p.Fill(body, Paint.Vertical(20, Sky, 92, SkyDeep));
        var face = Shapes.Circle(50, 56, 27);
        p.Fill(face.Grown(2f), Ink);
        p.Fill(face, Paint.Vertical(29, White, 83, Silver));
        for (var i = 0; i < 12; i++)
        {
            // Each tick is built at twelve o'clock and turned clockwise about the dial's centre in
            // steps of 30 degrees. Multiples of three land on the quarters and are longer and
            // thicker: i = 3 turns by 90 degrees and marks three o'clock.
            var tick = Shapes.Capsule(50, 33, 50, i % 3 == 0 ? 38 : 36, i % 3 == 0 ? 3.5f : 2.5f).Rotated(i * 30f, new Vector2(50, 56));
            p.Fill(tick, InkSoft);
        }

        // The translucent wedge goes under the hand, and the hub is painted after both to hide the
        // point where they meet. All three start from the dial's centre, (50, 56).
        p.Fill(Shapes.Polygon(new(50, 56), new(50, 34), new(68, 44)), new Color(0.49f, 0.78f, 1f, 0.45f));
        p.Fill(Shapes.Capsule(50, 56, 62, 40, 4.5f), Coral);
        p.Fill(Shapes.Circle(50, 56, 4.5f), Ink);
        // The gloss is clipped to the whole case, not the face, so it crosses the rim and the dial
        // as one reflection.
        p.Gloss(body, 40, 32, 20, 9, 0.4f);
    }
}
