using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.UI;

/// <summary>
/// Something the host draws for a UI element: an <see cref="Image"/> or a <see cref="Label"/>.
/// It is drawn while it is enabled on an active object below an enabled <see cref="Canvas"/>,
/// with its colour, the tint of the button it belongs to and the opacity of the enclosing
/// <see cref="CanvasGroup"/>s.
/// </summary>
public abstract class Graphic : Component
{
    [Wired]
    private Color color = Color.White;

    [Wired]
    private bool raycastTarget = true;

    /// <summary>The fill or text colour, with its own alpha.</summary>
    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>
    /// Whether it catches the pointer. A raycast target takes presses and blocks what lies below it,
    /// even when no button takes the click.
    /// </summary>
    public bool RaycastTarget
    {
        get => raycastTarget;
        set => raycastTarget = value;
    }

    /// <summary>The product of the alphas of every enabled <see cref="CanvasGroup"/> on this object and above, 0..1.</summary>
    public float GroupAlpha
    {
        get
        {
            var alpha = 1f;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var group = t.GameObject.GetComponent<CanvasGroup>();
                if (group is { IsActiveAndEnabled: true })
                {
                    alpha *= group.Alpha;
                }
            }

            return alpha;
        }
    }

    /// <summary>The alpha it is drawn with: its colour's alpha times <see cref="GroupAlpha"/>.</summary>
    public float EffectiveAlpha => color.A * GroupAlpha;

    /// <summary>The button or text input whose state tints this graphic, if any.</summary>
    internal Selectable? TintedBy { get; set; }
}
