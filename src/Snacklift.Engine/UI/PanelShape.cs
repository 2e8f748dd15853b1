namespace Snacklift.Engine.UI;

/// <summary>The outline of a procedurally drawn panel (an <see cref="Image"/> without a picture).</summary>
public enum PanelShape : byte
{
    /// <summary>Square corners.</summary>
    Rectangle,

    /// <summary>Corners rounded by <see cref="PanelStyle.CornerRadius"/>.</summary>
    RoundedRectangle,

    /// <summary>The ellipse inscribed in the rectangle: a circle when the rectangle is square.</summary>
    Circle,
}
