/*
 * Parses the label colours from hex once, at type initialisation, so gain numbers, score labels
 * and the best marker's bar share the same values.
 */
using Snacklift.Engine.Graphics;

namespace Snacklift.Game.Content.Scene;

/// <summary>The colours of the world-space labels: the game's palette.</summary>
internal static class ScenePalette
{
    public static readonly Color Sunshine = Color.FromHex("#FFC93C");
    /// <summary>
    /// Colours both the best number and its bar, so they match as one marker.
    /// </summary>
    public static readonly Color Grape = Color.FromHex("#8E6CF0");
    public static readonly Color Ink = Color.FromHex("#2B2D42");
    public static readonly Color Cream = Color.FromHex("#FFF6E5");
    public static readonly Color Sky = Color.FromHex("#7EC8FF");
    public static readonly Color Mint = Color.FromHex("#BFEAD9");
}
