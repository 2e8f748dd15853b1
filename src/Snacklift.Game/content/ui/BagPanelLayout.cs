/*
 * Builds the bag menu once and hands back its Panel_Bag with the fields wired. Build makes the
 * framed card, then the two pages, and last the tabs, because each tab is given the page it
 * belongs to. WeightPage fills a scroll list through Row, and SkinPage places two lifter cards and
 * their colour swatches through Lifter and Swatches. Nothing here reacts to presses or reads the
 * save: the objects are stored in component fields for those components to use. Within a parent,
 * later children draw over earlier ones, so the order of the Add calls matters.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Content.Art.Characters;
using Snacklift.Game.Content.Art.Pictures;
using Snacklift.Game.Ui.Menus;

namespace Snacklift.Game.Content.Ui;

/// <summary>The bag: tabs for foods and skins, a scrolling list with a row per weight, and the skins page.</summary>
internal static class BagPanelLayout
{
    private const float CardWidth = 960;
    private const float CardHeight = 1480;
    private const float RowHeight = 164;
    /// <summary>
    /// Rows repeat every 164 + 14 = 178 units; Row and the content height in WeightPage must both
    /// use this step.
    /// </summary>
    private const float RowGap = 14;

    /// <summary>
    /// The row count is fixed here: cbtn_Bag_Weights gets exactly this many entries, and the index
    /// of an entry is its row number. HudBuilder passes the number of weights, having checked that
    /// there are enough icons.
    /// </summary>
    public static Panel_Bag Build(Transform parent, int rows)
    {
        var card = MenuFrame.Build("Panel_Bag", parent, "BAG", HudColors.Coral, CardWidth, CardHeight, HudNames.BagClose, out var close, out var root);
        var bag = root.AddComponent<Panel_Bag>();
        bag.btn_Close = close;

        // Leaves a margin of 36 at the left, right and bottom: 36 + 888 = 924 of 960 across, and
        // 232 + 1212 = 1444 of 1480 down. The 232 above is kept for the title and tabs.
        var pages = UiBuilder.AddElement("Pages", card).TopLeft(36, 232, CardWidth - 72, CardHeight - 268);
        bag.panel_Weight = WeightPage(pages, rows, out var rowsBuilt);
        bag.cbtn_Bag_Weights = rowsBuilt;
        bag.panel_Skin = SkinPage(pages);
        // The tabs are 960 / 2 - 72 = 408 wide. FOODS spans 60 to 468 and SKINS 492 to 900, which
        // leaves 24 between them and 60 at either side. The pages must already be set, since they
        // are passed in here.
        bag.btn_Weight = Tab(card, HudNames.BagWeightTab, "FOODS", 60, bag.panel_Weight);
        bag.btn_Skin = Tab(card, HudNames.BagSkinTab, "SKINS", (CardWidth / 2f) + 12, bag.panel_Skin);
        return bag;
    }

    private static Button Tab(RectTransform card, string name, string text, float x, GameObject page) =>
        MenuFrame.Tab(card, name, text, x, (CardWidth / 2f) - 72, page);

    /// <summary>
    /// Returns the scroll view as the page to show or hide, and the row components in index order
    /// through the out parameter. Zero rows give an empty array and a content height of 0.
    /// </summary>
    private static GameObject WeightPage(RectTransform pages, int rows, out Btn_Bag_Weight[] built)
    {
        var list = UiBuilder.AddScrollView("WeightList", pages, out var content);
        list.RectTransform.Stretch();
        built = new Btn_Bag_Weight[rows];
        for (var i = 0; i < rows; i++)
        {
            built[i] = Row(content, i);
        }

        // Rows are placed by hand, so the scrolling height must be set to match. With 10 rows it
        // is 1780, and the last row ends at 9 * 178 + 7 + 164 = 1773, leaving the same half gap of
        // 7 as before the first.
        content.SizeDelta = new Vector2(0, rows * (RowHeight + RowGap));
        return list.GameObject;
    }

    /// <summary>
    /// Makes one row with its in-use mark, its USE button and its locked cover all present, and
    /// stores each in the Btn_Bag_Weight that has to switch between them. Name and power are left
    /// as empty texts, as they depend on the weight.
    /// </summary>
    private static Btn_Bag_Weight Row(RectTransform content, int index)
    {
        var row = UiBuilder.AddElement("Bag_Weight_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), content);
        // Anchored across the full width at y = 0, so the offset alone places the row: index 0
        // sits at 7, index 1 at 185. The width of -24 is relative to the content and leaves 12
        // free at each side.
        row.AnchorMin = Vector2.Zero;
        row.AnchorMax = new Vector2(1, 0);
        row.Pivot = new Vector2(0.5f, 0);
        row.AnchoredPosition = new Vector2(0, (index * (RowHeight + RowGap)) + (RowGap / 2f));
        row.SizeDelta = new Vector2(-24, RowHeight);

        var weight = row.GameObject.AddComponent<Btn_Bag_Weight>();

        var background = HudStyle.Well("Background", row, 34);
        background.RectTransform.Stretch();
        var border = UiBuilder.AddPanel("InUse", row, HudColors.SunshineLight, PanelStyle.Rounded(34).Outlined(7, HudColors.SunshineDeep));
        border.RectTransform.Stretch();
        var check = UiBuilder.AddPanel("CheckBadge", border.Transform, HudColors.Green, PanelStyle.Circle.Shaded(0.25f).Outlined(4, HudColors.Ink));
        check.RectTransform.Place(1, 0.5f, -150, 0, 76, 76);
        HudStyle.Icon("Check", check.Transform, ButtonPictures.Check).RectTransform.Stretch(8, 8, 8, 8);
        var inUse = HudStyle.Text("InUseText", border.Transform, "IN USE", 34, HudColors.SunshineDeep);
        inUse.RectTransform.Place(1, 0.5f, -24, 0, 120, 60);
        // The mark starts hidden. It uses the same right end of the row as the USE button added
        // later (the check takes 150 to 226 from the edge, the button 24 to 244), so the two are
        // not meant to be seen together.
        border.GameObject.SetActive(false);
        weight.obj_Border = border.GameObject;

        var iconWell = UiBuilder.AddPanel("IconWell", row, HudColors.White, PanelStyle.Circle.Shaded(0.1f).Outlined(4, HudColors.CreamDeep));
        iconWell.RectTransform.Place(0, 0.5f, 18, 0, 132, 132);
        weight.image_Icon = HudStyle.Icon("Icon", iconWell.Transform, CurrencyPictures.Coin);
        weight.image_Icon.RectTransform.Stretch(14, 14, 14, 14);
        weight.text_Name = HudStyle.Text("Name", row, "", 44);
        weight.text_Name.HorizontalAlignment = HorizontalAlignment.Left;
        weight.text_Name.ShrinkToFit = true;
        weight.text_Name.RectTransform.TopLeft(172, 26, 420, 58);
        HudStyle.Icon("Dumbbell", row, CurrencyPictures.Dumbbell).RectTransform.TopLeft(168, 88, 54, 54);
        var plus = HudStyle.Text("Plus", row, "+", 40, HudColors.GreenDeep);
        plus.RectTransform.TopLeft(224, 86, 30, 56);
        weight.text_power = HudStyle.Text("Power", row, "", 40, HudColors.GreenDeep);
        weight.text_power.HorizontalAlignment = HorizontalAlignment.Left;
        weight.text_power.RectTransform.TopLeft(252, 86, 300, 56);

        // An empty holder, so that hiding obj_Unlock takes the USE button with it while the icon,
        // name and power stay visible.
        var unlocked = UiBuilder.AddElement("Unlocked", row);
        unlocked.Stretch();
        var use = HudStyle.TextButton(HudNames.BagUse(index), unlocked, "USE", 50, HudColors.Green, HudColors.GreenDeep, 32);
        use.RectTransform.Place(1, 0.5f, -24, 0, 220, 100);
        weight.btn_Use = use;
        weight.obj_Unlock = unlocked.GameObject;

        // Over the whole row, taking its presses, so nothing of a locked row can be used.
        var locked = UiBuilder.AddPanel("Locked", row, HudColors.Cream.WithAlpha(0.72f), PanelStyle.Rounded(34));
        locked.RectTransform.Stretch();
        HudStyle.Icon("Lock", locked.Transform, ButtonPictures.Lock).RectTransform.Place(1, 0.5f, -150, 0, 92, 92);
        var lockedText = HudStyle.Text("LockedText", locked.Transform, "LOCKED", 34, HudColors.InkSoft);
        lockedText.RectTransform.Place(1, 0.5f, -18, 0, 130, 60);
        weight.obj_Lock = locked.GameObject;
        return weight;
    }

    /// <summary>
    /// Builds both lifters' controls in the order character 0 (boy), character 1 (girl). That
    /// number sets the column and goes into the swatch names, so it must agree between Lifter and
    /// Swatches.
    /// </summary>
    private static GameObject SkinPage(RectTransform pages)
    {
        var page = UiBuilder.AddElement("SkinPage", pages);
        page.Stretch();
        var skin = page.GameObject.AddComponent<Panel_Skin>();
        skin.portraitOf = SelectionPortraits.Of;

        var heading = HudStyle.Text("Heading", page, "WHO LIFTS?", 50);
        heading.RectTransform.TopLeft(0, 0, CardWidth - 72, 70);

        (skin.btn_Boy, skin.image_Boy, skin.obj_BoyChosen) = Lifter(page, 0, "BOY", HudNames.SkinBoy);
        (skin.btn_Girl, skin.image_Girl, skin.obj_GirlChosen) = Lifter(page, 1, "GIRL", HudNames.SkinGirl);
        (skin.btn_BoyColours, skin.obj_BoyRings) = Swatches(page, 0, CharacterLook.BoyOutfits);
        (skin.btn_GirlColours, skin.obj_GirlRings) = Swatches(page, 1, CharacterLook.GirlOutfits);

        var hint = HudStyle.Text("Hint", page, "Press a lifter to play as them. Each keeps the colour you pick.", 34, HudColors.InkSoft, bold: false);
        hint.Wrap = true;
        hint.RectTransform.TopLeft(40, 900, CardWidth - 152, 110);

        // Only this page is switched off, so the bag starts on the foods list.
        page.GameObject.SetActive(false);
        return page.GameObject;
    }

    private const float LifterWidth = 420;
    private const float LifterHeight = 620;

    /// <summary>
    /// Left edge of a lifter's column: 12 for character 0 and 456 for character 1. The second ends
    /// at 876 of the page's 888, so both sides keep 12.
    /// </summary>
    private static float LifterX(int character) => 12 + (character * (LifterWidth + 24));

    /// <summary>A lifter's card: the portrait (a button that chooses them), their name, and the mark of the one playing.</summary>
    private static (Button Button, Image Portrait, GameObject Chosen) Lifter(RectTransform page, int character, string name, string buttonName)
    {
        // The panel is both the card's face and the button's target graphic, so a press anywhere
        // on the portrait card counts.
        var slot = UiBuilder.AddPanel(buttonName, page, HudColors.CreamDeep, PanelStyle.Rounded(40).Shaded(0.08f));
        slot.RectTransform.TopLeft(LifterX(character), 90, LifterWidth, LifterHeight);
        var button = slot.GameObject.AddComponent<Button>();
        button.TargetGraphic = slot;
        button.PressScale = 0.97f;

        // Added before the portrait and name so that it draws behind them. It covers the whole
        // card, so it must not be a raycast target or it would take the presses meant for the
        // button.
        var chosen = UiBuilder.AddPanel("Chosen", slot.Transform, HudColors.SunshineLight, PanelStyle.Rounded(40).Outlined(8, HudColors.SunshineDeep));
        chosen.RaycastTarget = false;
        chosen.RectTransform.Stretch();
        var badge = UiBuilder.AddPanel("CheckBadge", chosen.Transform, HudColors.Green, PanelStyle.Circle.Shaded(0.25f).Outlined(4, HudColors.Ink));
        badge.RectTransform.Place(1, 0, -18, 18, 76, 76);
        HudStyle.Icon("Check", badge.Transform, ButtonPictures.Check).RectTransform.Stretch(8, 8, 8, 8);
        HudStyle.Text("Playing", chosen.Transform, "PLAYING", 32, HudColors.SunshineDeep).RectTransform.Place(0, 0, 24, 30, 200, 50);

        // The caption also picks the picture: exactly "BOY" gives the boy, any other text the
        // girl. Changing the caption means changing this test too.
        var portrait = HudStyle.Icon("Portrait", slot.Transform, name == "BOY" ? SelectionPortraits.Boy : SelectionPortraits.Girl);
        portrait.RectTransform.Stretch(30, 70, 30, 90);
        HudStyle.Title("Name", slot.Transform, name, 52).RectTransform.Place(0.5f, 1, 0, -18, 300, 70);
        return (button, portrait, chosen.GameObject);
    }

    /// <summary>The outfit colours under a lifter's card: a round button each, and a ring round the one worn.</summary>
    private static (Button[] Buttons, GameObject[] Rings) Swatches(RectTransform page, int character, Color[] palette)
    {
        const float size = 70;
        const float gap = 14;
        var buttons = new Button[palette.Length];
        var rings = new GameObject[palette.Length];
        // Centres the row under its card. Five colours take 5 * 70 + 4 * 14 = 406 of 420, so the
        // boy's row starts at 12 + 7 = 19; a sixth would need 490 and stick out 35 at each side.
        var rowWidth = (palette.Length * size) + ((palette.Length - 1) * gap);
        var left = LifterX(character) + ((LifterWidth - rowWidth) / 2f);
        HudStyle.Text("OutfitLabel", page, "OUTFIT", 32, HudColors.InkSoft).RectTransform.TopLeft(LifterX(character), 730, LifterWidth, 46);
        for (var i = 0; i < palette.Length; i++)
        {
            var x = left + (i * (size + gap));
            // A sunshine halo behind the swatch worn, as the playing lifter's card is marked.
            var ring = UiBuilder.AddPanel("Ring", page, HudColors.Sunshine, PanelStyle.Circle.Outlined(4, HudColors.SunshineDeep));
            ring.RaycastTarget = false;
            // The ring reaches 11 beyond the swatch on every side, which is less than the gap of
            // 14, so it never covers the neighbouring swatch. It is added before its own swatch to
            // lie behind it.
            ring.RectTransform.TopLeft(x - 11, 788 - 11, size + 22, size + 22);
            rings[i] = ring.GameObject;
            var swatch = UiBuilder.AddPanel(HudNames.SkinColour(character, i), page, palette[i], PanelStyle.Circle.Shaded(0.25f).Outlined(4, HudColors.Ink).WithShadow(4));
            swatch.RectTransform.TopLeft(x, 788, size, size);
            var button = swatch.GameObject.AddComponent<Button>();
            button.TargetGraphic = swatch;
            button.PressScale = 0.9f;
            buttons[i] = button;
        }

        return (buttons, rings);
    }
}
