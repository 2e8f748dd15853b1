using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.UI;

/// <summary>
/// A picture, or a procedurally drawn panel (<see cref="Style"/>) when there is none, filling the
/// element's rectangle in <see cref="Graphic.Color"/> (a picture is multiplied by it). A fill
/// amount below 1 shows only part of it (<see cref="FillMethod"/>).
/// </summary>
public sealed class Image : Graphic
{
    [Wired]
    private Picture? picture;

    [Wired]
    private PanelStyle style;

    [Wired]
    private bool preserveAspect;

    [Wired]
    private float fillAmount = 1f;

    [Wired]
    private FillMethod fillMethod;

    [Wired]
    private FillOrigin fillOrigin;

    [Wired]
    private bool fillClockwise = true;

    /// <summary>The picture to show, or null for a procedural panel.</summary>
    public Picture? Picture
    {
        get => picture;
        set => picture = value;
    }

    /// <summary>How the host draws the panel when there is no picture.</summary>
    public PanelStyle Style
    {
        get => style;
        set => style = value;
    }

    /// <summary>Fits the picture inside the rectangle keeping its width-to-height ratio (see <see cref="GetPictureRect"/>).</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set => preserveAspect = value;
    }

    /// <summary>The shown part, 0 (nothing) to 1 (whole); ignored with <see cref="FillMethod.None"/>.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set => fillMethod = value;
    }

    public FillOrigin FillOrigin
    {
        get => fillOrigin;
        set => fillOrigin = value;
    }

    /// <summary>Whether a radial fill sweeps clockwise on screen from its origin.</summary>
    public bool FillClockwise
    {
        get => fillClockwise;
        set => fillClockwise = value;
    }

    /// <summary>True when nothing of it shows because the fill is empty.</summary>
    public bool IsFillEmpty => fillMethod != FillMethod.None && fillAmount <= 0f;

    /// <summary>
    /// The rectangle (element units, the pivot at 0) the picture is drawn in: the element's own
    /// rectangle, or with <see cref="PreserveAspect"/> the largest centred one of the picture's ratio.
    /// </summary>
    public UiRect GetPictureRect()
    {
        var rect = RectTransform.Rect;
        if (!preserveAspect || picture is null || rect.Width <= 0 || rect.Height <= 0)
        {
            return rect;
        }

        var ratio = picture.Width / (float)picture.Height;
        var width = rect.Width;
        var height = width / ratio;
        if (height > rect.Height)
        {
            height = rect.Height;
            width = height * ratio;
        }

        return new UiRect(rect.X + ((rect.Width - width) / 2f), rect.Y + ((rect.Height - height) / 2f), width, height);
    }

    /// <summary>
    /// For a horizontal or vertical fill (or none), the shown part as fractions of the rectangle
    /// (0..1 on each axis, y downwards), which is also the part of the picture to sample; false for
    /// a radial fill (see <see cref="RadialStartDegrees"/> and <see cref="RadialSweepDegrees"/>).
    /// </summary>
    public bool TryGetLinearFill(out UiRect shown)
    {
        var amount = fillAmount;
        switch (fillMethod)
        {
            case FillMethod.None:
                shown = new UiRect(0, 0, 1, 1);
                return true;
            case FillMethod.Horizontal:
                shown = fillOrigin == FillOrigin.Right ? new UiRect(1 - amount, 0, amount, 1) : new UiRect(0, 0, amount, 1);
                return true;
            case FillMethod.Vertical:
                shown = fillOrigin == FillOrigin.Top ? new UiRect(0, 0, 1, amount) : new UiRect(0, 1 - amount, 1, amount);
                return true;
            default:
                shown = new UiRect(0, 0, 1, 1);
                return false;
        }
    }

    /// <summary>Where a radial fill starts, in degrees clockwise on screen from twelve o'clock (Right 90, Bottom 180, Left 270).</summary>
    public float RadialStartDegrees => fillOrigin switch
    {
        FillOrigin.Right => 90f,
        FillOrigin.Bottom => 180f,
        FillOrigin.Left => 270f,
        _ => 0f,
    };

    /// <summary>How far a radial fill sweeps, in degrees: positive clockwise, negative counter-clockwise.</summary>
    public float RadialSweepDegrees => 360f * fillAmount * (fillClockwise ? 1f : -1f);
}
