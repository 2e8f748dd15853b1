/*
 * Builds the notice on the shared popup frame, gives the component its title and message labels to
 * fill later, and wires OK to its Click_Ok.
 */
using Snacklift.Engine.UI;
using Snacklift.Game.Content.Art.Pictures;
using Snacklift.Game.Ui.Popups;

namespace Snacklift.Game.Content.Ui.Popups;

/// <summary>The notice: a ribbon title, the message (as long as a file's path), and one green OK.</summary>
internal static class NoticeLayout
{
    private const float Width = 900;
    private const float Height = 640;

    public static PopUp_Notice Build()
    {
        PopUpFrame.Build<PopUp_Notice>("PopUp_Notice", "Title", HudColors.Grape, Width, Height, out var card, out var title, out var popUp);
        popUp.text_Title = title;
        popUp.text_Des = HudStyle.Text("Description", card, "", 42, bold: false);
        popUp.text_Des.Wrap = true;
        // A long message shrinks inside its box of 790 by 330 units. The box ends 426 below the
        // card's top and OK begins at 450 (640 - 60 - 130), so growing either one can make them
        // overlap.
        popUp.text_Des.ShrinkToFit = true;
        popUp.text_Des.RectTransform.Place(0.5f, 0, 0, 96, Width - 110, 330);

        var ok = HudStyle.TextButton(PopUpNames.Ok, card, "OK", 58, HudColors.Green, HudColors.GreenDeep);
        ok.RectTransform.Place(0.5f, 1, 0, -60, 360, 130);
        ok.onClick.AddListener(popUp.Click_Ok);
        return popUp;
    }
}
