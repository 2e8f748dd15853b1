/*
 * Places the three main buttons along the bottom of a 1080-wide screen and stores them in the
 * Panel_InGame it is given. Both side buttons come from SideButton, while the convert button is
 * put together in Build because it carries a row of pictures. In both cases the face is made
 * first, its content is filled, and FinishButton comes last.
 */
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Content.Art.Pictures;
using Snacklift.Game.Ui.Hud;

namespace Snacklift.Game.Content.Ui;

/// <summary>The bottom row: upgrade (left), the big convert button (middle) and the bag (right).</summary>
internal static class BottomRowLayout
{
    private const float Top = 1652;
    private const float Height = 222;

    public static void Build(Panel_InGame inGame, Transform root)
    {
        // Across the screen the buttons take 30 to 244, 268 to 812 and 836 to 1050, with gaps of
        // 24 and outer margins of 30.
        inGame.btn_Upgrade = SideButton(root, HudNames.Upgrade, 30, HudColors.Sky, HudColors.SkyDeep, ButtonPictures.Upgrade, "UPGRADE");
        inGame.btn_Bag = SideButton(root, HudNames.Bag, 1080 - 30 - 214, HudColors.Coral, HudColors.CoralDeep, ButtonPictures.Bag, "BAG");

        var convert = HudStyle.Chunky(HudNames.Convert, root, HudColors.Sunshine, HudColors.SunshineDeep, 56, out var content);
        // Stands 6 taller than the side buttons at both ends: 1646 to 1874 against their 1652 to
        // 1868.
        convert.RectTransform.TopLeft(268, Top - 6, 544, Height + 6);
        HudStyle.Title("Text", content, "CONVERT", 84).RectTransform.Stretch(10, 14, 10, 82);
        HudStyle.Icon("Dumbbell", content, CurrencyPictures.Dumbbell).RectTransform.Place(0.5f, 1, -96, -14, 76, 76);
        HudStyle.Icon("Arrow", content, ButtonPictures.ArrowRight).RectTransform.Place(0.5f, 1, 0, -22, 84, 56);
        HudStyle.Icon("Coin", content, CurrencyPictures.Coin).RectTransform.Place(0.5f, 1, 96, -14, 76, 76);
        inGame.btn_ConvertCurrency = HudStyle.FinishButton(convert);
    }

    private static Button SideButton(Transform root, string name, float x, Engine.Graphics.Color face, Engine.Graphics.Color edge, Engine.Graphics.Picture icon, string caption)
    {
        var button = HudStyle.Chunky(name, root, face, edge, 48, out var content);
        button.RectTransform.TopLeft(x, Top, 214, Height - 6);
        HudStyle.Icon("Icon", content, icon).RectTransform.Stretch(42, 14, 42, 62);
        HudStyle.Title("Caption", content, caption, 34).RectTransform.Stretch(4, 138, 4, 8);
        return HudStyle.FinishButton(button);
    }
}
