/*
 * Builds the sell offer from the outside in: a holder with the timer's track and ring, then a
 * round button with its text and video badge. The Btn_CC_XX_Sell on the button gets the holder,
 * text and ring, and the in-game panel gets that component. The holder starts hidden.
 */
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Content.Art.Pictures;
using Snacklift.Game.Content.Ui.Looks;
using Snacklift.Game.Ui.Hud;

namespace Snacklift.Game.Content.Ui;

/// <summary>The right column: the sell offer, a grape "3X SELL" button inside a radial timer ring.</summary>
internal static class SellOfferLayout
{
    public static void Build(Panel_InGame inGame, Transform root)
    {
        var main = UiBuilder.AddElement("Sell_Offer", root).Place(1, 0, -28, 206, 236, 236);
        HudStyle.Icon("Track", main, SettingPictures.TimerTrack).RectTransform.Stretch();
        var ring = HudStyle.Icon("Timer", main, SettingPictures.TimerRing);
        ring.RectTransform.Stretch();
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;

        var disc = UiBuilder.AddPanel(HudNames.SellOffer, main, HudColors.Grape, PanelStyle.Circle.Shaded(0.3f).Outlined(HudStyle.InkLine, HudColors.Ink).WithShadow(10));
        disc.RectTransform.Place(0.5f, 0.5f, 0, 0, 170, 170);
        var button = disc.GameObject.AddComponent<Button>();
        button.TargetGraphic = disc;
        button.PressScale = 0.92f;
        disc.GameObject.AddComponent<PulseMotion>();
        var text = HudStyle.Title("Text", disc.Transform, "3X SELL", 44, HudColors.SunshineLight);
        text.Wrap = true;
        text.RectTransform.Stretch(22, 18, 22, 34);
        var badge = HudStyle.VideoBadge(disc.Transform, 56);
        // Hangs 24 below the disc and covers its lowest 32 units; the text's bottom inset of 34
        // keeps it clear of the badge.
        badge.RectTransform.Place(0.5f, 1, 0, 24, 56, 56);
        // This button is not a chunky one and has no PressableLook to grey it, so the disc and
        // text are listed along with the badge.
        HudStyle.VideoButton(button, HudStyle.BadgePlay(badge), disc, text, badge);

        var offer = disc.GameObject.AddComponent<Btn_CC_XX_Sell>();
        offer.obj_Main = main.GameObject;
        offer.text_XX_Sell = text;
        offer.image_Timer = ring;
        main.GameObject.SetActive(false);
        inGame.cbtn_CC_XX_Sell = offer;
    }
}
