using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Content.Art.Pictures;
using Snacklift.Game.Content.Ui.Looks;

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

    /// <summary>A tab of a menu with pages: a flat button under the ribbon that looks chosen while <paramref name="page"/> shows.</summary>
    public static Button Tab(RectTransform card, string name, string text, float x, float width, GameObject page)
    {
        var tab = UiBuilder.AddButton(name, card, HudColors.CreamDeep, PanelStyle.Rounded(36).Shaded(0.15f).Outlined(4, HudColors.Ink), text, 46);
        tab.RectTransform.TopLeft(x, 100, width, 104);
        var label = tab.GetComponentInChildren<Label>(includeInactive: true)!;
        label.Bold = true;
        var look = tab.GameObject.AddComponent<TabLook>();
        look.page = page;
        look.face = tab.GetComponent<Image>()!;
        look.label = label;
        look.selectedFace = HudColors.Sunshine;
        look.idleFace = HudColors.CreamDeep;
        look.selectedText = HudColors.Ink;
        look.idleText = HudColors.InkSoft;
        return tab;
    }
}
