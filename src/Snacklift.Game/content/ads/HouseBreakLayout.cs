/*
 * Assembles the bonus break's screen in code and hands back the component that answers rewarded
 * videos with it. Build runs top-down: a canvas, a see-through overlay filling it, a card in the
 * middle, then the card's texts, ring and skip button. Each element is parented to one made
 * earlier, so the order of creation matters. Only the four parts the service works with are handed
 * to it at the end; the rest is fixed decoration. Each call makes another canvas and service.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Ads;
using Snacklift.Game.Content.Art;

namespace Snacklift.Game.Content.Ads;

/// <summary>The bonus-break overlay of <see cref="HouseRewardedVideos"/>: a dimmed backdrop, a card, a countdown ring.</summary>
public static class HouseBreakLayout
{
    private static readonly Color Ink = HousePalette.Ink;
    private static readonly Color Cream = HousePalette.Cream;
    private static readonly Color Grape = HousePalette.Grape;
    private static readonly Color Sunshine = HousePalette.Sunshine;

    /// <summary>Builds the overlay on its own canvas above the popups and returns the wired service.</summary>
    public static HouseRewardedVideos Build()
    {
        var canvas = Canvas.Create("Canvas_HouseBreak", Canvas.PopupOrder + 50);
        // At 0.72 alpha, 28% of the picture behind still shows through.
        var overlay = UiBuilder.AddPanel("Overlay", canvas.Transform, Ink.WithAlpha(0.72f));
        overlay.RectTransform.Stretch();

        var card = UiBuilder.AddPanel("Card", overlay.Transform, Cream, PanelStyle.Rounded(56).Shaded(0.08f).Outlined(6, Ink).WithShadow(18));
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820, 900));

        var title = UiBuilder.AddLabel("Title", card.Transform, "Bonus break!", 84, Grape);
        title.Bold = true;
        title.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(760, 110));

        var subtitle = UiBuilder.AddLabel("Subtitle", card.Transform, "Your reward is on its way", 46, Ink);
        subtitle.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 180), new Vector2(760, 70));

        var track = UiBuilder.AddPanel("RingTrack", card.Transform, Grape.WithAlpha(0.18f), PanelStyle.Circle);
        track.RaycastTarget = false;
        track.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(360, 360));
        var ring = UiBuilder.AddPanel("Ring", track.Transform, Sunshine, PanelStyle.Circle.Outlined(10, Ink));
        ring.RaycastTarget = false;
        // The disc fills as a pie from the top and starts empty; the fill amount is the fraction
        // shown, so 0.25 is a quarter turn.
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        ring.FillAmount = 0f;
        ring.RectTransform.Stretch();
        // Covers the middle of the disc to make it a ring: 60 off each side of the 360 track
        // leaves a 240 hole and a band 60 wide. It must come after the ring and before the count,
        // as later siblings draw on top.
        var hole = UiBuilder.AddPanel("Hole", track.Transform, Cream, PanelStyle.Circle);
        hole.RaycastTarget = false;
        hole.RectTransform.Stretch(60, 60, 60, 60);
        var count = UiBuilder.AddLabel("Count", track.Transform, "3", 140, Ink);
        count.Bold = true;
        count.RectTransform.Stretch();

        var skip = UiBuilder.AddButton("Btn_Skip", card.Transform, Color.FromHex("#B8B2C8"), PanelStyle.Rounded(36).Shaded(0.2f).Outlined(5, Ink).WithShadow(8), "Skip", 52);
        skip.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(360, 120));
        // The label is the one AddButton makes for the "Skip" text; without it the next line would
        // throw.
        var skipLabel = skip.GetComponentInChildren<Label>()!;
        skipLabel.Bold = true;
        skipLabel.OutlineWidth = 4;
        skipLabel.OutlineColor = Ink;

        // The service sits on the canvas, not on the overlay, so hiding the overlay leaves the
        // service's own object active.
        var service = canvas.GameObject.AddComponent<HouseRewardedVideos>();
        service.obj_Overlay = overlay.GameObject;
        service.image_Ring = ring;
        service.text_Count = count;
        service.btn_Skip = skip;
        return service;
    }
}
