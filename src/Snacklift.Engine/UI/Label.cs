using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.UI;

/// <summary>
/// A line or block of text in the element's rectangle, in <see cref="Graphic.Color"/>. Sizes are
/// in element units (reference units when not scaled). <see cref="ChangeCount"/> moves only when
/// something that changes the laid-out text changes, so the renderer can keep its layout of an
/// unchanged label without any string work. Labels catch no pointer unless asked to
/// (<see cref="Graphic.RaycastTarget"/> starts false).
/// </summary>
public sealed class Label : Graphic
{
    [Wired]
    private string text = "";

    [Wired]
    private float fontSize = 48f;

    [Wired]
    private bool bold;

    [Wired]
    private HorizontalAlignment horizontalAlignment = HorizontalAlignment.Center;

    [Wired]
    private VerticalAlignment verticalAlignment = VerticalAlignment.Middle;

    [Wired]
    private bool wrap;

    [Wired]
    private float outlineWidth;

    [Wired]
    private Color outlineColor = new(0, 0, 0, 0.85f);

    [Wired]
    private bool shrinkToFit;

    [Wired]
    private Vector2 shadowOffset;

    [Wired]
    private Color shadowColor = new(0, 0, 0, 0.5f);

    private long changeCount;

    public Label()
    {
        RaycastTarget = false;
    }

    /// <summary>The text shown; null counts as empty. Setting the text it already has is no change.</summary>
    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (!string.Equals(text, value, StringComparison.Ordinal))
            {
                text = value;
                changeCount++;
            }
        }
    }

    /// <summary>Height of a line's em square, in element units; at least 1.</summary>
    public float FontSize
    {
        get => fontSize;
        set => Change(ref fontSize, float.IsFinite(value) ? MathF.Max(1f, value) : fontSize);
    }

    public bool Bold
    {
        get => bold;
        set => Change(ref bold, value);
    }

    public HorizontalAlignment HorizontalAlignment
    {
        get => horizontalAlignment;
        set => Change(ref horizontalAlignment, value);
    }

    public VerticalAlignment VerticalAlignment
    {
        get => verticalAlignment;
        set => Change(ref verticalAlignment, value);
    }

    /// <summary>Breaks lines at spaces to fit the rectangle's width; without it the text stays on its lines.</summary>
    public bool Wrap
    {
        get => wrap;
        set => Change(ref wrap, value);
    }

    /// <summary>
    /// Draws the text smaller (down to half its size) when it would not fit the rectangle at
    /// <see cref="FontSize"/>, so a long name stays inside its panel.
    /// </summary>
    public bool ShrinkToFit
    {
        get => shrinkToFit;
        set => Change(ref shrinkToFit, value);
    }

    /// <summary>Width of the outline round every glyph, in element units; 0 for none. Keeps text readable over the 3D scene.</summary>
    public float OutlineWidth
    {
        get => outlineWidth;
        set => outlineWidth = MathF.Max(0, value);
    }

    public Color OutlineColor
    {
        get => outlineColor;
        set => outlineColor = value;
    }

    /// <summary>Offset of the drop shadow, in element units (y downwards); zero for none.</summary>
    public Vector2 ShadowOffset
    {
        get => shadowOffset;
        set => shadowOffset = value;
    }

    public Color ShadowColor
    {
        get => shadowColor;
        set => shadowColor = value;
    }

    public bool HasOutline => outlineWidth > 0 && outlineColor.A > 0;

    public bool HasShadow => shadowOffset != Vector2.Zero && shadowColor.A > 0;

    /// <summary>
    /// Counts changes of what the text looks like once laid out (text, size, boldness, alignment,
    /// wrapping, shrinking to fit); colours, outline and shadow do not move it. A renderer redoes its layout only
    /// when this differs from the value it laid out last (or the rectangle's size changed).
    /// </summary>
    public long ChangeCount => changeCount;

    /// <summary>
    /// Where to draw a text caret: a UTF-16 index into <see cref="Text"/>, or −1 when no caret is
    /// shown this frame (the label belongs to no focused text input, or the caret blinked off).
    /// </summary>
    public int CaretIndex => Editor is { IsFocused: true, IsCaretVisible: true } editor ? editor.CaretIndex : -1;

    /// <summary>The text input that shows its text in this label.</summary>
    internal TextInput? Editor { get; set; }

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            changeCount++;
        }
    }
}
