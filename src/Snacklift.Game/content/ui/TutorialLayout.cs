using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Content.Art.Pictures;
using Snacklift.Game.Content.Ui.Looks;
using Snacklift.Game.Ui.Hud;
using Snacklift.Game.Ui.Menus;

namespace Snacklift.Game.Content.Ui;

/// <summary>
/// The tutorial overlay: the pointing hand, which lets every press through, and its five points,
/// invisible markers placed on the controls they point at so they follow the layout.
/// </summary>
internal static class TutorialLayout
{
    private const float HandSize = 240;

    /// <summary>Size of the ripple ring round the fingertip.</summary>
    private const float RippleSize = 120;

    public static Panel_Tutorial Build(Transform parent, Panel_InGame inGame)
    {
        var overlay = UiBuilder.AddElement("Panel_Tutorial", parent);
        overlay.Stretch();
        var tutorial = overlay.GameObject.AddComponent<Panel_Tutorial>();

        // The hand's own place is its fingertip; the picture bobs below it.
        var hand = UiBuilder.AddElement("Hand", overlay);
        hand.AnchorMin = Vector2.Zero;
        hand.AnchorMax = Vector2.Zero;
        hand.Pivot = PointingHand.Fingertip;
        hand.SizeDelta = new Vector2(HandSize, HandSize);
        hand.AnchoredPosition = new Vector2(540, 1000);

        // A ring that swells round the fingertip, behind the hand.
        var ripple = HudStyle.Icon("Ripple", hand, SettingPictures.TapRipple);
        ripple.RectTransform.Place(PointingHand.Fingertip, Vector2.Zero, new Vector2(RippleSize, RippleSize));
        ripple.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var pulse = ripple.GameObject.AddComponent<PulseMotion>();
        pulse.amount = 0.35f;
        pulse.frequency = 1.4f;
        var picture = HudStyle.Icon("HandPicture", hand, PointingHand.Picture);
        picture.RectTransform.Stretch();
        picture.GameObject.AddComponent<BobMotion>();
        tutorial.tran_hand = hand;

        tutorial.tran_Game_Point1 = Marker("Tutorial_Point_Tap", inGame.btn_Tap.RectTransform, 0.57f, 0.52f);
        tutorial.tran_Game_Point2 = Marker("Tutorial_Point_Convert", inGame.btn_ConvertCurrency.RectTransform, 0.5f, 0.42f);
        // From the left edge: the purchase button widens while the free button is not offered.
        tutorial.tran_Game_Point3 = Marker("Tutorial_Point_NextWeight", inGame.nextWeight.btn_Purchase.RectTransform, 0f, 0.55f, 130f);
        tutorial.tran_Upgrade_Point1 = Marker("Tutorial_Point_Upgrade", inGame.btn_Upgrade.RectTransform, 0.5f, 0.45f);
        tutorial.tran_Upgrade_Point2 = Marker("Tutorial_Point_UpgradeBuy", inGame.upgrade.upgrade_LiftTime.btn_Purchase.RectTransform, 0.5f, 0.55f);

        // The hand points into the upgrade panel, but never into the bag or the settings.
        var hide = overlay.GameObject.AddComponent<HideWhileCovered>();
        hide.group = overlay.GameObject.AddComponent<CanvasGroup>();
        hide.covers = [inGame.bag.GameObject, inGame.setting.GameObject];

        overlay.GameObject.SetActive(false);
        return tutorial;
    }

    /// <summary>An empty element at (<paramref name="x"/>, <paramref name="y"/>), fractions of <paramref name="control"/>, moved right by <paramref name="offsetX"/> units.</summary>
    private static Transform Marker(string name, RectTransform control, float x, float y, float offsetX = 0f)
    {
        var marker = UiBuilder.AddElement(name, control);
        marker.Place(new Vector2(x, y), new Vector2(offsetX, 0), Vector2.Zero);
        return marker;
    }
}
