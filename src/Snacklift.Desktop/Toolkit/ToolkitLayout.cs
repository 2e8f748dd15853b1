using System.Numerics;

namespace Snacklift.Desktop.Toolkit;

/// <summary>
/// Where the toolkit scene's pieces stand, in world units. The camera is orthographic, 5 units
/// from the middle to the top, at z = 10 looking down −Z: x to the right, y up, and at 540 × 960
/// one unit is 96 pixels, world (x, y) showing at pixel (270 + 96x, 480 − 96y).
/// </summary>
internal static class ToolkitLayout
{
    public const float CameraSize = 5f;

    public const float TopRow = 3.5f;
    public const float SecondRow = 2.2f;
    public const float BoardRow = 0.6f;
    public const float Buttons = -0.6f;
    public const float Track = -1.85f;
    public const float Swipe = -3.0f;

    /// <summary>Where the three animation columns stand across.</summary>
    public static readonly float[] Columns = [-1.85f, 0f, 1.85f];

    public static readonly Vector3 ClickButton = new(-1.1f, Buttons, 0);
    public static readonly Vector3 DownButton = new(1.1f, Buttons, 0);

    /// <summary>The tile starts in the middle of its track; the markers bound it.</summary>
    public static readonly Vector3 Tile = new(0, Track, 0);
    public static readonly Vector3 LeftMarker = new(-1.9f, Track, 0);
    public static readonly Vector3 RightMarker = new(1.9f, Track, 0);

    /// <summary>The flag the aspect-ratio repositioner places (its x before placing).</summary>
    public static readonly Vector3 FlagStart = new(-2.15f, Swipe, 0);

    /// <summary>The swipe meter's middle, in the right half.</summary>
    public static readonly Vector3 Meter = new(1.45f, Swipe, 0);

    /// <summary>The pixel where world point <paramref name="world"/> shows on a <paramref name="width"/> × <paramref name="height"/> screen.</summary>
    public static Vector2 Pixel(Vector3 world, int width = 540, int height = 960)
    {
        var unit = height / (2 * CameraSize);
        return new Vector2((width / 2f) + (world.X * unit), (height / 2f) - (world.Y * unit));
    }
}
