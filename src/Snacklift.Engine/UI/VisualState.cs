namespace Snacklift.Engine.UI;

/// <summary>How a button or a text input looks right now; the event system sets it, the renderer reads it.</summary>
public enum VisualState : byte
{
    Normal,

    /// <summary>The pointer rests over it.</summary>
    Hovered,

    /// <summary>It was pressed and the pointer is still held over it.</summary>
    Pressed,

    /// <summary>It is not interactable (itself or through an enclosing <see cref="CanvasGroup"/>).</summary>
    Disabled,
}
