/*
 * Builds two equal cards side by side and stores their panel components on the in-game panel. Each
 * card is put together from the same helpers for its header, icon, name and gain, which take
 * positions and sizes because the two icons differ in size. The left card then gets a timer bar,
 * the right one a purchase button and a free button that share a row. The tutorial layout reads
 * the right card's purchase button, so these cards must exist before it runs.
 */
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Content.Art.Pictures;
using Snacklift.Game.Content.Ui.Looks;
using Snacklift.Game.Ui.Hud;

namespace Snacklift.Game.Content.Ui;

/// <summary>The two cards above the bottom row: the lift panel (left) and the next weight (right).</summary>
internal static class WeightCardsLayout
{
    /// <summary>
    /// The cards span 1296 to 1614 down the screen.
    /// </summary>
    private const float CardTop = 1296;
    private const float CardWidth = 500;
    private const float CardHeight = 318;

    public static void Build(Panel_InGame inGame, Transform root)
    {
        inGame.currentWeight = LiftCard(root);
        inGame.nextWeight = NextCard(root);
    }

    private static Panel_CurrentWeight LiftCard(Transform root)
    {
        var card = HudStyle.Card("Panel_CurrentWeight", root);
        card.RectTransform.TopLeft(30, CardTop, CardWidth, CardHeight);
        Header(card.Transform, "LIFTING", HudColors.SkyDeep);

        var panel = card.GameObject.AddComponent<Panel_CurrentWeight>();
        // The well ends at 20 + 160 = 180, so the texts start at 196, 16 units clear of it. The
        // other card keeps the same gap: 20 + 132 = 152, then 168. Change the size and the text
        // offsets together.
        panel.image_Icon = IconWell(card.Transform, 160);
        panel.text_WeightName = Name(card.Transform, 196, 300);
        panel.text_PowerAmount = Gain(card.Transform, 196, 136, 52);
        var caption = HudStyle.Text("PerLift", card.Transform, "per lift", 30, HudColors.InkSoft, bold: false);
        caption.HorizontalAlignment = HorizontalAlignment.Left;
        caption.RectTransform.TopLeft(198, 196, 280, 36);

        var track = UiBuilder.AddPanel("TimerTrack", card.Transform, HudColors.Ink.WithAlpha(0.14f), PanelStyle.Rounded(24));
        track.RectTransform.TopLeft(22, 246, CardWidth - 44, 48);
        var fill = UiBuilder.AddPanel("Timer", track.Transform, HudColors.Green, PanelStyle.Rounded(20).Shaded(0.35f));
        // The 5-unit inset leaves the track showing as a rim round the fill.
        fill.RectTransform.Stretch(5, 5, 5, 5);
        fill.FillMethod = FillMethod.Horizontal;
        // The bar starts empty and switched off, so only the bare track shows until the fill is
        // activated and its amount raised.
        fill.FillAmount = 0;
        fill.GameObject.SetActive(false);
        panel.image_Timer = fill;
        return panel;
    }

    private static Panel_NextWeight NextCard(Transform root)
    {
        var card = HudStyle.Card("Panel_NextWeight", root);
        // Measured back from the right edge of a 1080-wide layout: 1080 - 30 - 500 = 550. The left
        // card ends at 530, so the gap is 20.
        card.RectTransform.TopLeft(1080 - 30 - CardWidth, CardTop, CardWidth, CardHeight);
        Header(card.Transform, "NEXT FOOD", HudColors.GreenDeep);

        var panel = card.GameObject.AddComponent<Panel_NextWeight>();
        panel.image_Icon = IconWell(card.Transform, 132);
        panel.text_WeightName = Name(card.Transform, 168, 322);
        panel.text_PowerAmount = Gain(card.Transform, 168, 124, 44);

        var buy = HudStyle.Chunky(HudNames.NextWeightPurchase, card.Transform, HudColors.Green, HudColors.GreenDeep, 30, out var buyContent);
        buy.RectTransform.TopLeft(18, 206, 258, 96);
        HudStyle.Icon("Coin", buyContent, CurrencyPictures.Coin).RectTransform.Place(0, 0.5f, 10, 0, 62, 62);
        var price = HudStyle.Title("Price", buyContent, "0", 46);
        price.RectTransform.Stretch(74, 0, 8, 0);
        panel.btn_Purchase = HudStyle.FinishButton(buy);
        panel.text_PurchaseAmount = price;

        // The holder carries the position and the button only stretches over it, so switching the
        // holder off hides the whole offer. It starts 12 units after the purchase button ends at
        // 276.
        var freeHolder = UiBuilder.AddElement("FreeWithAds", card.Transform).TopLeft(288, 206, 194, 96);
        var free = HudStyle.Chunky(HudNames.NextWeightFree, freeHolder, HudColors.Grape, HudColors.GrapeDeep, 30, out var freeContent);
        free.RectTransform.Stretch();
        HudStyle.Title("Text", freeContent, "FREE", 40).RectTransform.Stretch(8, 0, 62, 0);
        var play = HudStyle.Icon("Play", freeContent, ButtonPictures.Play);
        play.RectTransform.Place(1, 0.5f, -12, 0, 50, 50);
        panel.btn_FreeWithAds = HudStyle.FinishButton(free);
        HudStyle.VideoButton(free, play);
        panel.obj_Btn_FreeWithAds = freeHolder.GameObject;

        // Until the free button is offered, buying takes the whole row.
        var widen = buy.GameObject.AddComponent<WidenWhenAlone>();
        // The partner is the same object the panel keeps as obj_Btn_FreeWithAds, so one switch
        // governs both the offer and the purchase button's width.
        widen.partner = freeHolder.GameObject;
        // Must match the width the button was placed with above, or it would overlap the free
        // button or leave a wider gap.
        widen.sharedWidth = 258;
        // 500 - 36 = 464, so from its left edge at 18 the button reaches 482, exactly where the
        // free button ends.
        widen.aloneWidth = CardWidth - 36;
        return panel;
    }

    private static void Header(Transform card, string text, Engine.Graphics.Color color)
    {
        var header = HudStyle.Text("Header", card, text, 30, color);
        header.HorizontalAlignment = HorizontalAlignment.Left;
        header.RectTransform.TopLeft(26, 14, 300, 40);
    }

    private static Image IconWell(Transform card, float size)
    {
        var well = UiBuilder.AddPanel("IconWell", card, HudColors.White, PanelStyle.Rounded(34).Shaded(0.1f).Outlined(4, HudColors.CreamDeep));
        well.RectTransform.TopLeft(20, 60, size, size);
        // The coin is only the starting picture; the image is returned so that the panel can hold
        // it.
        var icon = HudStyle.Icon("Icon", well.Transform, CurrencyPictures.Coin);
        icon.RectTransform.Stretch(10, 10, 10, 10);
        return icon;
    }

    private static Label Name(Transform card, float x, float width)
    {
        var name = HudStyle.Text("Name", card, "", 42);
        name.HorizontalAlignment = HorizontalAlignment.Left;
        // Names vary in length while the box is fixed, so a long one gets smaller text.
        name.ShrinkToFit = true;
        // The width given runs almost to the card's edge; taking off 20 keeps a margin, as in 196
        // + 280 = 476 of 500.
        name.RectTransform.TopLeft(x, 64, width - 20, 60);
        return name;
    }

    /// <summary>A dumbbell, a "+" and the number a lift earns, in green.</summary>
    private static Label Gain(Transform card, float x, float y, float size)
    {
        // Every offset grows with the size, so the three parts always meet. With x = 168 and size
        // = 44, the dumbbell spans 164 to 222, the plus 222 to 248.4, and the number starts at
        // 248.4.
        HudStyle.Icon("Dumbbell", card, CurrencyPictures.Dumbbell).RectTransform.TopLeft(x - 4, y, size + 14, size + 14);
        var plus = HudStyle.Text("Plus", card, "+", size, HudColors.GreenDeep);
        plus.RectTransform.TopLeft(x + size + 10, y, size * 0.6f, size + 12);
        var amount = HudStyle.Text("Power", card, "0", size, HudColors.GreenDeep);
        amount.HorizontalAlignment = HorizontalAlignment.Left;
        amount.RectTransform.TopLeft(x + (size * 1.6f) + 10, y, 220, size + 12);
        return amount;
    }
}
