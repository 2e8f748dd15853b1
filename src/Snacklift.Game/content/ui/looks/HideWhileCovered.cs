using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;

namespace Snacklift.Game.Content.Ui.Looks;

/// <summary>Fades a group out while any of the given panels covers the screen (the tutorial's hand over the settings).</summary>
public sealed class HideWhileCovered : Component
{
    public CanvasGroup group = null!;

    /// <summary>The panels that cover it.</summary>
    public GameObject[] covers = [];

    protected override void LateUpdate()
    {
        var covered = false;
        for (var i = 0; i < covers.Length; i++)
        {
            covered |= covers[i].ActiveInHierarchy;
        }

        group.Alpha = covered ? 0f : 1f;
    }
}
