using System.Numerics;
using Snacklift.Engine.World;

namespace Snacklift.Game.Tests.Content.Scene;

/// <summary>A rectangle on screen, in pixels (y down), of something the camera sees.</summary>
internal readonly record struct ScreenBox(float Left, float Top, float Right, float Bottom)
{
    public bool Overlaps(ScreenBox other) => Left < other.Right && Right > other.Left && Top < other.Bottom && Bottom > other.Top;

    /// <summary>
    /// The box a world label's text covers: <paramref name="characters"/> of
    /// <paramref name="emPerCharacter"/> ems wide, a line tall, with its outline.
    /// </summary>
    public static ScreenBox OfText(Camera camera, WorldLabel label, int characters, float emPerCharacter)
    {
        var screen = camera.WorldToScreenPoint(label.Transform.Position);
        var halfHeight = screen.Z * MathF.Tan(camera.FieldOfView * 0.5f * (MathF.PI / 180f));
        var em = label.WorldFontSize * (camera.Runtime.Screen.Height / 2f) / halfHeight;
        var halfWidth = ((characters * emPerCharacter) + (2 * label.OutlineWidth)) * em / 2f;
        var halfLine = (0.5f + label.OutlineWidth) * em;
        return new ScreenBox(screen.X - halfWidth, screen.Y - halfLine, screen.X + halfWidth, screen.Y + halfLine);
    }

    /// <summary>The screen box of the world box between <paramref name="a"/> and <paramref name="b"/>.</summary>
    public static ScreenBox Between(Camera camera, Vector3 a, Vector3 b)
    {
        var p = camera.WorldToScreenPoint(a);
        var q = camera.WorldToScreenPoint(b);
        return new ScreenBox(MathF.Min(p.X, q.X), MathF.Min(p.Y, q.Y), MathF.Max(p.X, q.X), MathF.Max(p.Y, q.Y));
    }

    public override string ToString() => $"[{Left:F0}..{Right:F0} × {Top:F0}..{Bottom:F0}]";
}
