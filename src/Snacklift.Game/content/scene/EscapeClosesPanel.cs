using Snacklift.Engine.Input;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;

namespace Snacklift.Game.Content.Scene;

/// <summary>
/// The Escape key closes the open menu panel by clicking its close button, so closing runs the
/// panel's own close handler. Nothing happens while a text field has the focus or no panel is open.
/// </summary>
public sealed class EscapeClosesPanel : Component
{
    /// <summary>The close buttons of the menu panels; the last one shown on screen is clicked.</summary>
    public Button[] closeButtons = [];

    protected override void Update()
    {
        if (!Runtime.Input.GetKeyDown(Key.Escape) || Runtime.Ui.FocusedInput is not null)
        {
            return;
        }

        for (var i = closeButtons.Length - 1; i >= 0; i--)
        {
            if (closeButtons[i].Click())
            {
                return;
            }
        }
    }
}
