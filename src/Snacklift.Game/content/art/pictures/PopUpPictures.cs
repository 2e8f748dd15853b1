using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Game.Content.Art.Pictures.Painting;
using static Snacklift.Game.Content.Art.Pictures.HudColors;

namespace Snacklift.Game.Content.Art.Pictures;

/// <summary>Pictures of the popups: the sunburst behind an offered power.</summary>
public static class PopUpPictures
{
    /// <summary>Twelve soft sunshine rays round a glowing middle, fading at their tips.</summary>
    public static readonly Picture Burst = Painter.Picture("popup-burst", 256, 256, DrawBurst);

    private static void DrawBurst(Painter p)
    {
        var centre = new Vector2(50, 50);
        var glow = Paint.Radial(centre, 50, SunshineLight, Sunshine.WithAlpha(0f));
        for (var i = 0; i < 12; i++)
        {
            var ray = Shapes.Polygon(new(50, 50), new(45, 0), new(55, 0)).Rotated((i * 30f) + 15f, centre);
            p.Fill(ray, glow, feather: 1.5f, opacity: 0.8f);
        }

        p.Fill(Shapes.Circle(50, 50, 30), Paint.Radial(centre, 30, White.WithAlpha(0.95f), SunshineLight.WithAlpha(0f)), feather: 4f);
    }
}
