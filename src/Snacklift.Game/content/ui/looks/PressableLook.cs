using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;

namespace Snacklift.Game.Content.Ui.Looks;

/// <summary>
/// The "pressable" feel of a chunky button: its face sinks onto its darker edge while pressed, and
/// the face with everything on it takes the button's tint (grey when not interactable).
/// </summary>
public sealed class PressableLook : Component
{
    /// <summary>How far the face sinks while pressed, in reference units.</summary>
    public float sinkDepth = 7f;

    public Button button = null!;

    /// <summary>The face, which sinks; everything on it moves with it.</summary>
    public RectTransform face = null!;

    /// <summary>The graphics on the face, tinted with the button.</summary>
    public Graphic[] graphics = [];

    /// <summary>Their own colours, as built.</summary>
    public Color[] baseColors = [];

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

        var tint = button.CurrentTint;
        for (var i = 0; i < graphics.Length; i++)
        {
            var c = baseColors[i];
            graphics[i].Color = new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
        }
    }
}
