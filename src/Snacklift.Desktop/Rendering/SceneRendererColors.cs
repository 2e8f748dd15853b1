namespace Snacklift.Desktop.Rendering;

/// <summary>Colours of the host itself.</summary>
internal static class SceneRendererColors
{
    /// <summary>Behind everything when the scene has no camera.</summary>
    public static readonly Raylib_cs.Color Backdrop = new(38, 44, 66, 255);
}
