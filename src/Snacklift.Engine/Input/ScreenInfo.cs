namespace Snacklift.Engine.Input;

/// <summary>The drawing surface, as the host reports it each frame.</summary>
public sealed class ScreenInfo
{
    /// <summary>Width in pixels.</summary>
    public int Width { get; set; } = 540;

    /// <summary>Height in pixels.</summary>
    public int Height { get; set; } = 960;

    /// <summary>Pixels per logical pixel (2 on a typical high-density display).</summary>
    public float DpiScale { get; set; } = 1f;
}
