using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Content.Art.Pictures;
using Snacklift.Game.Ui.Menus;
using Snacklift.Game.Ui.Popups;

namespace Snacklift.Game.Content.Ui;

/// <summary>
/// The developer panel: two columns of plain buttons at the left, under the power column and above
/// the weight cards, shown only with the developer option. Besides the money and lift buttons, two
/// try the popups: a yes/no question and a toast.
/// </summary>
internal static class TestPanelLayout
{
    private const float Top = 740;
    private const float ButtonWidth = 120;
    private const float ButtonHeight = 66;
    private const float Gap = 10;
    private const int Rows = 5;

    public static Panel_Test Build(Transform root, bool developer)
    {
        var column = UiBuilder.AddPanel("Panel_Test", root, HudColors.Ink.WithAlpha(0.55f), PanelStyle.Rounded(26));
        column.RectTransform.Place(0, 0, 16, Top, (2 * ButtonWidth) + (3 * Gap), Gap + (Rows * (ButtonHeight + Gap)));
        var panel = column.GameObject.AddComponent<Panel_Test>();
        var popUpTest = column.GameObject.AddComponent<PopUpTest>();
        var slot = 0;
        Button Add(string name, string text) => DevButton(column.Transform, name, text, slot++);
        panel.btn_100 = Add("btn_Test_100", "+100");
        panel.btn_1k = Add("btn_Test_1k", "+1k");
        panel.btn_10k = Add("btn_Test_10k", "+10k");
        panel.btn_1m = Add("btn_Test_1m", "+1m");
        panel.btn_100m = Add("btn_Test_100m", "+100m");
        panel.btn_1g = Add("btn_Test_1g", "+1g");
        panel.btn_IncreaseCurrentWeight = Add("btn_Test_Lift", "LIFT");
        Add(HudNames.PopUpTestYesNo, "Y / N").onClick.AddListener(popUpTest.Action_YesNo);
        Add(HudNames.PopUpTestToast, "TOAST").onClick.AddListener(popUpTest.Action_ShowToast);
        column.GameObject.SetActive(developer);
        return panel;
    }

    /// <summary>Button <paramref name="slot"/>, filling the left column first.</summary>
    private static Button DevButton(Transform parent, string name, string text, int slot)
    {
        var button = UiBuilder.AddButton(name, parent, HudColors.InkSoft, PanelStyle.Rounded(20).Outlined(3, HudColors.White.WithAlpha(0.6f)), text, 32);
        var x = Gap + ((slot / Rows) * (ButtonWidth + Gap));
        var y = Gap + ((slot % Rows) * (ButtonHeight + Gap));
        button.RectTransform.Place(0, 0, x, y, ButtonWidth, ButtonHeight);
        button.GetComponentInChildren<Label>(includeInactive: true)!.Bold = true;
        return button;
    }
}
