/*
 * Paints the pause card back to front between painter.Begin and painter.End: screen dim, card
 * shadow, card, title, hint. Sizes are worked out again from the window on each Draw, so the two
 * kept layouts are updated just before their text is painted.
 */
using System.Numerics;
using Raylib_cs;
using Snacklift.Desktop.Hosting;
using Snacklift.Desktop.Rendering.Text;
using Snacklift.Desktop.Rendering.Ui;

namespace Snacklift.Desktop.Rendering;

/// <summary>Over the still game while it is paused: a soft dim and a quiet card saying so and how to play on.</summary>
internal sealed class PauseOverlay(FontLibrary fonts, UiPainter painter)
{
    private static readonly Color Dim = new(27, 30, 52, 150);
    private static readonly Color Card = new(38, 51, 92, 235);
    private static readonly Color Text = new(255, 246, 229, 255);
    private static readonly Color Hint = new(196, 204, 232, 255);

    private readonly TextLayout title = new();
    private readonly TextLayout hint = new();

    public void Draw()
    {
        var width = GameWindow.PixelWidth;
        var height = GameWindow.PixelHeight;
        // Scales a 540 × 960 design by the tighter axis so the card fits both ways: a 1080 × 960
        // window gives min(2, 1) = 1, hence a 400 × 170 card with its corner at (340, 395).
        var unit = MathF.Min(width / 540f, height / 960f);
        var box = new Vector2(MathF.Min(width - (40 * unit), 400 * unit), 170 * unit);
        var corner = new Vector2((width - box.X) / 2f, (height - box.Y) / 2f);

        painter.Begin();
        UiPainter.Shape(ScreenFrame.At(Vector2.Zero), new Vector2(width, height), Part.Whole, 0, 1, false, Dim, Dim);
        // The card's shape again, 6 units lower and with a 14-unit soft edge; it must come before
        // the card, which would otherwise be darkened by it.
        UiPainter.Shape(ScreenFrame.At(corner + new Vector2(0, 6 * unit)), box, Part.Whole, 30 * unit, 14 * unit, false, new Color(0, 0, 0, 80), new Color(0, 0, 0, 80));
        UiPainter.Shape(ScreenFrame.At(corner), box, Part.Whole, 30 * unit, 1, false, Card, Card);
        title.Update(fonts.Bold, "Paused", 1, 44 * unit, box.X, 90 * unit, wrapLines: false, TextAnchor.Centre);
        TextPainter.Draw(ScreenFrame.At(corner + new Vector2(0, 18 * unit)), title, fonts.Bold, Text);
        // Being 30 units narrower than the card and starting 15 units in leaves equal side
        // margins.
        hint.Update(fonts.Regular, "Press any key or click to play on", 1, 20 * unit, box.X - (30 * unit), 50 * unit, wrapLines: true, TextAnchor.Centre);
        TextPainter.Draw(ScreenFrame.At(corner + new Vector2(15 * unit, 104 * unit)), hint, fonts.Regular, Hint);
        painter.End();
    }
}
