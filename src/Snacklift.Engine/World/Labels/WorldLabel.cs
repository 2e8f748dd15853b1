using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;

namespace Snacklift.Engine.World;

/// <summary>
/// Text in the world (a name over the character, a floating "+12"). The host draws it at its
/// transform's position, facing the camera, <see cref="WorldFontSize"/> tall, centred vertically
/// and placed across by <see cref="Alignment"/>. <see cref="ChangeCount"/> moves only when the
/// laid-out text changes (text, size, weight, alignment), so the host re-lays it only then.
/// </summary>
public sealed class WorldLabel : Component
{
    /// <summary>Fill colour of the letters.</summary>
    public Color Color = Color.White;

    /// <summary>Colour of the outline, when <see cref="OutlineWidth"/> is above 0.</summary>
    public Color OutlineColor = Color.Black;

    /// <summary>Outline thickness as a fraction of the font size; 0 for none.</summary>
    public float OutlineWidth;

    [Wired] private string text = "";
    [Wired] private float fontSize = 0.3f;
    [Wired] private bool bold;
    [Wired] private HorizontalAlignment alignment = HorizontalAlignment.Center;
    private long changeCount = 1;

    /// <summary>The text shown; null reads as empty. Setting the text it already has is no change.</summary>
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

    /// <summary>Height of a line in world units, before the object's scale; above 0.</summary>
    public float FontSize
    {
        get => fontSize;
        set => Change(ref fontSize, float.IsFinite(value) && value > 0 ? value : fontSize);
    }

    public bool Bold
    {
        get => bold;
        set => Change(ref bold, value);
    }

    /// <summary>Where the text sits across its position: starting there, centred on it, or ending there.</summary>
    public HorizontalAlignment Alignment
    {
        get => alignment;
        set => Change(ref alignment, value);
    }

    /// <summary>Rises with every change of the laid-out text.</summary>
    public long ChangeCount => changeCount;

    /// <summary>Line height in world units after the object's scale (its world y scale).</summary>
    public float WorldFontSize => fontSize * MathF.Abs(Transform.LossyScale.Y);

    protected internal override void OnEnable() => Runtime.World.Labels.Add(this);

    protected internal override void OnDisable() => Runtime.World.Labels.Remove(this);

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            changeCount++;
        }
    }
}
