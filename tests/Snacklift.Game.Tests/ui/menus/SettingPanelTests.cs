/*
 * Checks the sound and vibration toggles of the settings panel, following each press to the stored
 * value, the runtime state and the on and off objects. Open starts a HUD with the Veteran setup,
 * presses the settings button and runs a frame before it returns the panel.
 */
using Snacklift.Game.Data;
using Snacklift.Game.Ui.Menus;

namespace Snacklift.Game.Tests.Ui.Menus;

public sealed class SettingPanelTests
{
    private static (HudRig Rig, Panel_Setting Panel) Open()
    {
        var rig = HudRig.Start(before: HudRig.Veteran);
        HudRig.Press(rig.Hud.InGame.btn_Setting);
        rig.Run(GameWorld.Frame);
        return (rig, rig.Hud.InGame.setting);
    }

    [Fact]
    public void Turning_sound_off_silences_the_game_from_its_own_click_on_and_the_panel_shows_it_again_when_reopened()
    {
        var (rig, panel) = Open();
        Assert.True(panel.obj_Sound_On.ActiveSelf);

        HudRig.Press(panel.btn_SoundToggle);

        // The default of 1 means that a missing key fails here; 0 must really have been stored.
        Assert.Equal(0, rig.World.Store.GetInt("zelbrook_sound", 1));
        Assert.Equal(0f, rig.World.Runtime.Audio.GlobalVolume);
        Assert.Equal((false, true), (panel.obj_Sound_On.ActiveSelf, panel.obj_Sound_Off.ActiveSelf));

        HudRig.Press(panel.btn_Close);
        HudRig.Press(rig.Hud.InGame.btn_Setting);
        Assert.Equal((false, true), (panel.obj_Sound_On.ActiveSelf, panel.obj_Sound_Off.ActiveSelf));
        // Opening, toggling, closing and opening again make four; the clicks are still counted at
        // volume 0.
        Assert.Equal(4, rig.Clicks);
    }

    [Fact]
    public void Toggling_vibration_twice_stores_0_then_1_and_returns_to_the_first_look()
    {
        var (rig, panel) = Open();
        var stored = new List<int>();

        HudRig.Press(panel.btn_VibrateToggle);
        // With -1 as default, a key that was never written cannot pass for 0 or 1.
        stored.Add(rig.World.Store.GetInt("brawnkid_vibration", -1));
        Assert.True(panel.obj_Vibrate_Off.ActiveSelf);
        HudRig.Press(panel.btn_VibrateToggle);
        stored.Add(rig.World.Store.GetInt("brawnkid_vibration", -1));

        Assert.Equal([0, 1], stored);
        Assert.Equal((true, false), (panel.obj_Vibrate_On.ActiveSelf, panel.obj_Vibrate_Off.ActiveSelf));
        Assert.True(DataManager._IsVibration);
    }
}
