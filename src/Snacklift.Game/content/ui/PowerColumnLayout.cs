/*
 * Builds three rows under one root and hands their parts to the in-game panel: a button with a
 * video badge from PowerButton, and a timer with its Panel_Power from Countdown. Build gives both
 * methods the same row number and picture, which keeps each pair lined up. Both come out hidden,
 * so showing them is left to the code that uses the panel's fields.
 */
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Content.Art.Pictures;
using Snacklift.Game.GameControl;
using Snacklift.Game.Ui.Hud;

namespace Snacklift.Game.Content.Ui;

/// <summary>
/// The left column: the three timed-power buttons (grape: free for a video) and their countdowns,
/// each countdown in its button's row, over the place of the button it hides while it runs.
/// </summary>
internal static class PowerColumnLayout
{
    private const float Top = 214;
    /// <summary>
    /// From one row's top to the next: a 156 high button and a gap of 20, so the buttons start at
    /// 214, 390 and 566.
    /// </summary>
    private const float Spacing = 176;

    public static void Build(Panel_InGame inGame, Transform root)
    {
        (inGame.obj_Btn_AutoClick, inGame.btn_AutoClick) = PowerButton(root, 0, "Power_AutoClick", HudNames.AutoClick, PowerPictures.AutoClick, "AUTO");
        (inGame.obj_Btn_DoubleHand, inGame.btn_DoubleHand) = PowerButton(root, 1, "Power_DoubleHand", HudNames.DoubleHand, PowerPictures.DoubleHand, "2 HANDS");
        (inGame.obj_Btn_2xMuscles, inGame.btn_2xMuscles) = PowerButton(root, 2, "Power_2xMuscles", HudNames.TwoXMuscles, PowerPictures.Muscles, "2X GAIN");
        inGame.power_AutoClick = Countdown(root, 0, "Timer_AutoClick", PowerPictures.AutoClick, PowerDurations.AutoClick);
        inGame.power_DoubleHand = Countdown(root, 1, "Timer_DoubleHand", PowerPictures.DoubleHand, PowerDurations.DoubleHand);
        inGame.power_2XMuscles = Countdown(root, 2, "Timer_2xMuscles", PowerPictures.Muscles, PowerDurations.TwoXMuscles);
    }

    /// <summary>
    /// Answers the holder as well as the button, because the badge hangs on the holder: hiding the
    /// button alone would leave the badge on screen.
    /// </summary>
    private static (GameObject Holder, Button Button) PowerButton(Transform root, int row, string holderName, string name, Picture icon, string caption)
    {
        var holder = UiBuilder.AddElement(holderName, root).TopLeft(34, Top + (row * Spacing), 156, 156);
        var button = HudStyle.Chunky(name, holder, HudColors.Grape, HudColors.GrapeDeep, 44, out var content);
        button.RectTransform.Stretch();
        HudStyle.Icon("Icon", content, icon).RectTransform.Stretch(22, 6, 22, 40);
        HudStyle.Title("Caption", content, caption, 28).RectTransform.Stretch(4, 96, 4, 4);
        // Collects the graphics under the face for the press look, so the icon and caption must be
        // in place by now.
        HudStyle.FinishButton(button);
        var badge = HudStyle.VideoBadge(holder, 58);
        badge.RectTransform.Place(1, 0, 16, -14, 58, 58);
        // The badge is outside the button's face, so FinishButton did not collect it; it is passed
        // here to grey along with the button.
        HudStyle.VideoButton(button, HudStyle.BadgePlay(badge), badge);

        // Hidden until the power is unlocked.
        holder.GameObject.SetActive(false);
        return (holder.GameObject, button);
    }

    private static Panel_Power Countdown(Transform root, int row, string name, Picture icon, int seconds)
    {
        var panel = UiBuilder.AddPanel(name, root, HudColors.Grape, PanelStyle.Rounded(48).Shaded(0.25f).Outlined(HudStyle.InkLine, HudColors.Ink).WithShadow(10));
        // Starts 8 lower than the button and is 16 shorter, so their middles match: row 1 spans
        // 398 to 538 against 390 to 546.
        panel.RectTransform.TopLeft(34, Top + 8 + (row * Spacing), 296, 140);
        HudStyle.Icon("Icon", panel.Transform, icon).RectTransform.Place(0, 0.5f, 14, 0, 116, 116);
        var label = HudStyle.Title("Seconds", panel.Transform, seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), 70, HudColors.SunshineLight);
        label.RectTransform.Stretch(136, 6, 14, 34);
        HudStyle.Title("Unit", panel.Transform, "SEC", 28).RectTransform.Stretch(136, 96, 14, 6);

        var power = panel.GameObject.AddComponent<Panel_Power>();
        power.powerSecond = seconds;
        power.text_Timer = label;
        panel.GameObject.SetActive(false);
        return power;
    }
}
