/*
 * Checks what the player sees when the game starts, depending on the progress stored beforehand.
 * The before callback of HudRig.Start writes that progress through IndividualLogic and
 * DataManager; it has to run before the HUD is built, since the HUD picks its first screen and
 * buttons from it. The tests then look at which objects are active, at the texts filled in and at
 * the tutorial lines in the log.
 */
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;

namespace Snacklift.Game.Tests.Ui.Hud;

public sealed class StartUpTests
{
    [Fact]
    public void A_first_start_shows_only_character_selection_and_its_start_button_begins_play()
    {
        // With no before callback nothing is marked as completed, which makes this a player's
        // first start.
        var rig = HudRig.Start();
        var hud = rig.Hud;

        Assert.True(hud.CharacterSelection.GameObject.ActiveInHierarchy);
        Assert.False(hud.InGame.GameObject.ActiveSelf);
        Assert.False(hud.Tutorial.GameObject.ActiveSelf);
        Assert.False(GameManager._isGameInputEnable);

        HudRig.Press(hud.CharacterSelection.btn_StartGame);
        // A short time passes before the checks, so the switch from selection to play need not
        // happen within the press itself.
        rig.Run(0.1);

        Assert.False(hud.CharacterSelection.GameObject.ActiveSelf);
        Assert.True(hud.InGame.GameObject.ActiveInHierarchy);
        Assert.True(hud.Tutorial.GameObject.ActiveInHierarchy);
        Assert.True(IndividualLogic.IsCharacterSelectionCompleted());
        Assert.True(GameManager._isGameInputEnable);
        Assert.Contains("Plimo -> Tutorial - Goto_Step1", rig.World.Log.Lines);
    }

    [Fact]
    public void A_later_start_goes_straight_into_play_without_showing_character_selection()
    {
        var selectionShown = false;
        var rig = HudRig.Start(before: HudRig.Veteran);
        // The listener is a probe: it sets selectionShown only if the button really takes the
        // press. Click must return false and leave it unset, since the button's panel is inactive.
        rig.Hud.CharacterSelection.btn_Boy.onClick.AddListener(() => selectionShown = true);

        Assert.True(rig.Hud.InGame.GameObject.ActiveInHierarchy);
        Assert.False(rig.Hud.CharacterSelection.GameObject.ActiveSelf);
        Assert.False(rig.Hud.CharacterSelection.btn_Boy.Click());
        Assert.False(selectionShown);
        Assert.True(GameManager._isGameInputEnable);
    }

    /// <summary>
    /// The tutorials come in sequence: with neither done the game tutorial starts, with only the
    /// first done the upgrade tutorial does, and with both done none. The bag appears after the
    /// first and the upgrade button after the second. The log texts are matched literally,
    /// including the spelling StarUpgradeTutorial.
    /// </summary>
    public static TheoryData<bool, bool, string?, bool, bool> TutorialStates => new()
    {
        // game tutorial done, upgrade tutorial done, the tutorial's first line, bag shown, upgrade shown
        { false, false, "Plimo -> Tutorial - Goto_Step1", false, false },
        { true, false, "Plimo -> Tutorial - StarUpgradeTutorial", true, false },
        { true, true, null, true, true },
    };

    [Theory]
    [MemberData(nameof(TutorialStates))]
    public void Play_starts_the_tutorial_that_is_due_and_shows_the_buttons_it_has_taught(bool game, bool upgrade, string? tutorialLine, bool bag, bool upgradeButton)
    {
        // Character selection is done in every row, so play begins at once and only the two
        // tutorial keys vary.
        var rig = HudRig.Start(before: () =>
        {
            IndividualLogic.SetCharacterSelectionCompleted();
            if (game)
            {
                IndividualLogic.Tutorial_Game_SetTutorialCompleted();
            }

            if (upgrade)
            {
                IndividualLogic.Tutorial_Upgrade_SetTutorialCompleted();
            }
        });
        var inGame = rig.Hud.InGame;

        var tutorialLines = rig.World.Log.Lines.Where(l => l.StartsWith("Plimo -> Tutorial", StringComparison.Ordinal)).ToList();
        // The whole list is compared, so a second tutorial line fails the test as well as a wrong
        // one. A null expectation means that no such line may appear.
        Assert.Equal(tutorialLine is null ? [] : [tutorialLine], tutorialLines);
        Assert.Equal(tutorialLine is not null, rig.Hud.Tutorial.GameObject.ActiveSelf);
        Assert.Equal(bag, inGame.btn_Bag.GameObject.ActiveSelf);
        Assert.Equal(upgradeButton, inGame.btn_Upgrade.GameObject.ActiveSelf);
    }

    [Fact]
    public void Play_fills_the_hud_with_the_stored_weights_and_money_and_hides_what_waits_for_its_moment()
    {
        var rig = HudRig.Start(before: () =>
        {
            HudRig.Veteran();
            DataManager.IncreaseMoneyCurrency(12_500);
            // The last unlocked and the current weight differ on purpose: the current panel must
            // show row 1, while the next panel shows row 4, one after the last unlocked.
            DataManager.lastUnlockWeight = 3;
            DataManager.currentWeight = 1;
        });
        var inGame = rig.Hud.InGame;
        var weights = DataManager.Instance.root_WeightData.WeightData;

        Assert.Equal("12.5k", inGame.moneyCurrency.text_MoneyCurrency.Text);
        Assert.Equal("0", inGame.weightCurrency.text_WeightCurrency.Text);
        // Names are read from the same table the HUD uses, so this checks which row is chosen, not
        // how the row is worded.
        Assert.Equal(weights[1].weightName, inGame.currentWeight.text_WeightName.Text);
        Assert.Equal(HudRig.Icon(1).Id, inGame.currentWeight.image_Icon.Picture!.Id);
        Assert.Equal(weights[4].weightName, inGame.nextWeight.text_WeightName.Text);
        Assert.Equal(HudRig.Icon(4).Id, inGame.nextWeight.image_Icon.Picture!.Id);
        Assert.False(inGame.cbtn_CC_XX_Sell.obj_Main.ActiveSelf);
        Assert.All(new[] { inGame.upgrade.GameObject, inGame.bag.GameObject, inGame.setting.GameObject }, panel => Assert.False(panel.ActiveSelf));
        Assert.All(new[] { inGame.power_AutoClick, inGame.power_DoubleHand, inGame.power_2XMuscles }, power => Assert.False(power.GameObject.ActiveSelf));
        Assert.All(new[] { inGame.obj_Btn_AutoClick, inGame.obj_Btn_DoubleHand, inGame.obj_Btn_2xMuscles }, button => Assert.False(button.ActiveSelf));
    }
}
