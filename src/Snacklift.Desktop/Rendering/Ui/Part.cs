namespace Snacklift.Desktop.Rendering.Ui;

/// <summary>A part of an element as fractions of its size: x from <see cref="X0"/> to <see cref="X1"/>, y (down) from <see cref="Y0"/> to <see cref="Y1"/>.</summary>
internal readonly record struct Part(float X0, float Y0, float X1, float Y1)
{
    public static readonly Part Whole = new(0, 0, 1, 1);
}
