/*
 * Builds the toast template on its own canvas and hands the opacity group and the message label to
 * PopUp_Toast, which works through them.
 */
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Content.Art.Pictures;
using Snacklift.Game.Ui.Popups;

namespace Snacklift.Game.Content.Ui.Popups;

/// <summary>The toast: a rounded ink message bar above the weight cards, over everything, letting every press through.</summary>
internal static class ToastLayout
{
    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate("Canvas_Toast", ui: true);
        Canvas.AddTo(root, Canvas.ToastOrder);
        var group = root.AddComponent<CanvasGroup>();
        // Set on the root's group, this covers the bar and its text too, so neither needs its own
        // raycast switch.
        group.BlocksRaycasts = false;

        var bar = UiBuilder.AddPanel("Bar", root.Transform, HudColors.Ink.WithAlpha(0.92f), PanelStyle.Rounded(50).Outlined(4f, HudColors.White.WithAlpha(0.85f)).WithShadow(12));
        bar.RectTransform.Place(0.5f, 0, 0, 1150, 920, 120);
        var text = HudStyle.Title("Message", bar.Transform, "", 44);
        // No wrapping is set, so a long message has to shrink to fit 848 by 102 units (920 - 72 by
        // 120 - 18).
        text.ShrinkToFit = true;
        text.RectTransform.Stretch(36, 8, 36, 10);

        var toast = root.AddComponent<PopUp_Toast>();
        toast.canvasGroup = group;
        toast.text_Msg = text;
        return root;
    }
}
