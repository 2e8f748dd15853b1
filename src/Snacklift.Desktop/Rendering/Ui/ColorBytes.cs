namespace Snacklift.Desktop.Rendering.Ui;

/// <summary>From the runtime's colours (0..1 floats) to Raylib's bytes.</summary>
internal static class ColorBytes
{
    public static Raylib_cs.Color From(Engine.Graphics.Color color, float opacity = 1f) =>
        new(color.RByte, color.GByte, color.BByte, (byte)Math.Clamp((int)MathF.Round(color.A * opacity * 255f), 0, 255));
}
