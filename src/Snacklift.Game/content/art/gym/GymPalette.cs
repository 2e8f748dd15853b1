using Snacklift.Engine.Graphics;

namespace Snacklift.Game.Content.Art.Gym;

/// <summary>The candy-gym colours.</summary>
internal static class GymPalette
{
    public static readonly Color Wall = Color.FromHex("#BFEAD9");
    public static readonly Color Dado = Color.FromHex("#8FD3BE");
    public static readonly Color WoodLight = Color.FromHex("#E8B57E");
    public static readonly Color WoodDark = Color.FromHex("#D69A5E");
    public static readonly Color WoodSeam = Color.FromHex("#B97F4A");
    public static readonly Color Mat = Color.FromHex("#FF7B6B");
    public static readonly Color MatEdge = Color.FromHex("#E8604F");
    public static readonly Color Sunshine = Color.FromHex("#FFC93C");
    public static readonly Color Grape = Color.FromHex("#8E6CF0");
    public static readonly Color Sky = Color.FromHex("#7EC8FF");
    public static readonly Color SkyLow = Color.FromHex("#CDEBFF");
    public static readonly Color Ink = Color.FromHex("#2B2D42");
    public static readonly Color Cream = Color.FromHex("#FFF6E5");
    public static readonly Color Metal = Color.FromHex("#5C6178");
    public static readonly Color MetalLight = Color.FromHex("#A9B0C2");
    public static readonly Color Leaf = Color.FromHex("#5BBE6B");
    public static readonly Color LeafDark = Color.FromHex("#3E9E55");
    public static readonly Color Pot = Color.FromHex("#E9896A");
    public static readonly Color White = Color.FromHex("#FFFFFF");
    public static readonly Color Green = Color.FromHex("#58CC02");
}
