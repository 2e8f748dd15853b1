/*
 * Compares the page's own active flag with the last state drawn, once per frame in LateUpdate, and
 * recolours the tab's face and label only when they differ.
 */
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;

namespace Snacklift.Game.Content.Ui.Looks;

/// <summary>Shows a tab as selected while its page is shown.</summary>
public sealed class TabLook : Component
{
    public GameObject page = null!;
    public Image face = null!;
    public Label label = null!;
    public Color selectedFace;
    public Color idleFace;
    public Color selectedText;
    public Color idleText;

    /// <summary>
    /// Null until the first pass, so that pass matches neither true nor false and sets the colours.
    /// </summary>
    private bool? shownSelected;

    protected override void LateUpdate()
    {
        var selected = page.ActiveSelf;
        if (selected == shownSelected)
        {
            return;
        }

        shownSelected = selected;
        face.Color = selected ? selectedFace : idleFace;
        label.Color = selected ? selectedText : idleText;
    }
}
