/*
 * Builds the upgrade menu as a framed card with two rows of the same shape, and returns the panel
 * component with its close button and rows filled in. Each row holds two groups laid over the same
 * area: one with the current and next values and both buttons, the other for a finished upgrade.
 * The row's component keeps references to both groups, so its display can be changed by switching
 * them. The tutorial layout reads the lift-time row's purchase button, so this panel must be built
 * and assigned to the in-game panel first.
 */
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Content.Art.Pictures;
using Snacklift.Game.Ui.Menus;

namespace Snacklift.Game.Content.Ui;

/// <summary>The upgrade panel: a row for the lift time and a row for the earning multiplier.</summary>
internal static class UpgradePanelLayout
{
    /// <summary>
    /// With a left offset of 40, a row ends at 900 on the 940-wide card, leaving the same margin on
    /// the right.
    /// </summary>
    private const float RowWidth = 860;
    private const float RowHeight = 400;

    public static Panel_Upgrade Build(Transform parent)
    {
        var card = MenuFrame.Build("Panel_Upgrade", parent, "UPGRADES", HudColors.Sky, 940, 1000, HudNames.UpgradeClose, out var close, out var root);
        var panel = root.AddComponent<Panel_Upgrade>();
        panel.btn_Close = close;
        panel.upgrade_LiftTime = Row(card, "Upgrade_LiftTime", 92, SettingPictures.Stopwatch, "LIFT TIME", "seconds per lift: less is faster", HudNames.LiftTimePurchase, HudNames.LiftTimeFree);
        // The second row starts 24 units below the first: 92 + 400 + 24 = 516. It ends at 916,
        // inside the card's height of 1000.
        panel.upgrade_Earning = Row(card, "Upgrade_Earning", 92 + RowHeight + 24, CurrencyPictures.CoinStack, "EARNING", "each lift earns this many times", HudNames.EarningPurchase, HudNames.EarningFree);
        return panel;
    }

    private static Panel_Upgrade_Button Row(RectTransform card, string name, float top, Picture icon, string title, string subtitle, string buyName, string freeName)
    {
        var row = HudStyle.Well(name, card, 40);
        row.RectTransform.TopLeft(40, top, RowWidth, RowHeight);
        var iconWell = UiBuilder.AddPanel("IconWell", row.Transform, HudColors.White, PanelStyle.Circle.Shaded(0.1f));
        iconWell.RectTransform.TopLeft(24, 22, 136, 136);
        HudStyle.Icon("Icon", iconWell.Transform, icon).RectTransform.Stretch(12, 12, 12, 12);
        var heading = HudStyle.Text("Title", row.Transform, title, 52);
        heading.HorizontalAlignment = HorizontalAlignment.Left;
        heading.RectTransform.TopLeft(184, 36, 640, 62);
        var sub = HudStyle.Text("Subtitle", row.Transform, subtitle, 32, HudColors.InkSoft, bold: false);
        sub.HorizontalAlignment = HorizontalAlignment.Left;
        sub.RectTransform.TopLeft(184, 100, 640, 44);

        // The component sits on the row itself, not in either group, so it stays active when a
        // group is switched off.
        var button = row.GameObject.AddComponent<Panel_Upgrade_Button>();

        var power = UiBuilder.AddElement("PowerTexts", row.Transform);
        power.Stretch();
        // The two values and the arrow share one line: 50 to 350, 370 to 490 and 510 to 810.
        button.text_currentPower = Value(power, "Current", 50, HudColors.Ink);
        HudStyle.Icon("Arrow", power, ButtonPictures.ArrowRight).RectTransform.TopLeft(370, 184, 120, 80);
        button.text_nextPower = Value(power, "Next", 510, HudColors.GreenDeep);

        var buy = HudStyle.Chunky(buyName, power, HudColors.Green, HudColors.GreenDeep, 34, out var buyContent);
        // The buttons fill 30 to 470 and 490 to 830, which leaves 30 units at each side of the
        // row.
        buy.RectTransform.TopLeft(30, 282, 440, 100);
        HudStyle.Icon("Coin", buyContent, CurrencyPictures.Coin).RectTransform.Place(0, 0.5f, 16, 0, 66, 66);
        button.text_PurchaseAmount = HudStyle.Title("Price", buyContent, "0", 50);
        button.text_PurchaseAmount.RectTransform.Stretch(84, 0, 12, 0);
        button.btn_Purchase = HudStyle.FinishButton(buy);

        var free = HudStyle.Chunky(freeName, power, HudColors.Grape, HudColors.GrapeDeep, 34, out var freeContent);
        free.RectTransform.TopLeft(490, 282, 340, 100);
        HudStyle.Title("Text", freeContent, "FREE", 46).RectTransform.Stretch(10, 0, 76, 0);
        var play = HudStyle.Icon("Play", freeContent, ButtonPictures.Play);
        play.RectTransform.Place(1, 0.5f, -18, 0, 58, 58);
        button.btn_FreeWithAds = HudStyle.FinishButton(free);
        HudStyle.VideoButton(free, play);
        // Both buttons are children of this group, so hiding it removes the purchase and free
        // buttons along with the values.
        button.obj_PowerTexts = power.GameObject;

        var max = UiBuilder.AddElement("MaxTexts", row.Transform);
        max.Stretch();
        button.text_Max = HudStyle.Title("Max", max, "MAX", 96, HudColors.Sunshine);
        button.text_Max.RectTransform.TopLeft(40, 172, 360, 120);
        button.text_maxCurrentPower = Value(max, "Current", 430, HudColors.Ink);
        var done = HudStyle.Text("Done", max, "Fully upgraded!", 38, HudColors.InkSoft);
        done.RectTransform.TopLeft(40, 300, 780, 60);
        button.obj_MaxTexts = max.GameObject;
        // The finished group covers the same space as the power group, so it starts hidden to keep
        // the two from being drawn over each other.
        max.GameObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// The label starts empty and is 300 wide; callers choose only its left edge and colour, so
    /// values in both groups sit at the same height.
    /// </summary>
    private static Label Value(Transform parent, string name, float x, Color color)
    {
        var label = HudStyle.Text(name, parent, "", 76, color);
        label.RectTransform.TopLeft(x, 176, 300, 96);
        return label;
    }
}
