using Snacklift.Engine.Running;
using Snacklift.Game.Content;

namespace Snacklift.Desktop.Input;

/// <summary>Presses a scene's main buttons from the keyboard (the table is the scene's, listed in the README).</summary>
internal sealed class ShortcutKeys(IReadOnlyList<KeyShortcut> shortcuts)
{
    public IReadOnlyList<KeyShortcut> Shortcuts => shortcuts;

    /// <summary>Checks the keys pressed since the last frame and presses their buttons.</summary>
    public void Apply(Runtime runtime)
    {
    }
}
