/*
 * Gathers the colours that the picture classes import with a static using, which is why names like
 * Ink and White stand bare in their code. Some entries forward to HousePalette and follow any
 * change made there; the others are fixed shades written here. No entry is computed from another,
 * so changing a base colour leaves its Deep and Light companions as they are, and they need
 * matching by hand.
 */
using Snacklift.Engine.Graphics;

namespace Snacklift.Game.Content.Art.Pictures;

/// <summary>The house palette as the HUD uses it, with the deeper and lighter shades its pictures and panels need.</summary>
public static class HudColors
{
    public static readonly Color Mint = HousePalette.Mint;
    /// <summary>
    /// Takes its value from the palette's Dado, so recolouring that also changes this.
    /// </summary>
    public static readonly Color MintDeep = HousePalette.Dado;
    public static readonly Color Coral = HousePalette.Coral;
    public static readonly Color CoralDeep = Color.FromHex("#D9534A");
    public static readonly Color Sunshine = HousePalette.Sunshine;
    /// <summary>
    /// Coins use this and SunshineLight as the two ends of their rim gradient, so the contrast
    /// between them sets how rounded the metal looks.
    /// </summary>
    public static readonly Color SunshineDeep = Color.FromHex("#E59A12");
    public static readonly Color SunshineLight = Color.FromHex("#FFE89A");
    public static readonly Color Grape = HousePalette.Grape;
    public static readonly Color GrapeDeep = Color.FromHex("#6346C4");
    public static readonly Color GrapeLight = Color.FromHex("#B9A4FF");
    public static readonly Color Sky = HousePalette.Sky;
    public static readonly Color SkyDeep = Color.FromHex("#4A98D9");
    public static readonly Color Ink = HousePalette.Ink;
    public static readonly Color InkSoft = Color.FromHex("#4A4D6A");
    public static readonly Color Cream = HousePalette.Cream;
    public static readonly Color CreamDeep = Color.FromHex("#F2DFC0");
    public static readonly Color Green = Color.FromHex("#58CC02");
    public static readonly Color GreenDeep = Color.FromHex("#3E9A00");
    public static readonly Color Wood = HousePalette.WoodLight;
    public static readonly Color WoodDeep = HousePalette.WoodDark;
    public static readonly Color Silver = Color.FromHex("#E4E8F0");
    public static readonly Color SilverDeep = Color.FromHex("#A9B1C2");
    public static readonly Color Skin = Color.FromHex("#FFD2B0");
    public static readonly Color SkinDeep = Color.FromHex("#F2A985");
    public static readonly Color Blush = Color.FromHex("#FF9AA2");
    public static readonly Color White = Color.White;
}
