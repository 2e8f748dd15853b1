using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Content.Art.Pictures;

namespace Snacklift.Game.Content.Ui;

/// <summary>The frame every menu shares: a dimmed backdrop that blocks presses, a cream card with a ribbon title and a close button.</summary>
internal static class MenuFrame
{
    /// <summary>Builds the menu's root (hidden) and answers its card, to fill, and its close button.</summary>
    public static RectTransform Build(string name, Transform parent, string title, Color ribbon, float width, float height, string closeName, out Button close, out GameObject root)
    {
        var rootRect = UiBuilder.AddElement(name, parent);
        rootRect.Stretch();
        root = rootRect.GameObject;
        HudStyle.Backdrop(rootRect);

        var card = HudStyle.Card("Card", rootRect, 56);
        card.RectTransform.Place(0.5f, 0.5f, 0, 40, width, height);

        var banner = UiBuilder.AddPanel("Ribbon", card.Transform, ribbon, PanelStyle.Rounded(40).Shaded(0.25f).Outlined(HudStyle.InkLine, HudColors.Ink).WithShadow(8));
        banner.RectTransform.Place(0.5f, 0, 0, -58, 580, 112);
        HudStyle.Title("Title", banner.Transform, title, 62).RectTransform.Stretch(16, 4, 16, 10);

        close = HudStyle.PictureButton(closeName, card.Transform, ButtonPictures.Close);
        close.RectTransform.Place(1, 0, 34, -34, 116, 116);
        root.SetActive(false);
        return card.RectTransform;
    }
}
