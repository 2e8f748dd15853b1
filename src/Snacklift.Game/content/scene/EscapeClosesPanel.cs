using Snacklift.Engine.Input;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;

namespace Snacklift.Game.Content.Scene;

/// <summary>
/// The Escape key closes what is on top by clicking its close button, so closing runs its own
/// handler: the open menu panel, or the bonus break over it (Escape skips the break and nothing
/// else). Like the other keys it presses only a button a tap could reach (see
/// <see cref="UiEventSystem.IsReachable"/>), never one under something else. Nothing happens while
/// a text field has the focus or nothing is open.
/// </summary>
public sealed class EscapeClosesPanel : Component
{
    /// <summary>The close buttons, the ones that can lie on top of the others last; the last one a tap could reach is clicked.</summary>
    public Button[] closeButtons = [];

    protected override void Update()
    {
        if (!Runtime.Input.GetKeyDown(Key.Escape) || Runtime.Ui.FocusedInput is not null)
        {
            return;
        }

        for (var i = closeButtons.Length - 1; i >= 0; i--)
        {
            if (Runtime.Ui.IsReachable(closeButtons[i]) && closeButtons[i].Click())
            {
                return;
            }
        }
    }
}
