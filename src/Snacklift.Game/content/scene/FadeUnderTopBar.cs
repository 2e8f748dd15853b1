using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Engine.World;

namespace Snacklift.Game.Content.Scene;

/// <summary>
/// Fades a label over the character out as it rises under the HUD's top bar (a best marker left
/// above a smaller character, say), instead of showing it cut by the bar. Allocates nothing.
/// </summary>
public sealed class FadeUnderTopBar : Component
{
    /// <summary>A label's fade: it follows on the frames that show it.</summary>
    protected override bool IsLook => true;

    /// <summary>The label that fades.</summary>
    public WorldLabel label = null!;

    /// <summary>A mesh that goes with the label (the best marker's bar): hidden while the label is mostly gone.</summary>
    public GameObject? companion;

    /// <summary>Height in UI reference units (from the top, 1920 in all) below which the label shows fully.</summary>
    public float visibleFrom = 250f;

    /// <summary>Height in UI reference units above which the label is gone: the top bar's lower edge.</summary>
    public float goneAt = 165f;

    private float fillAlpha;
    private float outlineAlpha;

    protected override void Start()
    {
        fillAlpha = label.Color.A;
        outlineAlpha = label.OutlineColor.A;
    }

    protected override void LateUpdate()
    {
        var camera = Runtime.MainCamera;
        if (camera is null || Runtime.Screen.Height <= 0)
        {
            return;
        }

        // The HUD is letterboxed into the window; the 3D view fills it.
        var mapping = ScreenMapping.From(Runtime.Screen);
        var y = (camera.WorldToScreenPoint(label.Transform.Position).Y - mapping.Offset.Y) / mapping.Scale;
        var shown = Math.Clamp((y - goneAt) / (visibleFrom - goneAt), 0f, 1f);
        label.Color = label.Color.WithAlpha(fillAlpha * shown);
        label.OutlineColor = label.OutlineColor.WithAlpha(outlineAlpha * shown);
        companion?.SetActive(shown >= 0.5f);
    }
}
