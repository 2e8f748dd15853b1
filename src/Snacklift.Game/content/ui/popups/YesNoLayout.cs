using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Content.Art.Pictures;
using Snacklift.Game.Ui.Popups;

namespace Snacklift.Game.Content.Ui.Popups;

/// <summary>The yes/no question: a ribbon title, the question, a green YES and a coral NO; the answers close it with the hiding animation.</summary>
internal static class YesNoLayout
{
    private const float Width = 820;
    private const float Height = 560;

    public static PopUp_YesNo Build()
    {
        PopUpFrame.Build<PopUp_YesNo>("PopUp_YesNo", "Title", HudColors.Sky, Width, Height, out var card, out var title, out var popUp);
        popUp.isCloseAnimate = true;
        popUp.text_Title = title;
        popUp.text_Des = HudStyle.Text("Description", card, "", 48);
        popUp.text_Des.Wrap = true;
        // Room for a question about a save (when, its money and food) as well as a short one.
        popUp.text_Des.ShrinkToFit = true;
        popUp.text_Des.RectTransform.Place(0.5f, 0, 0, 96, 720, 250);

        var yes = HudStyle.TextButton(PopUpNames.Yes, card, "YES", 58, HudColors.Green, HudColors.GreenDeep);
        yes.RectTransform.Place(0.5f, 1, -180, -60, 320, 130);
        yes.onClick.AddListener(popUp.Click_Yes);
        var no = HudStyle.TextButton(PopUpNames.No, card, "NO", 58, HudColors.Coral, HudColors.CoralDeep);
        no.RectTransform.Place(0.5f, 1, 180, -60, 320, 130);
        no.onClick.AddListener(popUp.Click_No);
        return popUp;
    }
}
