using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Content.Art.Pictures;
using Snacklift.Game.Ui.Menus;

namespace Snacklift.Game.Content.Ui;

/// <summary>The settings panel: a sound row and a vibration row, each with an on/off switch.</summary>
internal static class SettingPanelLayout
{
    public static Panel_Setting Build(Transform parent)
    {
        var card = MenuFrame.Build("Panel_Setting", parent, "SETTINGS", HudColors.Grape, 840, 640, HudNames.SettingClose, out var close, out var root);
        var panel = root.AddComponent<Panel_Setting>();
        panel.btn_Close = close;
        panel.btn_SoundToggle = Row(card, 112, "SOUND", HudNames.SoundToggle, SettingPictures.SoundOn, SettingPictures.SoundOff, out panel.obj_Sound_On, out panel.obj_Sound_Off);
        panel.btn_VibrateToggle = Row(card, 352, "VIBRATION", HudNames.VibrateToggle, SettingPictures.VibrateOn, SettingPictures.VibrateOff, out panel.obj_Vibrate_On, out panel.obj_Vibrate_Off);
        return panel;
    }

    private static Button Row(RectTransform card, float top, string title, string toggleName, Picture onIcon, Picture offIcon, out GameObject on, out GameObject off)
    {
        var row = HudStyle.Well(title + "_Row", card, 40);
        row.RectTransform.TopLeft(44, top, 752, 210);
        var label = HudStyle.Text("Label", row.Transform, title, 50);
        label.HorizontalAlignment = HorizontalAlignment.Left;
        label.RectTransform.TopLeft(170, 70, 300, 70);

        // The switch is one button; both of its looks sit on it, and the row's icon with them.
        var toggleImage = UiBuilder.AddPanel(toggleName, row.Transform, Color.Clear);
        toggleImage.RectTransform.TopLeft(480, 50, 240, 110);
        var toggle = toggleImage.GameObject.AddComponent<Button>();
        toggle.TargetGraphic = toggleImage;
        toggle.PressScale = 0.95f;
        on = Look(toggleImage.Transform, "On", onIcon, HudColors.Green, "ON", knobRight: true);
        off = Look(toggleImage.Transform, "Off", offIcon, HudColors.SilverDeep, "OFF", knobRight: false);
        return toggle;
    }

    private static GameObject Look(Transform toggle, string name, Picture icon, Color track, string text, bool knobRight)
    {
        var look = UiBuilder.AddElement(name, toggle);
        look.Stretch();
        var iconImage = HudStyle.Icon("Icon", look, icon);
        iconImage.RectTransform.TopLeft(-450, -5, 120, 120);
        var pill = UiBuilder.AddPanel("Track", look, track, PanelStyle.Rounded(55).Shaded(0.25f).Outlined(HudStyle.InkLine, HudColors.Ink));
        pill.RaycastTarget = false;
        pill.RectTransform.Stretch();
        var caption = HudStyle.Title("Text", pill.Transform, text, 40);
        caption.RectTransform.Stretch(knobRight ? 24 : 110, 0, knobRight ? 110 : 24, 0);
        var knob = UiBuilder.AddPanel("Knob", pill.Transform, HudColors.White, PanelStyle.Circle.Shaded(0.2f).Outlined(4, HudColors.Ink).WithShadow(4));
        knob.RaycastTarget = false;
        knob.RectTransform.Place(knobRight ? 1 : 0, 0.5f, knobRight ? -10 : 10, 0, 86, 86);
        return look.GameObject;
    }
}
