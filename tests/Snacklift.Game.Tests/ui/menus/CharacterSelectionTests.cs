/*
 * Checks the character selection screen: the name that Start stores, the limits of the name field,
 * and the events and marks of the two character cards. Each test starts a HUD without the Veteran
 * setup, acts on the screen's controls through HudRig.Press, and reads the result from the store,
 * the click counter or the Chosen marks.
 */
using Snacklift.Game.Data;

namespace Snacklift.Game.Tests.Ui.Menus;

public sealed class CharacterSelectionTests
{
    /// <summary>
    /// Three spaces are stored as they are: the fallback to Player is for the empty string, not for
    /// blank text.
    /// </summary>
    [Theory]
    [InlineData("", "Player")]
    [InlineData("   ", "   ")]
    [InlineData("Mia", "Mia")]
    [InlineData("Ünal 🏋️", "Ünal 🏋️")]
    public void Start_stores_the_name_as_typed_or_Player_when_empty_and_plays_no_sound(string typed, string stored)
    {
        var rig = HudRig.Start();
        var selection = rig.Hud.CharacterSelection;
        selection.inputField_PlayerName.Text = typed;

        HudRig.Press(selection.btn_StartGame);

        // The default differs from all expected names, so a name that was never stored fails the
        // test.
        Assert.Equal(stored, rig.World.Store.GetString("player_name", "(absent)"));
        Assert.True(IndividualLogic.IsCharacterSelectionCompleted());
        Assert.Equal(0, rig.Clicks);
    }

    [Fact]
    public void The_name_field_keeps_14_text_elements_and_refuses_control_characters()
    {
        var rig = HudRig.Start();
        var field = rig.Hud.CharacterSelection.inputField_PlayerName;

        field.Text = "Su\tper\nLifter Extraordinaire";

        // Without the tab and the line break, SuperLifter takes 11 elements, the space is the
        // 12th, and E and x fill up the 14.
        Assert.Equal("SuperLifter Ex", field.Text);
        Assert.Equal(14, field.CharacterLimit);
    }

    [Fact]
    public void Picking_the_girl_then_the_boy_raises_both_choices_with_a_click_each_and_marks_the_last()
    {
        var rig = HudRig.Start();
        var selection = rig.Hud.CharacterSelection;
        var chosen = new List<int>();
        EventManager.OnSelectCharacter += chosen.Add;
        var boyMark = selection.Transform.Find("btn_Boy_Card/Chosen")!.GameObject;
        var girlMark = selection.Transform.Find("btn_Girl_Card/Chosen")!.GameObject;
        Assert.Equal((true, false), (boyMark.ActiveSelf, girlMark.ActiveSelf));

        HudRig.Press(selection.btn_Girl);
        Assert.Equal((false, true), (boyMark.ActiveSelf, girlMark.ActiveSelf));
        HudRig.Press(selection.btn_Boy);
        HudRig.Press(selection.btn_StartGame);

        Assert.Equal([1, 0], chosen);
        // The two cards click once each; the Start press adds nothing.
        Assert.Equal(2, rig.Clicks);
        Assert.Equal((true, false), (boyMark.ActiveSelf, girlMark.ActiveSelf));
    }
}
