using Snacklift.Engine.Scene;

namespace Snacklift.Engine.UI;

/// <summary>
/// Settings for everything on this object and below it: an opacity that multiplies with the
/// groups above, whether its widgets are interactable, and whether its graphics catch the pointer
/// at all (false lets presses through to what lies below).
/// </summary>
public sealed class CanvasGroup : Component
{
    [Wired]
    private float alpha = 1f;

    [Wired]
    private bool interactable = true;

    [Wired]
    private bool blocksRaycasts = true;

    /// <summary>Opacity, 0 (invisible) to 1; multiplies with the enclosing groups' opacity.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False makes every button and text input below take no clicks (they still block the pointer).</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable != value)
            {
                interactable = value;
                if (IsAttached && !GameObject.IsTemplate)
                {
                    Runtime.HierarchyStamp++;
                }
            }
        }
    }

    /// <summary>False makes every graphic below transparent to the pointer.</summary>
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set => blocksRaycasts = value;
    }
}
