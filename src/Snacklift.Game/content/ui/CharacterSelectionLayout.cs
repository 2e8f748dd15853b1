/*
 * Builds the full-screen character choice and returns its Panel_CharacterSelection, hidden. Build
 * adds the backdrop, the title, two cards from CardSlot, the name field and the start button, and
 * wires them into the panel. The cards' halos and badges go to a separate SelectionHighlight on
 * the same root, so marking the choice is kept apart from the panel's buttons and name field.
 * Positions assume a width of 1080.
 */
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Content.Art.Pictures;
using Snacklift.Game.Content.Ui.Looks;
using Snacklift.Game.Ui.Menus;

namespace Snacklift.Game.Content.Ui;

/// <summary>The first-start screen: a title, two portrait cards (the chosen one marked), a name field and START.</summary>
internal static class CharacterSelectionLayout
{
    /// <summary>The longest name, in text elements (a letter with its marks, an emoji).</summary>
    public const int NameLimit = 14;

    /// <summary>
    /// The portraits are passed in rather than looked up, and the panel is returned inactive, so
    /// the caller has to show it.
    /// </summary>
    public static Panel_CharacterSelection Build(Transform parent, Picture boyPortrait, Picture girlPortrait)
    {
        var root = UiBuilder.AddPanel("Panel_CharacterSelection", parent, HudColors.Mint.WithAlpha(0.94f), PanelStyle.Solid.Shaded(0.25f));
        root.RectTransform.Stretch();
        var panel = root.GameObject.AddComponent<Panel_CharacterSelection>();

        HudStyle.Title("Title", root.Transform, "PICK YOUR LIFTER!", 92).RectTransform.TopLeft(40, 150, 1000, 120);
        var sub = HudStyle.Text("Subtitle", root.Transform, "Eat, lift and grow. Who is joining the gym?", 38, HudColors.Ink, bold: false);
        sub.RectTransform.TopLeft(40, 272, 1000, 60);

        var highlight = root.GameObject.AddComponent<SelectionHighlight>();
        // The cards span 70 to 510 and 570 to 1010, so the pair is centred with 60 between them.
        // Each call writes its button straight into the panel's field.
        var boy = CardSlot(root.Transform, 70, HudNames.Boy, "BOY", boyPortrait, HudColors.Sky, out panel.btn_Boy, out var boyGlow, out var boyBadge);
        var girl = CardSlot(root.Transform, 570, HudNames.Girl, "GIRL", girlPortrait, HudColors.Coral, out panel.btn_Girl, out var girlGlow, out var girlBadge);
        // These three arrays run in parallel: index 0 is the boy and index 1 the girl in each. A
        // new card must be added to all of them at the same position.
        highlight.cards = [boy, girl];
        highlight.frames = [boyGlow, girlGlow];
        highlight.badges = [boyBadge, girlBadge];

        var nameLabel = HudStyle.Text("NameLabel", root.Transform, "YOUR NAME", 40, HudColors.InkSoft);
        nameLabel.RectTransform.TopLeft(140, 1060, 800, 54);
        var input = UiBuilder.AddTextInput(HudNames.PlayerName, root.Transform, HudColors.White, HudColors.Ink, "Type your name", NameLimit, 60,
            PanelStyle.Rounded(40).Shaded(0.05f).Outlined(HudStyle.InkLine, HudColors.Ink).WithShadow(8));
        input.RectTransform.TopLeft(140, 1118, 800, 128);
        panel.inputField_PlayerName = input;

        var start = HudStyle.TextButton(HudNames.StartGame, root.Transform, "START!", 92, HudColors.Green, HudColors.GreenDeep, 60);
        start.RectTransform.TopLeft(230, 1380, 620, 190);
        start.GameObject.AddComponent<PulseMotion>().amount = 0.035f;
        panel.btn_StartGame = start;

        root.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Returns the slot, a plain holder for halo, button and badge, so that moving or scaling it
    /// carries all three along. The parts are added from back to front.
    /// </summary>
    private static Transform CardSlot(Transform root, float x, string name, string caption, Picture portrait, Color face, out Button button, out GameObject glow, out GameObject badge)
    {
        var slot = UiBuilder.AddElement(name + "_Card", root).TopLeft(x, 380, 440, 600);
        var halo = UiBuilder.AddPanel("Chosen", slot, HudColors.Sunshine, PanelStyle.Rounded(70).Outlined(6, HudColors.SunshineDeep).WithShadow(new System.Numerics.Vector2(0, 0), 30, HudColors.SunshineLight));
        halo.RaycastTarget = false;
        // Negative insets make the halo 18 larger than the card on every side. As the button is
        // added over it, only that rim shows.
        halo.RectTransform.Stretch(-18, -18, -18, -18);
        glow = halo.GameObject;

        button = HudStyle.Chunky(name, slot, HudColors.Cream, HudColors.CreamDeep, 56, out var content);
        button.RectTransform.Stretch();
        var back = UiBuilder.AddPanel("PortraitBack", content, face, PanelStyle.Rounded(44).Shaded(0.3f));
        back.RectTransform.Stretch(20, 20, 20, 110);
        HudStyle.Icon("Portrait", back.Transform, portrait).RectTransform.Stretch(10, 14, 10, 0);
        HudStyle.Title("Name", content, caption, 64).RectTransform.Stretch(10, 478, 10, 10);
        HudStyle.FinishButton(button);

        var check = UiBuilder.AddPanel("ChosenBadge", slot, HudColors.Green, PanelStyle.Circle.Shaded(0.25f).Outlined(HudStyle.InkLine, HudColors.Ink).WithShadow(6));
        // The badge covers part of the button's corner, so it lets presses through to the card, as
        // the halo does.
        check.RaycastTarget = false;
        // Hangs 26 beyond the top right corner, leaving 78 of its 104 units over the card.
        check.RectTransform.Place(1, 0, 26, -26, 104, 104);
        HudStyle.Icon("Check", check.Transform, ButtonPictures.Check).RectTransform.Stretch(12, 12, 12, 12);
        badge = check.GameObject;
        return slot;
    }
}
