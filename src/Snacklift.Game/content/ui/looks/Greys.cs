using Snacklift.Engine.Graphics;

namespace Snacklift.Game.Content.Ui.Looks;

/// <summary>
/// The greys of a button that cannot be pressed: each colour becomes a cool grey as light as it
/// was, lifted towards white, so a face reads plainly as "off" while the white text on it stays
/// legible against its ink outline.
/// </summary>
public static class Greys
{
    /// <summary><paramref name="color"/> as a grey between <paramref name="floor"/> (for black) and 1 (for white); alpha kept.</summary>
    public static Color Of(Color color, float floor = 0.5f)
    {
        var luma = (0.299f * color.R) + (0.587f * color.G) + (0.114f * color.B);
        var grey = floor + ((1f - floor) * luma);
        return new Color(grey * 0.97f, grey * 0.97f, grey, color.A);
    }
}
