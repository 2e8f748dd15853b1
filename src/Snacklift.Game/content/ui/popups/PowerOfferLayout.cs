/*
 * Holds the wording, picture and duration of three power offers and builds a popup template from
 * any one of them. Build gets the card and the popup component from PopUpFrame, lays the parts
 * down the card at fixed offsets, and hands the accept and close buttons to the component. It adds
 * no click listener of its own. Parts added later are meant to lie over earlier ones, as the disc
 * does over the sunburst.
 */
using System.Globalization;
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Content.Art.Pictures;
using Snacklift.Game.Content.Ui.Looks;
using Snacklift.Game.Ui.Popups;

namespace Snacklift.Game.Content.Ui.Popups;

/// <summary>
/// The offer of a timed power: the power's picture on a sunburst, its name, what it does and for
/// how long, a green accept button that says a bonus break comes first, and a close button.
/// </summary>
internal static class PowerOfferLayout
{
    private const float Width = 860;
    /// <summary>
    /// The parts below are placed to fit this height, top to bottom: disc 152 to 392, name 424 to
    /// 514, description 516 to 640, duration 662 to 742, accept button 860 to 996. A change here
    /// moves only the parts anchored to the bottom edge.
    /// </summary>
    private const float Height = 1100;

    /// <summary>What one offer says.</summary>
    /// <param name="Ribbon">The ribbon's title.</param>
    /// <param name="Name">The power's name under its picture.</param>
    /// <param name="Description">What the power does.</param>
    /// <param name="Seconds">How long it runs.</param>
    public sealed record Offer(string TemplateName, string Ribbon, string Name, string Description, Picture Picture, int Seconds);

    /// <summary>
    /// The seconds come from PowerDurations, so the time shown follows that value.
    /// </summary>
    public static readonly Offer AutoClick = new("PopUp_AutoClick", "AUTO TAP", "Helping Hands", "Two friendly hands tap for you, so every lift comes sooner.", PowerPictures.AutoClick, PowerDurations.AutoClick);

    public static readonly Offer DoubleHand = new("PopUp_DoubleHand", "TWO HANDS", "Double Snack", "A snack in each hand: two bites every lift, twice the growing.", PowerPictures.DoubleHand, PowerDurations.DoubleHand);

    public static readonly Offer TwoXMuscles = new("PopUp_2xMuscles", "2X GAIN", "Mega Muscles", "Every lift earns twice the weight.", PowerPictures.Muscles, PowerDurations.TwoXMuscles);

    public static PopUp_PowerConfirm Build(Offer offer)
    {
        // The ribbon label is discarded because the offer's title is already final here, unlike
        // the notice, whose title is set later.
        PopUpFrame.Build<PopUp_PowerConfirm>(offer.TemplateName, offer.Ribbon, HudColors.Grape, Width, Height, out var card, out _, out var popUp);

        var newPower = HudStyle.Text("New", card, "NEW POWER UNLOCKED", 34, HudColors.GrapeDeep);
        newPower.RectTransform.Place(0.5f, 0, 0, 74, 700, 46);

        // The sunburst turns about its middle behind the power's disc.
        var burst = HudStyle.Icon("Burst", card, PopUpPictures.Burst);
        // With the middle pivot set next, this position is the burst's centre: 272 is the disc's
        // top of 152 plus half its height of 240. Move the two together.
        burst.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 272), new Vector2(420, 420));
        // The rotation turns about the pivot, so any other pivot would swing the burst around
        // instead of spinning it in place.
        burst.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        // At 14 degrees per second a full turn takes about 26 seconds.
        burst.GameObject.AddComponent<SpinMotion>().degreesPerSecond = 14f;
        var disc = UiBuilder.AddPanel("Disc", card, HudColors.Grape, PanelStyle.Circle.Shaded(0.3f).Outlined(HudStyle.InkLine, HudColors.Ink).WithShadow(12));
        disc.RaycastTarget = false;
        disc.RectTransform.Place(0.5f, 0, 0, 152, 240, 240);
        HudStyle.Icon("Picture", disc.Transform, offer.Picture).RectTransform.Stretch(28, 28, 28, 28);

        var name = HudStyle.Text("Name", card, offer.Name, 70);
        name.RectTransform.Place(0.5f, 0, 0, 424, 780, 90);
        var description = HudStyle.Text("Description", card, offer.Description, 42, HudColors.InkSoft, bold: false);
        description.Wrap = true;
        description.RectTransform.Place(0.5f, 0, 0, 516, 720, 124);

        var pill = UiBuilder.AddPanel("Duration", card, HudColors.CreamDeep, PanelStyle.Rounded(40).Shaded(0.08f));
        pill.RaycastTarget = false;
        pill.RectTransform.Place(0.5f, 0, 0, 662, 430, 80);
        HudStyle.Icon("Stopwatch", pill.Transform, SettingPictures.Stopwatch).RectTransform.Place(0, 0.5f, 14, 0, 66, 66);
        // The left inset of 84 clears the stopwatch, which spans 14 to 80.
        HudStyle.Text("Seconds", pill.Transform, "FOR " + offer.Seconds.ToString(CultureInfo.InvariantCulture) + " SECONDS", 36, HudColors.Ink)
            .RectTransform.Stretch(84, 0, 16, 0);

        popUp.btn_Accept = HudStyle.Chunky(PopUpNames.Accept, card, HudColors.Green, HudColors.GreenDeep, 44, out var content);
        popUp.btn_Accept.RectTransform.Place(0.5f, 1, 0, -104, 520, 136);
        // The right inset of 110 is the room the play icon takes: 34 from the edge plus its width
        // of 76.
        HudStyle.Title("Text", content, "GET IT", 62).RectTransform.Stretch(20, 6, 110, 10);
        var play = HudStyle.Icon("Play", content, ButtonPictures.Play);
        play.RectTransform.Place(1, 0.5f, -34, -3, 76, 76);
        HudStyle.FinishButton(popUp.btn_Accept);
        HudStyle.VideoButton(popUp.btn_Accept, play, waitsForVideo: false);
        HudStyle.Text("Break", card, "after a short bonus break", 34, HudColors.InkSoft, bold: false)
            .RectTransform.Place(0.5f, 1, 0, -46, 700, 48);

        popUp.btn_Close = HudStyle.PictureButton(PopUpNames.Close, card, ButtonPictures.Close);
        // Hangs 34 units past the card's top right corner.
        popUp.btn_Close.RectTransform.Place(1, 0, 34, -34, 116, 116);
        return popUp;
    }
}
