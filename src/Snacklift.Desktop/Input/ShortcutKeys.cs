using Raylib_cs;
using Snacklift.Desktop.Scripting;
using Snacklift.Engine.Running;
using Snacklift.Engine.UI;
using Snacklift.Game.Content;

namespace Snacklift.Desktop.Input;

/// <summary>
/// Presses a scene's main buttons from the keyboard (the table is the scene's, listed in the
/// README). Off while a text input has the focus, so typing a name presses nothing.
/// </summary>
internal sealed class ShortcutKeys(IReadOnlyList<KeyShortcut> shortcuts)
{
    public IReadOnlyList<KeyShortcut> Shortcuts => shortcuts;

    /// <summary>Checks the keys pressed since the last frame and clicks their buttons.</summary>
    public void Apply(Runtime runtime)
    {
        if (shortcuts.Count == 0 || runtime.Ui.FocusedInput is not null)
        {
            return;
        }

        for (var i = 0; i < shortcuts.Count; i++)
        {
            var shortcut = shortcuts[i];
            if (Raylib.IsKeyPressed(KeyMap.ToRaylib(shortcut.Key)))
            {
                UiElementLocator.FindActive(runtime, shortcut.ButtonName)?.GetComponent<Button>()?.Click();
            }
        }
    }
}
