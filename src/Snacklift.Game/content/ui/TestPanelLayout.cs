using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Content.Art.Pictures;
using Snacklift.Game.Ui.Menus;

namespace Snacklift.Game.Content.Ui;

/// <summary>The developer panel: a narrow column of plain buttons at the right edge, shown only with the developer option.</summary>
internal static class TestPanelLayout
{
    private const float ButtonHeight = 76;

    public static Panel_Test Build(Transform root, bool developer)
    {
        var column = UiBuilder.AddPanel("Panel_Test", root, HudColors.Ink.WithAlpha(0.55f), PanelStyle.Rounded(26));
        column.RectTransform.Place(1, 0, -16, 470, 150, 24 + (7 * (ButtonHeight + 10)));
        var panel = column.GameObject.AddComponent<Panel_Test>();
        var row = 0;
        Button Add(string name, string text) => DevButton(column.Transform, name, text, row++);
        panel.btn_100 = Add("btn_Test_100", "+100");
        panel.btn_1k = Add("btn_Test_1k", "+1k");
        panel.btn_10k = Add("btn_Test_10k", "+10k");
        panel.btn_1m = Add("btn_Test_1m", "+1m");
        panel.btn_100m = Add("btn_Test_100m", "+100m");
        panel.btn_1g = Add("btn_Test_1g", "+1g");
        panel.btn_IncreaseCurrentWeight = Add("btn_Test_Lift", "LIFT");
        column.GameObject.SetActive(developer);
        return panel;
    }

    private static Button DevButton(Transform parent, string name, string text, int row)
    {
        var button = UiBuilder.AddButton(name, parent, HudColors.InkSoft, PanelStyle.Rounded(20).Outlined(3, HudColors.White.WithAlpha(0.6f)), text, 34);
        button.RectTransform.Place(0.5f, 0, 0, 12 + (row * (ButtonHeight + 10)), 128, ButtonHeight);
        button.GetComponentInChildren<Label>(includeInactive: true)!.Bold = true;
        return button;
    }
}
