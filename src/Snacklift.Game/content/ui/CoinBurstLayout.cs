/*
 * Sets up the coin animation's start box, coin and end point, and gives the finished panel to the
 * in-game HUD.
 */
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Content.Art.Pictures;
using Snacklift.Game.Ui.Hud;

namespace Snacklift.Game.Content.Ui;

/// <summary>The coin burst: it starts at the convert button and ends in the money pill's coin.</summary>
internal static class CoinBurstLayout
{
    public static void Build(Panel_InGame inGame, Transform root, Transform endPoint)
    {
        // A 120 box centred on (540, 1760), the middle of the convert button; move the two
        // together.
        var burst = UiBuilder.AddElement("Panel_CoinAnimations", root).Place(0, 0, 540 - 60, 1700, 120, 120);
        var coin = HudStyle.Icon("Coin", burst, CurrencyPictures.Coin);
        coin.RectTransform.Place(0.5f, 0.5f, 0, 0, 96, 96);
        coin.GameObject.SetActive(false);

        var panel = burst.GameObject.AddComponent<Panel_CoinAnimations>();
        panel.obj_Coin = coin.GameObject;
        panel.tran_EndPoint = endPoint;
        inGame.coinAnimation = panel;
    }
}
