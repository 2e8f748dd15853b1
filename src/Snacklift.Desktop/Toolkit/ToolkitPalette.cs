/*
 * Fixed colours for the toolkit scene, parsed from hex text when the class is initialized and
 * shared as read-only values; six digits give full opacity.
 */
using Snacklift.Engine.Graphics;

namespace Snacklift.Desktop.Toolkit;

/// <summary>The toolkit scene's colours.</summary>
internal static class ToolkitPalette
{
    /// <summary>
    /// A malformed string in any of these fields throws during static initialization, so the whole
    /// palette becomes unusable, not just one colour.
    /// </summary>
    public static readonly Color Backdrop = Color.FromHex("#1d2745");
    public static readonly Color Ink = Color.FromHex("#1b2440");
    public static readonly Color Cream = Color.FromHex("#fff6e5");
    public static readonly Color Caption = Color.FromHex("#9fb0e0");
    public static readonly Color Shelf = Color.FromHex("#2b3866");
    public static readonly Color Orange = Color.FromHex("#ff9f1c");
    public static readonly Color Teal = Color.FromHex("#2ec4b6");
    public static readonly Color Pink = Color.FromHex("#ff5d8f");
    public static readonly Color Blue = Color.FromHex("#3a86ff");
    public static readonly Color Violet = Color.FromHex("#8f4ff0");
    public static readonly Color Gold = Color.FromHex("#ffd166");
    public static readonly Color LampOff = Color.FromHex("#3a4470");
}
