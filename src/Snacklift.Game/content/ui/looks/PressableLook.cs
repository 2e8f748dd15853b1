using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;

namespace Snacklift.Game.Content.Ui.Looks;

/// <summary>
/// The "pressable" feel of a chunky button: its face sinks onto its darker edge while pressed, and
/// the face with everything on it takes the button's tint. While the button is not interactable
/// the edge, the face and everything on it turn grey (see <see cref="Greys"/>), plainly off at a
/// glance, with the white text on it still legible.
/// </summary>
public sealed class PressableLook : Component
{
    /// <summary>A button's look: it follows on the frames that show it.</summary>
    protected override bool IsLook => true;

    /// <summary>The greyed edge is darker than the face, so the button keeps its shape.</summary>
    private const float EdgeGreyFloor = 0.3f;

    /// <summary>How far the face sinks while pressed, in reference units.</summary>
    public float sinkDepth = 7f;

    public Button button = null!;

    /// <summary>The face, which sinks; everything on it moves with it.</summary>
    public RectTransform face = null!;

    /// <summary>The graphics on the face, tinted with the button.</summary>
    public Graphic[] graphics = [];

    /// <summary>Their own colours, as built.</summary>
    public Color[] baseColors = [];

    /// <summary>The button's edge (its target graphic), greyed with the face; null leaves it to the button's tint.</summary>
    public Graphic? edge;

    /// <summary>The edge's own colour, as built.</summary>
    public Color edgeColor;

    private Vector2 restPosition;
    private VisualState shown = VisualState.Normal;
    private bool rested;

    protected override void Start()
    {
        restPosition = face.AnchoredPosition;
        rested = true;
        Apply(button.State);
    }

    protected override void LateUpdate()
    {
        var state = button.State;
        if (state != shown)
        {
            Apply(state);
        }
    }

    private void Apply(VisualState state)
    {
        shown = state;
        if (rested)
        {
            face.AnchoredPosition = state == VisualState.Pressed ? restPosition + new Vector2(0, sinkDepth) : restPosition;
        }

        var disabled = state == VisualState.Disabled;
        if (edge is not null)
        {
            edge.Color = disabled ? Greys.Of(edgeColor, EdgeGreyFloor) : edgeColor;
        }

        var tint = button.CurrentTint;
        for (var i = 0; i < graphics.Length; i++)
        {
            var c = baseColors[i];
            graphics[i].Color = disabled ? Greys.Of(c) : new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
        }
    }
}
