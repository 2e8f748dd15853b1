using System.Numerics;
using Snacklift.Engine.Input;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.UI;

/// <summary>
/// Letterboxes the portrait reference space (<see cref="Canvas.ReferenceWidth"/> ×
/// <see cref="Canvas.ReferenceHeight"/> units) into a window of any shape and density: the
/// reference area is scaled by min(width / 1080, height / 1920) and centred, so a wide window
/// shows margins left and right and a tall one above and below. Screen positions are pixels of
/// the drawing surface, y downwards, as <see cref="InputState"/> reports the pointer. The UI
/// event system and the host's renderer both go through this mapping.
/// </summary>
public readonly record struct ScreenMapping
{
    /// <summary>Maps a drawing surface of <paramref name="pixelWidth"/> × <paramref name="pixelHeight"/> pixels.</summary>
    /// <param name="pixelWidth">Width of the drawing surface in pixels.</param>
    /// <param name="pixelHeight">Height of the drawing surface in pixels.</param>
    /// <param name="dpiScale">Pixels per logical pixel (2 on a typical high-density display).</param>
    public ScreenMapping(float pixelWidth, float pixelHeight, float dpiScale = 1f)
    {
        // A minimised window reports 0: keep the mapping finite and invertible.
        ScreenWidth = MathF.Max(1f, float.IsFinite(pixelWidth) ? pixelWidth : 1f);
        ScreenHeight = MathF.Max(1f, float.IsFinite(pixelHeight) ? pixelHeight : 1f);
        DpiScale = dpiScale > 0 && float.IsFinite(dpiScale) ? dpiScale : 1f;
        Scale = MathF.Min(ScreenWidth / Canvas.ReferenceWidth, ScreenHeight / Canvas.ReferenceHeight);

        // Whole-pixel margins keep the edges of panels sharp.
        Offset = new Vector2(
            MathF.Round((ScreenWidth - (Canvas.ReferenceWidth * Scale)) / 2f),
            MathF.Round((ScreenHeight - (Canvas.ReferenceHeight * Scale)) / 2f));
    }

    /// <summary>The mapping for the surface the host reported.</summary>
    public static ScreenMapping From(ScreenInfo screen) => new(screen.Width, screen.Height, screen.DpiScale);

    /// <summary>Width of the drawing surface in pixels.</summary>
    public float ScreenWidth { get; }

    /// <summary>Height of the drawing surface in pixels.</summary>
    public float ScreenHeight { get; }

    /// <summary>Pixels per logical pixel.</summary>
    public float DpiScale { get; }

    /// <summary>Pixels per reference unit.</summary>
    public float Scale { get; }

    /// <summary>Where the reference origin (the top-left of the 1080 × 1920 area) lies on the screen, in pixels.</summary>
    public Vector2 Offset { get; }

    /// <summary>The 1080 × 1920 reference area on the screen, in pixels.</summary>
    public UiRect Viewport => new(Offset.X, Offset.Y, Canvas.ReferenceWidth * Scale, Canvas.ReferenceHeight * Scale);

    /// <summary>The whole window in reference units: the reference area plus the letterbox margins.</summary>
    public UiRect VisibleReference => new(-Offset.X / Scale, -Offset.Y / Scale, ScreenWidth / Scale, ScreenHeight / Scale);

    /// <summary>A screen position (pixels) in reference units.</summary>
    public Vector2 ScreenToReference(Vector2 pixels) => (pixels - Offset) / Scale;

    /// <summary>A reference position (units) in screen pixels.</summary>
    public Vector2 ReferenceToScreen(Vector2 reference) => (reference * Scale) + Offset;

    /// <summary>A reference rectangle (units) in screen pixels.</summary>
    public UiRect ReferenceToScreen(UiRect reference) =>
        new((reference.X * Scale) + Offset.X, (reference.Y * Scale) + Offset.Y, reference.Width * Scale, reference.Height * Scale);

    /// <summary>A position in logical pixels (as some windowing systems report the mouse) in surface pixels.</summary>
    public Vector2 LogicalToScreen(Vector2 logical) => logical * DpiScale;
}
