using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;

namespace Snacklift.Game.Content.Ui.Looks;

/// <summary>
/// Greys a button and the graphics that go with it while it is not interactable (see
/// <see cref="Greys"/>), and gives them back their own colours when it is again. For buttons
/// without a <see cref="PressableLook"/>: round offers, and the video badge beside a button.
/// </summary>
public sealed class GreyWhenDisabled : Component
{
    /// <summary>A button's greys: they follow on the frames that show them.</summary>
    protected override bool IsLook => true;

    public Button button = null!;

    /// <summary>The graphics that turn grey.</summary>
    public Graphic[] graphics = [];

    /// <summary>Their own colours, as built.</summary>
    public Color[] baseColors = [];

    private bool greyed;

    /// <summary>Adds the look to <paramref name="button"/> for <paramref name="greyed"/>, keeping their colours as built.</summary>
    public static GreyWhenDisabled Attach(Button button, IReadOnlyList<Graphic> greyed)
    {
        var look = button.GameObject.AddComponent<GreyWhenDisabled>();
        look.button = button;
        look.graphics = [.. greyed];
        look.baseColors = [.. greyed.Select(g => g.Color)];

        // The greys replace the button's own dimming of its picture.
        button.DisabledTint = Color.White;
        return look;
    }

    protected override void LateUpdate()
    {
        var disabled = button.State == VisualState.Disabled;
        if (disabled == greyed)
        {
            return;
        }

        greyed = disabled;
        for (var i = 0; i < graphics.Length; i++)
        {
            graphics[i].Color = disabled ? Greys.Of(baseColors[i]) : baseColors[i];
        }
    }
}
