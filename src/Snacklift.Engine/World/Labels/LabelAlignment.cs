namespace Snacklift.Engine.World;

/// <summary>Where a world label's text sits relative to its position, across.</summary>
public enum LabelAlignment
{
    /// <summary>The text starts at the position.</summary>
    Left,

    /// <summary>The text is centred on the position.</summary>
    Center,

    /// <summary>The text ends at the position.</summary>
    Right,
}
