namespace Snacklift.Desktop.Rendering.Text;

/// <summary>Where text sits in its box: across (0 left, 1 centre, 2 right) and up and down (0 top, 1 middle, 2 bottom).</summary>
internal readonly record struct TextAnchor(byte Across, byte Down)
{
    public static readonly TextAnchor Centre = new(1, 1);

    public static readonly TextAnchor TopLeft = new(0, 0);
}
