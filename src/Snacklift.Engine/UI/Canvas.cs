using System.Numerics;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.UI;

/// <summary>
/// The root of a UI tree, in the portrait reference space of <see cref="ReferenceWidth"/> ×
/// <see cref="ReferenceHeight"/> units (x right, y down, (0, 0) the top-left). The root object's
/// rectangle is that size with pivot and anchors at (0, 0), and its scale is (0.01, 0.01, 1), so
/// one world unit of the UI is 100 reference units. Canvases draw and take the pointer in
/// <see cref="SortOrder"/> (ties: the one made first is below); the window shows the reference
/// area letterboxed (<see cref="ScreenMapping"/>). A canvas inside another canvas is a tree of its own.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Width of the reference space, in reference units.</summary>
    public const float ReferenceWidth = 1080f;

    /// <summary>Height of the reference space, in reference units.</summary>
    public const float ReferenceHeight = 1920f;

    /// <summary>Reference units per world unit of the UI.</summary>
    public const float UnitsPerWorldUnit = 100f;

    /// <summary>Suggested sort orders: the HUD, popups over it, toasts over those.</summary>
    public const int HudOrder = 0;

    public const int PopupOrder = 100;

    public const int ToastOrder = 200;

    [Wired]
    private int sortOrder;

    /// <summary>Draw order among canvases: higher draws over lower and takes the pointer first.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder != value)
            {
                sortOrder = value;
                if (IsActiveAndEnabled)
                {
                    Runtime.Ui.CanvasOrderChanged();
                }
            }
        }
    }

    internal long Order => CreationIndex;

    /// <summary>
    /// Makes a root UI object with a canvas: its rectangle the reference space, pivot and anchors at
    /// (0, 0), scale (0.01, 0.01, 1). Children made with <see cref="GameObject.CreateUi"/> under
    /// its transform are laid out in reference units.
    /// </summary>
    public static Canvas Create(string name, int sortOrder = HudOrder) => AddTo(GameObject.CreateUi(name), sortOrder);

    /// <summary>
    /// Makes an existing UI object (a root, or the root of a template such as a popup) a canvas:
    /// shapes its rectangle and scale as <see cref="Create"/> does and adds the component.
    /// </summary>
    public static Canvas AddTo(GameObject uiRoot, int sortOrder = HudOrder)
    {
        var rect = uiRoot.RectTransform
            ?? throw new ArgumentException($"'{uiRoot.Name}' is not a UI element; make it with GameObject.CreateUi.", nameof(uiRoot));
        Shape(rect);
        var canvas = uiRoot.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A world point (for example of an effect under the canvas) in reference units.</summary>
    public Vector2 WorldToReference(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>A reference point (units) in world space, on the canvas's plane.</summary>
    public Vector3 ReferenceToWorld(Vector2 reference) => Transform.TransformPoint(new Vector3(reference, 0));

    /// <summary>The reference-space quad of <paramref name="element"/>, a UI element below this canvas.</summary>
    public UiQuad GetReferenceQuad(RectTransform element)
    {
        var toCanvas = element.LocalToWorld * Transform.WorldToLocal;
        return UiGeometry.Quad(element.Rect, toCanvas);
    }

    /// <summary>The reference-space centre of <paramref name="element"/> (where a scripted tap at it lands).</summary>
    public Vector2 GetReferenceCenter(RectTransform element) => GetReferenceQuad(element).Center;

    protected internal override void OnEnable() => Runtime.Ui.Register(this);

    protected internal override void OnDisable() => Runtime.Ui.Unregister(this);

    internal static void Shape(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(ReferenceWidth, ReferenceHeight);
        rect.LocalScale = new Vector3(1f / UnitsPerWorldUnit, 1f / UnitsPerWorldUnit, 1f);
    }
}
