namespace Snacklift.Engine.UI;

/// <summary>How an <see cref="Image"/> shows only part of itself for a <see cref="Image.FillAmount"/> below 1.</summary>
public enum FillMethod : byte
{
    /// <summary>Always whole.</summary>
    None,

    /// <summary>A bar growing sideways from <see cref="Image.FillOrigin"/>.</summary>
    Horizontal,

    /// <summary>A bar growing up or down from <see cref="Image.FillOrigin"/>.</summary>
    Vertical,

    /// <summary>A pie wedge sweeping round the centre, starting at <see cref="Image.FillOrigin"/>.</summary>
    Radial360,
}
