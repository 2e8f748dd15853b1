using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.UI;

/// <summary>
/// A widget the player can press: a <see cref="Button"/> or a <see cref="TextInput"/>. Any
/// raycast-target graphic on its object or below it catches the pointer for it (the nearest
/// interactable widget above the hit graphic takes the press). Its target graphic (by default the
/// first graphic on its object) takes the tint of its state; its children draw with it and shrink
/// with it by <see cref="PressScale"/> while pressed. It reacts only while it is shown, enabled and interactable, also through every
/// enclosing <see cref="CanvasGroup"/>.
/// </summary>
public abstract class Selectable : Component
{
    [Wired]
    private Graphic? targetGraphic;

    [Wired]
    private bool interactable = true;

    [Wired]
    private Color normalTint = Color.White;

    [Wired]
    private Color hoveredTint = new(0.94f, 0.94f, 0.94f);

    [Wired]
    private Color pressedTint = new(0.78f, 0.78f, 0.78f);

    [Wired]
    private Color disabledTint = new(0.7f, 0.7f, 0.7f, 0.6f);

    [Wired]
    private float pressScale = 1f;

    private VisualState pointerState;

    // Whether every enclosing canvas group lets widgets take clicks, as of a hierarchy stamp.
    private bool groupsAllow;
    private long groupsStamp = -1;

    /// <summary>The graphic that catches the pointer and takes the tint; the first graphic on this object when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic is not null && targetGraphic.TintedBy == this)
            {
                targetGraphic.TintedBy = null;
            }

            targetGraphic = value;
            if (value is not null && IsAwakeOnObject)
            {
                value.TintedBy = this;
            }
        }
    }

    /// <summary>Whether it takes clicks; a not-interactable widget still blocks the pointer and shows <see cref="VisualState.Disabled"/>.</summary>
    public bool Interactable
    {
        get => interactable;
        set => interactable = value;
    }

    /// <summary>Multiplies the target graphic's colour in <see cref="VisualState.Normal"/>.</summary>
    public Color NormalTint
    {
        get => normalTint;
        set => normalTint = value;
    }

    public Color HoveredTint
    {
        get => hoveredTint;
        set => hoveredTint = value;
    }

    public Color PressedTint
    {
        get => pressedTint;
        set => pressedTint = value;
    }

    public Color DisabledTint
    {
        get => disabledTint;
        set => disabledTint = value;
    }

    /// <summary>Scale of the widget and its children about its centre while pressed (1: none; 0.95 is a gentle squeeze).</summary>
    public float PressScale
    {
        get => pressScale;
        set => pressScale = float.IsFinite(value) && value > 0 ? value : 1f;
    }

    /// <summary>True when it is shown, enabled, interactable and inside no non-interactable <see cref="CanvasGroup"/>.</summary>
    public bool IsInteractableInHierarchy
    {
        get
        {
            if (!interactable || !IsActiveAndEnabled)
            {
                return false;
            }

            var stamp = Runtime.HierarchyStamp;
            if (groupsStamp != stamp)
            {
                groupsAllow = GroupsAllowClicks();
                groupsStamp = stamp;
            }

            return groupsAllow;
        }
    }

    /// <summary>The current look: <see cref="VisualState.Disabled"/> when not interactable, else what the pointer does to it.</summary>
    public VisualState State => IsInteractableInHierarchy ? pointerState : VisualState.Disabled;

    /// <summary>The tint of <see cref="State"/>.</summary>
    public Color CurrentTint => State switch
    {
        VisualState.Hovered => hoveredTint,
        VisualState.Pressed => pressedTint,
        VisualState.Disabled => disabledTint,
        _ => normalTint,
    };

    /// <summary>The scale it is drawn at now: <see cref="PressScale"/> while pressed, else 1.</summary>
    public float CurrentScale => State == VisualState.Pressed ? pressScale : 1f;

    private bool IsAwakeOnObject { get; set; }

    private bool GroupsAllowClicks()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var owner = t.GameObject;
            for (var i = 0; i < owner.ComponentCount; i++)
            {
                if (owner.GetComponentAt(i) is CanvasGroup { IsActiveAndEnabled: true, Interactable: false })
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Set by the event system as the pointer moves over, presses and leaves it.</summary>
    internal void SetPointerState(VisualState state) => pointerState = state;

    /// <summary>A press and release on it, delivered by the event system.</summary>
    internal abstract void OnPointerClick();

    protected internal override void Awake()
    {
        IsAwakeOnObject = true;
        LinkTargetGraphic();
    }

    /// <summary>A graphic added after the widget is found here too.</summary>
    protected internal override void Start() => LinkTargetGraphic();

    protected internal override void OnDisable()
    {
        pointerState = VisualState.Normal;
        Runtime.Ui.Forget(this);
    }

    protected internal override void OnDestroy()
    {
        if (targetGraphic is not null && targetGraphic.TintedBy == this)
        {
            targetGraphic.TintedBy = null;
        }
    }

    private void LinkTargetGraphic()
    {
        targetGraphic ??= GetComponent<Graphic>();
        if (targetGraphic is not null)
        {
            targetGraphic.TintedBy = this;
        }
    }
}
