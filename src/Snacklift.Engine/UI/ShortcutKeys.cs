using Snacklift.Engine.Running;

namespace Snacklift.Engine.UI;

/// <summary>
/// Presses a scene's main buttons from the keyboard, as a frame system added after the UI's own
/// input: it reads the frame's key presses, so scripted keys work too. A key presses its button
/// only where a tap could reach it (see <see cref="UiEventSystem.IsReachable"/>: on screen,
/// interactable, not under an open panel), and nothing while a text input has the focus, so
/// typing a name presses nothing.
/// </summary>
public sealed class ShortcutKeys(IReadOnlyList<KeyShortcut> shortcuts) : FrameSystem
{
    public IReadOnlyList<KeyShortcut> Shortcuts => shortcuts;

    protected internal override void DispatchInput(Runtime runtime)
    {
        if (shortcuts.Count == 0 || runtime.Ui.FocusedInput is not null)
        {
            return;
        }

        for (var i = 0; i < shortcuts.Count; i++)
        {
            var shortcut = shortcuts[i];
            if (runtime.Input.GetKeyDown(shortcut.Key)
                && UiLookup.FindActive(runtime, shortcut.ButtonName)?.GetComponent<Button>() is { } button
                && runtime.Ui.IsReachable(button))
            {
                button.Click();
            }
        }
    }
}
