namespace Snacklift.Engine.Scene;

/// <summary>An axis-aligned rectangle in UI units (y grows downwards).</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public bool Contains(float x, float y) => x >= X && x <= Right && y >= Y && y <= Bottom;
}
