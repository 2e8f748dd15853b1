namespace Snacklift.Engine.UI;

/// <summary>Where the block of lines of a <see cref="Label"/> sits up and down its rectangle.</summary>
public enum VerticalAlignment : byte
{
    Top,
    Middle,
    Bottom,
}
