namespace Snacklift.Desktop.Rendering.Ui;

/// <summary>Packs a shape's half width, edge softness and ellipse flag into the one float the UI shader reads from the vertex z (exact integers below 2^24).</summary>
internal static class ShapeCode
{
    /// <summary>Largest half width a shape may have, in pixels.</summary>
    public const float MaxHalfWidth = 4000f;

    /// <summary>Largest edge softness, in pixels.</summary>
    public const float MaxSoftness = 127f;

    public static float Pack(float halfWidth, float softness, bool ellipse)
    {
        var width = MathF.Round(Math.Clamp(halfWidth, 0.25f, MaxHalfWidth) * 4f);
        var soft = MathF.Round(Math.Clamp(softness, 0f, MaxSoftness) * 4f);
        return 1f + (ellipse ? 1f : 0f) + (2f * soft) + (1024f * width);
    }
}
