using Snacklift.Engine.Graphics;

namespace Snacklift.Game.Content.Art;

/// <summary>The candy gym's colours: the one palette of the 3D art, its snapshots and the HUD.</summary>
public static class HousePalette
{
    public static readonly Color Mint = Color.FromHex("#BFEAD9");
    public static readonly Color Dado = Color.FromHex("#8FD3BE");
    public static readonly Color WoodLight = Color.FromHex("#E8B57E");
    public static readonly Color WoodDark = Color.FromHex("#D69A5E");
    public static readonly Color Coral = Color.FromHex("#FF7B6B");
    public static readonly Color Sunshine = Color.FromHex("#FFC93C");
    public static readonly Color Grape = Color.FromHex("#8E6CF0");
    public static readonly Color Sky = Color.FromHex("#7EC8FF");

    /// <summary>Outlines and text shadows.</summary>
    public static readonly Color Ink = Color.FromHex("#2B2D42");

    /// <summary>Panels.</summary>
    public static readonly Color Cream = Color.FromHex("#FFF6E5");
}
