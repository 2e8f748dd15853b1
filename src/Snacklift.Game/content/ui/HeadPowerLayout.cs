/*
 * Builds the offer and the countdown for each of the four head powers, and returns the
 * Panel_HeadPower that holds them. Offer makes a round button inside a timer ring, and Countdown
 * makes a card with the seconds left. All eight are placed on the same slot, so what is visible
 * depends on which objects are active: the countdowns are switched off here, while the offers are
 * left as built. Each power uses the same picture and caption in both of its forms, so change them
 * in pairs.
 */
using System.Globalization;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Content.Art.Pictures;
using Snacklift.Game.Content.Ui.Looks;
using Snacklift.Game.GameControl;

namespace Snacklift.Game.Content.Ui;

/// <summary>
/// The head powers, in the right column under the sell offer: one slot holds the offer (a coral
/// button in a 15-second timer ring) and, once taken, the head power's countdown. Offers and head
/// powers come one at a time, so the four of each share the slot.
/// </summary>
internal static class HeadPowerLayout
{
    /// <summary>The slot: right-aligned 28 units from the edge, below the sell offer (206 to 442).</summary>
    public const float SlotTop = 466;
    /// <summary>
    /// The slot runs from 466 to 702 down the screen, starting 24 below the end of the sell offer.
    /// </summary>
    public const float SlotSize = 236;
    private const float SlotRight = 28;

    public static Panel_HeadPower Build(Transform root)
    {
        var holder = UiBuilder.AddElement("Panel_HeadPower", root);
        holder.Stretch();
        var panel = holder.GameObject.AddComponent<Panel_HeadPower>();
        panel.btn_5xAutoClick = Offer(holder, "Offer_5xAutoClick", HudNames.AutoClick5x, HeadPowerPictures.AutoClick5x, "5X TAP");
        panel.btn_5LVLEatingSpeed = Offer(holder, "Offer_5LVLEatingSpeed", HudNames.EatingSpeed5Lvl, HeadPowerPictures.EatingSpeed, "FAST EAT");
        panel.btn_5LVLEarning = Offer(holder, "Offer_5LVLEarning", HudNames.Earning5Lvl, HeadPowerPictures.Earning, "+5 EARN");
        panel.btn_5LVLFood = Offer(holder, "Offer_5LVLFood", HudNames.Food5Lvl, HeadPowerPictures.Food, "+5 FOOD");
        panel.power_5xAutoClick = Countdown(holder, "Timer_5xAutoClick", HeadPowerPictures.AutoClick5x, "5X TAP", PowerDurations.AutoClick5x);
        panel.power_5LVLEatingSpeed = Countdown(holder, "Timer_5LVLEatingSpeed", HeadPowerPictures.EatingSpeed, "FAST EAT", PowerDurations.EatingSpeed5Lvl);
        panel.power_5LVLEarning = Countdown(holder, "Timer_5LVLEarning", HeadPowerPictures.Earning, "+5 EARN", PowerDurations.Earning5Lvl);
        panel.power_5LVLFood = Countdown(holder, "Timer_5LVLFood", HeadPowerPictures.Food, "+5 FOOD", PowerDurations.Food5Lvl);
        return panel;
    }

    /// <summary>
    /// The holder carries the Btn_HeadPower and the ring, while the button sits on the disc inside.
    /// Hiding the holder therefore removes the whole offer, and buttonName names the disc, not the
    /// holder.
    /// </summary>
    private static Btn_HeadPower Offer(Transform parent, string holderName, string buttonName, Picture icon, string caption)
    {
        var main = UiBuilder.AddElement(holderName, parent).Place(1, 0, -SlotRight, SlotTop, SlotSize, SlotSize);
        HudStyle.Icon("Track", main, SettingPictures.TimerTrack).RectTransform.Stretch();
        var ring = HudStyle.Icon("Timer", main, SettingPictures.TimerRing);
        ring.RectTransform.Stretch();
        // The ring is drawn as a radial fill starting at the top, so its fill can show the time
        // left. The track added before it stays whole and shows wherever the ring is not filled.
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;

        var disc = UiBuilder.AddPanel(buttonName, main, HudColors.Coral, PanelStyle.Circle.Shaded(0.3f).Outlined(HudStyle.InkLine, HudColors.Ink).WithShadow(10));
        // 170 in a slot of 236 leaves 33 all round for the ring. The pulse is put on the disc
        // alone, so the ring keeps still.
        disc.RectTransform.Place(0.5f, 0.5f, 0, 0, 170, 170);
        var button = disc.GameObject.AddComponent<Button>();
        button.TargetGraphic = disc;
        button.PressScale = 0.92f;
        disc.GameObject.AddComponent<PulseMotion>();
        var picture = HudStyle.Icon("Icon", disc.Transform, icon);
        picture.RectTransform.Place(0.5f, 0, 0, 14, 96, 96);
        var text = HudStyle.Title("Caption", disc.Transform, caption, 30, HudColors.SunshineLight);
        text.ShrinkToFit = true;
        text.RectTransform.Stretch(16, 104, 16, 26);
        var badge = HudStyle.VideoBadge(disc.Transform, 56);
        // Hangs 24 below the disc's edge, with the other 32 of its 56 units over the disc.
        badge.RectTransform.Place(0.5f, 1, 0, 24, 56, 56);
        // Comes after the picture, caption and badge because it is given all of them.
        HudStyle.VideoButton(button, HudStyle.BadgePlay(badge), disc, picture, text, badge);

        var offer = main.GameObject.AddComponent<Btn_HeadPower>();
        offer.btn = button;
        offer.image_Timer = ring;
        return offer;
    }

    /// <summary>
    /// The seconds serve twice, as the first number shown and as powerSecond, so the text and the
    /// duration agree from the start.
    /// </summary>
    private static Panel_Power Countdown(Transform parent, string name, Picture icon, string caption, int seconds)
    {
        var card = UiBuilder.AddPanel(name, parent, HudColors.Coral, PanelStyle.Rounded(48).Shaded(0.25f).Outlined(HudStyle.InkLine, HudColors.Ink).WithShadow(10));
        card.RectTransform.Place(1, 0, -SlotRight, SlotTop, SlotSize, SlotSize);
        HudStyle.Icon("Icon", card.Transform, icon).RectTransform.Place(0, 0, 14, 20, 104, 104);
        var text = HudStyle.Title("Seconds", card.Transform, seconds.ToString(CultureInfo.InvariantCulture), 70, HudColors.SunshineLight);
        // The digits begin at 118, just where the icon ends (14 + 104). They share the upper part
        // with the unit, and the caption takes the strip from 150 down.
        text.RectTransform.Stretch(118, 18, 10, 124);
        HudStyle.Title("Unit", card.Transform, "SEC", 26).RectTransform.Stretch(118, 108, 10, 96);
        var label = HudStyle.Title("Caption", card.Transform, caption, 34);
        label.ShrinkToFit = true;
        label.RectTransform.Stretch(12, 150, 12, 28);

        var power = card.GameObject.AddComponent<Panel_Power>();
        power.powerSecond = seconds;
        power.text_Timer = text;
        // Starts hidden, so the slot is free for an offer until the power is taken.
        card.GameObject.SetActive(false);
        return power;
    }
}
