using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.World;

/// <summary>
/// Text in the world (a name over the character, a floating "+12"). The host draws it at its
/// transform's position, facing the camera, <see cref="WorldFontSize"/> tall, centred vertically.
/// </summary>
public sealed class WorldLabel : Component
{
    /// <summary>Height of a line in world units, before the object's scale.</summary>
    public float FontSize = 0.3f;

    public Color Color = Color.White;

    public Color OutlineColor = Color.Black;

    /// <summary>Outline thickness as a fraction of the font size; 0 for none.</summary>
    public float OutlineWidth;

    public LabelAlignment Alignment = LabelAlignment.Center;

    [Wired] private string text = "";

    /// <summary>The text shown; null reads as empty.</summary>
    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (text != value)
            {
                text = value;
                TextVersion++;
            }
        }
    }

    /// <summary>Rises with every change of <see cref="Text"/>, so the host re-lays the text only then.</summary>
    public long TextVersion { get; private set; } = 1;

    /// <summary>Line height in world units after the object's scale (its world y scale).</summary>
    public float WorldFontSize => FontSize * MathF.Abs(Transform.LossyScale.Y);

    protected internal override void OnEnable() => Runtime.World.Labels.Add(this);

    protected internal override void OnDisable() => Runtime.World.Labels.Remove(this);
}
