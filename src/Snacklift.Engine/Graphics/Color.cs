/*
 * Holds a colour as four floats and converts it from and to bytes. Hex text becomes one packed
 * number, red highest and alpha lowest, which is split into bytes and divided by 255; the byte
 * properties reverse this by rounding and clamping. The constructor checks no range, so channels
 * outside 0..1 are kept.
 */
using System.Globalization;

namespace Snacklift.Engine.Graphics;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>A colour from "#rrggbb" or "#rrggbbaa".</summary>
    public static Color FromHex(string hex)
    {
        var digits = hex.AsSpan().TrimStart('#');
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
        {
            throw new FormatException($"'{hex}' is not a colour of the form #rrggbb or #rrggbbaa.");
        }

        if (digits.Length == 6)
        {
            // Appends the missing alpha: 0x1d2745 becomes 0x1d2745FF, the same layout as eight
            // digits.
            value = (value << 8) | 0xFF;
        }

        return FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// t is not clamped, so values outside 0..1 extrapolate beyond a or b.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) => new(
        a.R + ((b.R - a.R) * t),
        a.G + ((b.G - a.G) * t),
        a.B + ((b.B - a.B) * t),
        a.A + ((b.A - a.A) * t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Each colour channel times <paramref name="factor"/> (alpha unchanged), clamped to 1.</summary>
    public Color Scaled(float factor) => new(MathF.Min(1, R * factor), MathF.Min(1, G * factor), MathF.Min(1, B * factor), A);

    public byte RByte => ToByte(R);

    public byte GByte => ToByte(G);

    public byte BByte => ToByte(B);

    public byte AByte => ToByte(A);

    /// <summary>
    /// Clamps before the cast, which could otherwise wrap: 1.2 gives 306, then 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
