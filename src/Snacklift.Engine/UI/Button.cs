using Snacklift.Engine.Scene;

namespace Snacklift.Engine.UI;

/// <summary>
/// A pressable widget with click listeners. A click is a press and a release of the primary
/// pointer on the same button; the event system delivers it before the frame's updates. A hidden,
/// disabled or not-interactable button takes no click.
/// </summary>
public sealed class Button : Selectable
{
    /// <summary>Runs on every click.</summary>
    public readonly UiEvent onClick = new();

    /// <summary>
    /// Clicks the button from code (a keyboard shortcut): runs the listeners when the button is
    /// shown and interactable; false when it took no click.
    /// </summary>
    public bool Click()
    {
        if (!IsInteractableInHierarchy)
        {
            return false;
        }

        onClick.Invoke(this, nameof(onClick));
        return true;
    }

    internal override void OnPointerClick() => onClick.Invoke(this, nameof(onClick));

    protected internal override void OnCopied(Component source, ObjectCopy copy) =>
        onClick.CopyFrom(((Button)source).onClick, copy);
}
