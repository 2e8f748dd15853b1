/*
 * Drives the play scene through its input state and HUD buttons, then reads the outcome from the
 * panels, the popup flag and the log. The tests start from the same loaded world, with the
 * tutorials marked done, and step it a frame after each key change so that the press is handled.
 * Shortcut names are checked against the HUD's own button fields, and the last test adds the
 * system that turns shortcut keys into presses. The Escape tests do without that system.
 */
using Snacklift.Engine.Input;
using Snacklift.Engine.UI;
using Snacklift.Game.Content.Scene;
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;
using Snacklift.Game.Ui.Hud;

namespace Snacklift.Game.Tests.Content.Scene;

/// <summary>The play scene's keys: each shortcut names a HUD button on screen, and Escape closes the open menu panel.</summary>
public sealed class PlayKeysTests
{
    /// <summary>A returning player with both tutorials done, so every main button is on screen.</summary>
    private static (GameWorld World, Panel_InGame Hud) Playing()
    {
        var world = GameWorld.Create();
        // The progress flags go in after the world exists and before the scene loads, so that the
        // load already finds a player past the tutorials.
        IndividualLogic.SetCharacterSelectionCompleted();
        IndividualLogic.Tutorial_Game_SetTutorialCompleted();
        IndividualLogic.Tutorial_Upgrade_SetTutorialCompleted();
        PlayScene.Entry.Load(world.Runtime);
        world.Runtime.Step(GameWorld.Frame);
        var hud = world.Runtime.FindObjectOfType<UIManager>()!.inGame;
        return (world, hud);
    }

    [Fact]
    public void Each_shortcut_names_the_hud_button_it_is_for()
    {
        var (world, hud) = Playing();
        var expected = new Dictionary<Key, Button>
        {
            [Key.Space] = hud.btn_Tap,
            [Key.C] = hud.btn_ConvertCurrency,
            [Key.U] = hud.btn_Upgrade,
            [Key.B] = hud.btn_Bag,
            [Key.S] = hud.btn_Setting,
        };

        // Comparing the sorted keys catches a shortcut that is added, dropped or listed twice, and
        // means the lookup by key in the loop cannot miss.
        Assert.Equal(expected.Keys.Order(), PlayScene.Entry.Shortcuts.Select(s => s.Key).Order());
        foreach (var shortcut in PlayScene.Entry.Shortcuts)
        {
            var found = UiLookup.FindActive(world.Runtime, shortcut.ButtonName);
            // The same instance is required: a different button of that name, or a name not found
            // (null), fails here.
            Assert.Same(expected[shortcut.Key], found?.GetComponent<Button>());
        }
    }

    [Theory]
    [InlineData(nameof(Panel_InGame.btn_Bag))]
    [InlineData(nameof(Panel_InGame.btn_Setting))]
    [InlineData(nameof(Panel_InGame.btn_Upgrade))]
    public void Escape_closes_the_open_menu_panel_through_its_close_button(string opener)
    {
        var (world, hud) = Playing();
        // The theory passes a field name because attribute arguments must be constants; reflection
        // turns it back into this HUD's button.
        var button = (Button)typeof(Panel_InGame).GetField(opener)!.GetValue(hud)!;
        Assert.True(button.Click());
        world.Runtime.Step(GameWorld.Frame);
        Assert.True(GameManager.isPopUpShowing);

        world.Runtime.Input.SetKey(Key.Escape, true);
        world.Runtime.Step(GameWorld.Frame);

        Assert.False(GameManager.isPopUpShowing);
        // All three panels are checked whichever one was opened, so the same line serves each
        // case.
        Assert.False(hud.upgrade.GameObject.ActiveInHierarchy || hud.bag.GameObject.ActiveInHierarchy || hud.setting.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Escape_under_a_bonus_break_skips_the_break_and_leaves_the_panel_under_it_open()
    {
        var (world, hud) = Playing();
        Assert.True(hud.btn_Upgrade.Click());
        world.Run(0.1);
        // Kept to compare after the skip: a skipped break must leave the lift time level as it
        // was.
        var level = DataManager.currentLiftTime;
        Assert.True(hud.upgrade.upgrade_LiftTime.btn_FreeWithAds.Click());
        world.Run(0.5);
        Assert.Contains(world.Log.Lines, l => l.StartsWith("Plimo -> HouseRewardedVideos - Show", StringComparison.Ordinal));

        // Press and release each get a frame of their own, so the second call counts as a new
        // press and not as a key still held.
        void Escape()
        {
            world.Runtime.Input.SetKey(Key.Escape, true);
            world.Runtime.Step(GameWorld.Frame);
            world.Runtime.Input.SetKey(Key.Escape, false);
            world.Runtime.Step(GameWorld.Frame);
        }

        Escape();
        Assert.Contains("Plimo -> HouseRewardedVideos - Skipped", world.Log.Lines);
        // One press of Escape may act on one layer only: the break goes first, and the panel waits
        // for the next press.
        Assert.True(hud.upgrade.GameObject.ActiveInHierarchy, "Escape closed the panel under the break");
        Assert.True(GameManager.isPopUpShowing);
        Assert.Equal(level, DataManager.currentLiftTime);

        // Then Escape closes the panel, and the view may turn again.
        Escape();
        Assert.False(hud.upgrade.GameObject.ActiveInHierarchy);
        Assert.False(GameManager.isPopUpShowing);
        Assert.True(GameManager.isGameInputEnable);
    }

    [Fact]
    public void Escape_with_no_panel_open_changes_nothing()
    {
        var (world, _) = Playing();

        world.Runtime.Input.SetKey(Key.Escape, true);
        world.Runtime.Step(GameWorld.Frame);

        Assert.False(GameManager.isPopUpShowing);
    }

    [Fact]
    public void A_key_presses_its_button_only_where_a_tap_could_reach_it()
    {
        var (world, hud) = Playing();
        world.Runtime.AddSystem(new ShortcutKeys(PlayScene.Entry.Shortcuts));
        void Press(Key key)
        {
            world.Runtime.Input.SetKey(key, true);
            world.Runtime.Step(GameWorld.Frame);
            world.Runtime.Input.SetKey(key, false);
            world.Runtime.Step(GameWorld.Frame);
        }

        // Two presses of C under the open settings panel take nothing; the one after Escape converts.
        Press(Key.S);
        Assert.True(hud.setting.GameObject.ActiveInHierarchy);
        Press(Key.C);
        Press(Key.C);
        Assert.DoesNotContain("Plimo -> ConvertCurrency", world.Log.Lines);
        Press(Key.Escape);
        Press(Key.C);

        // C was pressed three times in all, so a count of one shows that the presses under the
        // panel were neither acted on nor saved up for later.
        Assert.Equal(1, world.Log.Count("Plimo -> ConvertCurrency"));
    }
}
