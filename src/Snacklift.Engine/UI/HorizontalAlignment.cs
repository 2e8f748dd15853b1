namespace Snacklift.Engine.UI;

/// <summary>Where lines of a <see cref="Label"/> sit across its rectangle.</summary>
public enum HorizontalAlignment : byte
{
    Left,
    Center,
    Right,
}
