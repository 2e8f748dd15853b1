using System.Numerics;
using Snacklift.Engine.Scene;

namespace Snacklift.Game.Content.Ui.Looks;

/// <summary>A button that shares a row with another takes the whole row while the other is hidden.</summary>
public sealed class WidenWhenAlone : Component
{
    /// <summary>The other button's object.</summary>
    public GameObject partner = null!;

    /// <summary>The width while the partner shows, in reference units.</summary>
    public float sharedWidth;

    /// <summary>The width while alone, in reference units.</summary>
    public float aloneWidth;

    private bool? shownAlone;

    protected override void LateUpdate()
    {
        var alone = !partner.ActiveInHierarchy;
        if (alone == shownAlone)
        {
            return;
        }

        shownAlone = alone;
        RectTransform.SizeDelta = new Vector2(alone ? aloneWidth : sharedWidth, RectTransform.SizeDelta.Y);
    }
}
