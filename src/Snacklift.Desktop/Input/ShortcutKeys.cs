using Snacklift.Desktop.Scripting;
using Snacklift.Engine.Running;
using Snacklift.Engine.UI;
using Snacklift.Game.Content;

namespace Snacklift.Desktop.Input;

/// <summary>
/// Presses a scene's main buttons from the keyboard (the table is the scene's, listed in the
/// README), as a frame system right after the UI's own input: it reads the frame's key presses,
/// so scripted keys work too. A key presses its button only where a tap could reach it (not
/// under an open panel), and nothing while a text input has the focus, so typing a name presses nothing.
/// </summary>
internal sealed class ShortcutKeys(IReadOnlyList<KeyShortcut> shortcuts) : FrameSystem
{
    public IReadOnlyList<KeyShortcut> Shortcuts => shortcuts;

    protected override void DispatchInput(Runtime runtime)
    {
        if (shortcuts.Count == 0 || runtime.Ui.FocusedInput is not null)
        {
            return;
        }

        for (var i = 0; i < shortcuts.Count; i++)
        {
            var shortcut = shortcuts[i];
            if (runtime.Input.GetKeyDown(shortcut.Key)
                && UiElementLocator.FindActive(runtime, shortcut.ButtonName)?.GetComponent<Button>() is { } button
                && runtime.Ui.IsReachable(button))
            {
                button.Click();
            }
        }
    }
}
