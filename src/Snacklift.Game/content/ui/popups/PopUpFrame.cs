using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Engine.World;
using Snacklift.Game.Content.Art.Pictures;
using Snacklift.Game.Ui.Popups;

namespace Snacklift.Game.Content.Ui.Popups;

/// <summary>
/// What every popup template shares: a root canvas over the HUD and the menus with an opacity
/// group and the popup animator, a dimmed backdrop that blocks presses, and a cream card with a
/// ribbon title, the card being what the animation springs and shrinks.
/// </summary>
internal static class PopUpFrame
{
    /// <summary>Makes the template root and answers its card (to fill) and the ribbon's title label.</summary>
    public static GameObject Build<T>(string name, string title, Color ribbon, float width, float height, out RectTransform card, out Label titleLabel, out T popUp)
        where T : PopUpMain, new()
    {
        var root = GameObject.CreateTemplate(name, ui: true);
        Canvas.AddTo(root, Canvas.PopupOrder);
        root.AddComponent<CanvasGroup>();
        var animator = root.AddComponent<Animator>();
        var (controller, hiding) = PopUpAnimation.Make();
        animator.Controller = controller;

        HudStyle.Backdrop(root.Transform);
        var cardImage = HudStyle.Card(PopUpAnimation.CardPath, root.Transform, 56);
        cardImage.RectTransform.Place(0.5f, 0.5f, 0, 30, width, height);
        card = cardImage.RectTransform;

        var banner = UiBuilder.AddPanel("Ribbon", card, ribbon, PanelStyle.Rounded(40).Shaded(0.25f).Outlined(HudStyle.InkLine, HudColors.Ink).WithShadow(8));
        banner.RectTransform.Place(0.5f, 0, 0, -58, 600, 112);
        titleLabel = HudStyle.Title("Title", banner.Transform, title, 62);
        titleLabel.ShrinkToFit = true;
        titleLabel.RectTransform.Stretch(20, 4, 20, 10);

        popUp = root.AddComponent<T>();
        popUp.anim = animator;
        popUp.hidingAnimation = hiding;
        return root;
    }
}
