namespace Snacklift.Engine.UI;

/// <summary>
/// Where a fill starts. <see cref="Default"/> means the left edge for a horizontal fill, the bottom
/// edge for a vertical one and twelve o'clock for a radial one. A side that does not fit the
/// method (Top for a horizontal fill) counts as <see cref="Default"/>.
/// </summary>
public enum FillOrigin : byte
{
    Default,
    Left,
    Right,
    Top,
    Bottom,
}
