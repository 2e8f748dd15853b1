/*
 * Builds two currency readouts and a gear button under a given root and hands their components to
 * the in-game panel. Both readouts come from one helper, which returns the holder and passes out
 * the amount label and the icon's transform. The caller puts the matching panel component on each
 * holder and keeps only the money icon, as the method's result.
 */
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Content.Art.Pictures;
using Snacklift.Game.Ui.Hud;

namespace Snacklift.Game.Content.Ui;

/// <summary>The top bar: the money pill, the weight-currency pill and the settings gear.</summary>
internal static class TopBarLayout
{
    /// <summary>Builds the bar and answers the money pill's coin, where the coin burst ends.</summary>
    public static Transform Build(Panel_InGame inGame, Transform root)
    {
        var money = CurrencyPill("Panel_MoneyCurrency", root, 36, CurrencyPictures.Coin, out var moneyText, out var coin);
        inGame.moneyCurrency = money.GameObject.AddComponent<Panel_MoneyCurrency>();
        inGame.moneyCurrency.text_MoneyCurrency = moneyText;

        // The second pill starts 30 units after the first ends: 36 + 330 = 366, then 396. Its icon
        // is discarded, as only the coin is returned.
        var weight = CurrencyPill("Panel_WeightCurrency", root, 396, CurrencyPictures.Dumbbell, out var weightText, out _);
        inGame.weightCurrency = weight.GameObject.AddComponent<Panel_WeightCurrency>();
        inGame.weightCurrency.text_WeightCurrency = weightText;

        var gear = HudStyle.PictureButton(HudNames.Setting, root, ButtonPictures.Gear);
        gear.RectTransform.Place(1, 0, -32, 36, 124, 124);
        inGame.btn_Setting = gear;
        return coin;
    }

    private static RectTransform CurrencyPill(string name, Transform root, float x, Engine.Graphics.Picture icon, out Label text, out Transform iconTransform)
    {
        var holder = UiBuilder.AddElement(name, root).TopLeft(x, 42, 330, 112);
        var pill = HudStyle.Pill("Pill", holder);
        // The pill starts 44 units in, so the 112-wide icon overhangs its left end; the amount
        // starts at 116, just clear of the icon.
        pill.RectTransform.Stretch(44, 14, 0, 10);
        var image = HudStyle.Icon("Icon", holder, icon);
        image.RectTransform.Place(0, 0.5f, 0, 0, 112, 112);
        text = HudStyle.Title("Amount", holder, "0", 58);
        text.RectTransform.Stretch(116, 10, 22, 6);
        iconTransform = image.Transform;
        return holder;
    }
}
