/*
 * Gathers the gym's colours in one place for its meshes, lighting backdrop and posters. Entries
 * taken from HousePalette follow changes made there, while those given as hex codes are set here
 * alone. They are read once at type initialisation, also by other static fields that mix or copy
 * them.
 */
using Snacklift.Engine.Graphics;
using Snacklift.Game.Content.Art.Rendering;

namespace Snacklift.Game.Content.Art.Gym;

/// <summary>The gym's colours: the house palette and a few of its own.</summary>
internal static class GymPalette
{
    /// <summary>
    /// Also the camera's backdrop through GymArt.WallColor, and the base for the paler wall bands.
    /// </summary>
    public static readonly Color Wall = HousePalette.Mint;
    public static readonly Color Dado = HousePalette.Dado;
    public static readonly Color WoodLight = HousePalette.WoodLight;
    public static readonly Color WoodDark = HousePalette.WoodDark;
    /// <summary>
    /// Doubles as the soil in the plant pots.
    /// </summary>
    public static readonly Color WoodSeam = Color.FromHex("#B97F4A");
    public static readonly Color Mat = HousePalette.Coral;
    public static readonly Color MatEdge = Color.FromHex("#E8604F");
    public static readonly Color Sunshine = HousePalette.Sunshine;
    public static readonly Color Grape = HousePalette.Grape;
    public static readonly Color Sky = HousePalette.Sky;
    public static readonly Color SkyLow = Color.FromHex("#CDEBFF");
    public static readonly Color Ink = HousePalette.Ink;
    public static readonly Color Cream = HousePalette.Cream;
    public static readonly Color Metal = Color.FromHex("#5C6178");
    public static readonly Color MetalLight = Color.FromHex("#A9B0C2");
    public static readonly Color Leaf = Color.FromHex("#5BBE6B");
    public static readonly Color LeafDark = Color.FromHex("#3E9E55");
    public static readonly Color Pot = Color.FromHex("#E9896A");
    public static readonly Color White = Color.FromHex("#FFFFFF");
    public static readonly Color Green = Color.FromHex("#58CC02");
}
