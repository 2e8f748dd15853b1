/*
 * Builds the settings menu on the shared menu frame and wires each control into the component that
 * runs it. Build makes the card, the two pages and their tabs, then fills the game page through
 * Row and VolumeSlider and the other through SavesPage, which also receives the save keeper. The
 * frame's root is already hidden when the components are added to it. Positions are worked out by
 * hand from the constants below, so a changed size has to be followed through the offsets that
 * depend on it.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Content.Art.Pictures;
using Snacklift.Game.Saves;
using Snacklift.Game.Ui.Menus;

namespace Snacklift.Game.Content.Ui;

/// <summary>
/// The settings panel, two pages behind tabs. GAME: the sound row (its on/off switch and the
/// master volume under it), vibration and fullscreen, each with an on/off switch, and the keys.
/// SAVES: the backups, newest first, and export, import and start over.
/// </summary>
internal static class SettingPanelLayout
{
    private const float CardWidth = 900;
    /// <summary>
    /// The pages start at 232 and are 268 shorter than the card, 1232 units, which leaves 36 below
    /// them. The status text on the saves page reaches down to 1220, so there is little room to
    /// shrink this.
    /// </summary>
    private const float CardHeight = 1500;
    private const float PageWidth = CardWidth - 72;
    private const float RowWidth = 752;
    /// <summary>
    /// Centres the rows on the page: (828 - 752) / 2 = 38 on either side.
    /// </summary>
    private const float RowX = (PageWidth - RowWidth) / 2f;

    /// <summary>Rows for the backups: as many as the store keeps of every kind together.</summary>
    private const int BackupRows = 8;

    /// <summary>
    /// Together with the gap this gives a pitch of 134, used both to place each row and to size the
    /// scrolled content; the two must agree or the last rows fall outside it.
    /// </summary>
    private const float BackupRowHeight = 122;
    private const float BackupRowGap = 12;

    /// <summary>
    /// Answers the panel component on the menu's root. The root stays hidden, and of the pages only
    /// the saves page is switched off, so the game page is the one that shows when the menu is
    /// first opened.
    /// </summary>
    public static Panel_Setting Build(Transform parent, SaveKeeper keeper)
    {
        var card = MenuFrame.Build("Panel_Setting", parent, "SETTINGS", HudColors.Grape, CardWidth, CardHeight, HudNames.SettingClose, out var close, out var root);
        var panel = root.AddComponent<Panel_Setting>();
        panel.btn_Close = close;

        var pagesArea = UiBuilder.AddElement("Pages", card).TopLeft(36, 232, PageWidth, CardHeight - 268);
        var game = UiBuilder.AddElement("GamePage", pagesArea);
        game.Stretch();
        var saves = UiBuilder.AddElement("SavesPage", pagesArea);
        saves.Stretch();

        var pages = root.AddComponent<Setting_Pages>();
        pages.panel_Game = game.GameObject;
        pages.panel_Saves = saves.GameObject;
        pages.btn_Game = Tab(card, HudNames.SettingGameTab, "GAME", 60, game.GameObject);
        pages.btn_Saves = Tab(card, HudNames.SettingSavesTab, "SAVES", (CardWidth / 2f) + 12, saves.GameObject);

        // Rows are stacked by hand with 30 between them: sound 0 to 380, vibration 410 to 620,
        // fullscreen 650 to 860. Sound is taller because the volume controls go into the same
        // well, which is why only this call keeps the row.
        panel.btn_SoundToggle = Row(game, 0, 380, "SOUND", HudNames.SoundToggle, SettingPictures.SoundOn, SettingPictures.SoundOff, out panel.obj_Sound_On, out panel.obj_Sound_Off, out var soundRow);
        VolumeSlider(soundRow.RectTransform);
        panel.btn_VibrateToggle = Row(game, 410, 210, "VIBRATION", HudNames.VibrateToggle, SettingPictures.VibrateOn, SettingPictures.VibrateOff, out panel.obj_Vibrate_On, out panel.obj_Vibrate_Off, out _);
        var fullscreen = root.AddComponent<Setting_Fullscreen>();
        fullscreen.btn_Toggle = Row(game, 650, 210, "FULLSCREEN", HudNames.FullscreenToggle, SettingPictures.FullscreenOn, SettingPictures.FullscreenOff, out fullscreen.obj_On, out fullscreen.obj_Off, out _);

        var keys = HudStyle.Text("Keys", game, "Keys: P to pause, F11 for fullscreen, − and + for the volume, S for the settings, Esc to close", 34, HudColors.InkSoft, bold: false);
        keys.Wrap = true;
        keys.RectTransform.TopLeft(RowX, 900, RowWidth, 110);

        SavesPage(saves, keeper);
        return panel;
    }

    /// <summary>
    /// Each tab is 378 wide: the first spans 60 to 438 and the second 462 to 840, leaving 24
    /// between them and 60 at either edge of the card.
    /// </summary>
    private static Button Tab(RectTransform card, string name, string text, float x, GameObject page) =>
        MenuFrame.Tab(card, name, text, x, (CardWidth / 2f) - 72, page);

    /// <summary>
    /// Hands out both looks of the switch as separate objects, so that the caller can store them in
    /// the component that shows one or the other.
    /// </summary>
    private static Button Row(RectTransform page, float top, float height, string title, string toggleName, Picture onIcon, Picture offIcon, out GameObject on, out GameObject off, out Image row)
    {
        row = HudStyle.Well(title + "_Row", page, 40);
        row.RectTransform.TopLeft(RowX, top, RowWidth, height);
        var label = HudStyle.Text("Label", row.Transform, title, 50);
        label.HorizontalAlignment = HorizontalAlignment.Left;
        label.ShrinkToFit = true;
        label.RectTransform.TopLeft(170, 70, 300, 70);

        // The switch is one button; both of its looks sit on it, and the row's icon with them.
        var toggleImage = UiBuilder.AddPanel(toggleName, row.Transform, Color.Clear);
        // Ends at 720 in a 752 wide row. The icon's offset in Look is measured from this corner,
        // so moving the switch moves the icon too.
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
        // Reaches out of the switch to the row's left end: 480 - 450 = 30 across and 50 - 5 = 45
        // down. It ends at 150, short of the label at 170.
        iconImage.RectTransform.TopLeft(-450, -5, 120, 120);
        var pill = UiBuilder.AddPanel("Track", look, track, PanelStyle.Rounded(55).Shaded(0.25f).Outlined(HudStyle.InkLine, HudColors.Ink));
        pill.RaycastTarget = false;
        pill.RectTransform.Stretch();
        var caption = HudStyle.Title("Text", pill.Transform, text, 40);
        // The wide inset goes on the knob's side: the knob takes 10 + 86 = 96 units there, so 110
        // keeps the caption off it.
        caption.RectTransform.Stretch(knobRight ? 24 : 110, 0, knobRight ? 110 : 24, 0);
        var knob = UiBuilder.AddPanel("Knob", pill.Transform, HudColors.White, PanelStyle.Circle.Shaded(0.2f).Outlined(4, HudColors.Ink).WithShadow(4));
        knob.RaycastTarget = false;
        knob.RectTransform.Place(knobRight ? 1 : 0, 0.5f, knobRight ? -10 : 10, 0, 86, 86);
        return look.GameObject;
    }

    /// <summary>Under the sound switch: − , the track with its fill and knob, +, and the level in per cent.</summary>
    private static void VolumeSlider(RectTransform row)
    {
        // Sits on the sound row itself and gets its parts one by one below. The controls share a
        // middle line at 302: buttons 254 to 350, track 282 to 322, level 262 to 342.
        var slider = row.GameObject.AddComponent<Setting_Volume>();
        slider.fillOn = HudColors.Green;
        slider.fillOff = HudColors.SilverDeep;

        var caption = HudStyle.Text("VolumeLabel", row, "VOLUME", 34, HudColors.InkSoft);
        caption.HorizontalAlignment = HorizontalAlignment.Left;
        caption.RectTransform.TopLeft(40, 200, 300, 44);

        slider.btn_Minus = HudStyle.TextButton(HudNames.VolumeDown, row, "−", 56, HudColors.Sky, HudColors.SkyDeep, 30);
        slider.btn_Minus.RectTransform.TopLeft(30, 254, 96, 96);
        slider.btn_Plus = HudStyle.TextButton(HudNames.VolumeUp, row, "+", 56, HudColors.Sky, HudColors.SkyDeep, 30);
        slider.btn_Plus.RectTransform.TopLeft(RowWidth - 226, 254, 96, 96);

        var trackImage = UiBuilder.AddPanel(HudNames.VolumeTrack, row, HudColors.White, PanelStyle.Rounded(20).Shaded(0.1f).Outlined(4, HudColors.Ink));
        // Spans 150 to 502, 24 units from the minus button's end at 126 and from the plus button's
        // start at 526.
        trackImage.RectTransform.TopLeft(150, 282, RowWidth - 400, 40);
        var track = trackImage.GameObject.AddComponent<Button>();
        track.TargetGraphic = trackImage;
        slider.btn_Track = track;

        var fill = UiBuilder.AddPanel("Fill", trackImage.Transform, HudColors.Green, PanelStyle.Rounded(16));
        // Fill and knob lie on top of the track, so they let presses through to its button.
        fill.RaycastTarget = false;
        fill.RectTransform.Stretch(6, 6, 6, 6);
        // The level is shown by how much of the picture is filled, not by resizing it, so the
        // rounded left end keeps its shape.
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        slider.image_Fill = fill;

        var knob = UiBuilder.AddPanel("Knob", trackImage.Transform, HudColors.White, PanelStyle.Circle.Shaded(0.2f).Outlined(4, HudColors.Ink).WithShadow(4));
        knob.RaycastTarget = false;
        // Place sets anchor and pivot alike, so the knob starts with its right edge on the track's
        // right end, in keeping with the full fill and the "100%" text.
        knob.RectTransform.Place(1, 0.5f, 0, 0, 76, 76);
        slider.tran_Knob = knob.RectTransform;

        slider.text_Level = HudStyle.Text("Level", row, "100%", 40);
        slider.text_Level.RectTransform.TopLeft(RowWidth - 122, 262, 112, 80);
    }

    private static void SavesPage(RectTransform page, SaveKeeper keeper)
    {
        var saves = page.GameObject.AddComponent<Panel_Saves>();
        saves.keeper = keeper;

        var heading = HudStyle.Text("Heading", page, "BACKUPS, NEWEST FIRST", 36, HudColors.InkSoft);
        heading.HorizontalAlignment = HorizontalAlignment.Left;
        heading.RectTransform.TopLeft(12, 0, PageWidth - 24, 50);

        var listWell = HudStyle.Well("BackupsWell", page, 34);
        listWell.RectTransform.TopLeft(0, 58, PageWidth, 700);
        var list = UiBuilder.AddScrollView("BackupList", listWell.Transform, out var content);
        list.RectTransform.Stretch(10, 10, 10, 10);
        saves.cbtn_Backups = new Btn_Backup_Row[BackupRows];
        // The array index is also the row's place in the list and the number in its restore
        // button's name.
        for (var i = 0; i < BackupRows; i++)
        {
            saves.cbtn_Backups[i] = BackupRow(content, i);
        }

        // Room for every row, hidden ones included: 8 * 134 = 1072 units in a view 680 high, so
        // the list scrolls.
        content.SizeDelta = new Vector2(0, BackupRows * (BackupRowHeight + BackupRowGap));
        // Placed on the well and not in the scrolled content, so it stays centred whatever the
        // list's position.
        saves.text_NoBackups = HudStyle.Text("NoBackups", listWell.Transform, "", 36, HudColors.InkSoft, bold: false);
        saves.text_NoBackups.Wrap = true;
        saves.text_NoBackups.RectTransform.Place(0.5f, 0.5f, 0, 0, PageWidth - 120, 200);

        // Three buttons with gaps of 12 fill the page: (828 - 24) / 3 = 268, starting at 0, 280
        // and 560.
        var third = (PageWidth - 24) / 3f;
        saves.btn_Export = SmallButton(page, HudNames.SaveExport, "EXPORT", 0, 790, third, HudColors.Sky, HudColors.SkyDeep);
        saves.btn_ImportFile = SmallButton(page, HudNames.SaveImportFile, "IMPORT FILE", third + 12, 790, third, HudColors.Sky, HudColors.SkyDeep);
        saves.btn_PasteCode = SmallButton(page, HudNames.SavePasteCode, "PASTE CODE", (2 * third) + 24, 790, third, HudColors.Sky, HudColors.SkyDeep);
        saves.btn_StartOver = SmallButton(page, HudNames.SaveStartOver, "START OVER", 0, 922, PageWidth, HudColors.Coral, HudColors.CoralDeep);

        saves.text_Status = HudStyle.Text("Status", page, "", 32, HudColors.InkSoft, bold: false);
        saves.text_Status.Wrap = true;
        saves.text_Status.ShrinkToFit = true;
        saves.text_Status.RectTransform.TopLeft(12, 1050, PageWidth - 24, 170);
        page.GameObject.SetActive(false);
    }

    private static Button SmallButton(RectTransform page, string name, string text, float x, float y, float width, Color face, Color edge)
    {
        var button = HudStyle.TextButton(name, page, text, 40, face, edge, 32);
        button.RectTransform.TopLeft(x, y, width, 112);
        // The text gets only 238 of a 268 wide button after the edge and insets. The menu's root
        // is hidden while this runs, so the search takes in inactive objects.
        button.GetComponentInChildren<Label>(includeInactive: true)!.ShrinkToFit = true;
        return button;
    }

    /// <summary>
    /// Builds one row with empty texts and leaves it hidden, so a row without a backup takes up no
    /// visible place. The fields are for Btn_Backup_Row to fill.
    /// </summary>
    private static Btn_Backup_Row BackupRow(RectTransform content, int index)
    {
        var rect = UiBuilder.AddElement("Backup_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), content);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        // Anchored to the content's top edge and stretched across its width; row 3, for example,
        // starts at 3 * 134 = 402.
        rect.AnchoredPosition = new Vector2(0, index * (BackupRowHeight + BackupRowGap));
        rect.SizeDelta = new Vector2(0, BackupRowHeight);
        var row = rect.GameObject.AddComponent<Btn_Backup_Row>();

        var background = UiBuilder.AddPanel("Background", rect, HudColors.Cream, PanelStyle.Rounded(28).Shaded(0.05f));
        background.RectTransform.Stretch();

        row.text_When = HudStyle.Text("When", rect, "", 38);
        row.text_When.HorizontalAlignment = HorizontalAlignment.Left;
        row.text_When.ShrinkToFit = true;
        row.text_When.RectTransform.TopLeft(22, 14, 250, 50);
        row.text_Why = HudStyle.Text("Why", rect, "", 30, HudColors.InkSoft, bold: false);
        row.text_Why.HorizontalAlignment = HorizontalAlignment.Left;
        row.text_Why.ShrinkToFit = true;
        row.text_Why.RectTransform.TopLeft(22, 66, 250, 42);

        // From here on the columns are centred on 61, half the row's height: the coin 37 to 85,
        // the amount 34 to 88, the food picture 30 to 92.
        HudStyle.Icon("Coin", rect, CurrencyPictures.Coin).RectTransform.TopLeft(280, 37, 48, 48);
        row.text_Money = HudStyle.Text("Money", rect, "", 38);
        row.text_Money.HorizontalAlignment = HorizontalAlignment.Left;
        row.text_Money.ShrinkToFit = true;
        row.text_Money.RectTransform.TopLeft(332, 34, 108, 54);

        row.image_Food = HudStyle.Icon("Food", rect, CurrencyPictures.Coin);
        row.image_Food.RectTransform.TopLeft(450, 30, 62, 62);
        row.text_Food = HudStyle.Text("FoodName", rect, "", 32);
        row.text_Food.HorizontalAlignment = HorizontalAlignment.Left;
        row.text_Food.ShrinkToFit = true;
        row.text_Food.RectTransform.TopLeft(516, 34, 124, 54);

        row.btn_Restore = HudStyle.TextButton(HudNames.BackupRestore(index), rect, "RESTORE", 28, HudColors.Green, HudColors.GreenDeep, 26);
        // Held to the right edge while the other columns count from the left. The food name ends
        // at 640, so a row narrower than 794 would run it under this button.
        row.btn_Restore.RectTransform.Place(1, 0.5f, -12, 0, 142, 90);
        row.btn_Restore.GetComponentInChildren<Label>(includeInactive: true)!.ShrinkToFit = true;
        rect.GameObject.SetActive(false);
        return row;
    }
}
