/*
 * Checks the master volume from each side that can change it: the settings buttons, the track, the
 * keys and the stored value. OpenSettings brings up the HUD with the settings panel showing, and
 * Key plays a full key press. The tests then compare the level with the store, the audio system's
 * global volume and the texts on screen. The level and the sound switch are kept apart, so muting
 * does not lose the level.
 */
using System.Numerics;
using Snacklift.Engine.Input;
using Snacklift.Engine.UI;
using Snacklift.Game.Content.Ui;
using Snacklift.Game.Data;
using Snacklift.Game.Saves;
using Snacklift.Game.Settings;
using Snacklift.Game.Tests.Ui;
using Snacklift.Game.Ui.Menus;

namespace Snacklift.Game.Tests.Settings;

/// <summary>The master volume: the slider and the − and + keys set it, it is stored, and the sound toggle still mutes over it.</summary>
public sealed class VolumeTests
{
    /// <summary>
    /// Starts as a veteran so that character selection and tutorials are already done. The slider
    /// is looked up after the panel has had a frame.
    /// </summary>
    private static (HudRig Rig, Setting_Volume Slider) OpenSettings()
    {
        var rig = HudRig.Start(before: HudRig.Veteran);
        HudRig.Press(rig.Hud.InGame.btn_Setting);
        rig.Run(GameWorld.Frame);
        return (rig, rig.World.Runtime.FindObjectOfType<Setting_Volume>()!);
    }

    /// <summary>
    /// One frame down and one frame up, so that pressing the same key again counts as a new press.
    /// </summary>
    private static void Key(HudRig rig, Key key)
    {
        rig.World.Runtime.Input.SetKey(key, true);
        rig.Run(GameWorld.Frame);
        rig.World.Runtime.Input.SetKey(key, false);
        rig.Run(GameWorld.Frame);
    }

    [Fact]
    public void The_buttons_step_a_tenth_the_global_volume_follows_while_sound_is_on_and_the_toggle_still_mutes()
    {
        var (rig, slider) = OpenSettings();
        var audio = rig.World.Runtime.Audio;
        for (var i = 0; i < 3; i++)
        {
            HudRig.Press(slider.btn_Minus);
        }

        rig.Run(GameWorld.Frame);
        // Three steps down from the full level of 1. The floats are compared without tolerance, so
        // the steps must land on 0.7f itself and not on a sum with rounding error.
        Assert.Equal((0.7f, 0.7f, "70%", 0.7f), (rig.World.Store.GetFloat(OwnKeys.Volume), audio.GlobalVolume, slider.text_Level.Text, slider.image_Fill.FillAmount));

        var panel = rig.Hud.InGame.setting;
        HudRig.Press(panel.btn_SoundToggle);
        rig.Run(GameWorld.Frame);
        Assert.Equal((0f, "OFF", 0.7f), (audio.GlobalVolume, slider.text_Level.Text, rig.World.Store.GetFloat(OwnKeys.Volume)));
        // The fallback is 1, so reading 0 proves that the mute was really stored.
        Assert.Equal(0, rig.World.Store.GetInt("zelbrook_sound", 1));

        HudRig.Press(panel.btn_SoundToggle);
        // No frame runs after the press, so the toggle itself must bring the volume back at once.
        Assert.Equal(0.7f, audio.GlobalVolume);

        // From 0.7 three presses reach 1; the other two must stay there.
        for (var i = 0; i < 5; i++)
        {
            HudRig.Press(slider.btn_Plus);
        }

        Assert.Equal(1f, Volume.Level);
    }

    [Theory]
    [InlineData(1, 0.25f)]
    [InlineData(0, 0f)]
    public void A_stored_level_is_the_volume_from_the_first_frame_unless_sound_is_off(int sound, float volume)
    {
        var world = GameWorld.Create();
        // Both values are stored before the scene loads, because start-up reads them and the
        // volume must be right after a single frame.
        world.Store.SetFloat(OwnKeys.Volume, 0.25f);
        world.Store.SetInt("zelbrook_sound", sound);

        Snacklift.Game.Content.Scene.PlayScene.Entry.Load(world.Runtime);
        world.Runtime.Step(GameWorld.Frame);

        Assert.Equal(volume, world.Runtime.Audio.GlobalVolume);
    }

    [Fact]
    public void A_press_on_the_track_and_a_drag_along_it_set_the_level_where_the_pointer_is()
    {
        var (rig, slider) = OpenSettings();
        var runtime = rig.World.Runtime;
        var canvas = slider.btn_Track.GameObject.GetComponentInParent<Canvas>()!;
        var track = canvas.GetReferenceQuad(slider.btn_Track.RectTransform!).Bounds;
        var mapping = ScreenMapping.From(runtime.Screen);
        // Turns a fraction of the track's width, at half its height, from the canvas's reference
        // units into the screen position the input expects. Fractions above 1 lie past the right
        // end.
        Vector2 At(float fraction) => mapping.ReferenceToScreen(new Vector2(track.X + (fraction * track.Width), track.Y + (track.Height / 2)));

        runtime.Input.SetPointerPosition(At(0.25f));
        runtime.Input.SetPointerButton(true);
        rig.Run(GameWorld.Frame);
        Assert.Equal(0.25f, Volume.Level, 2);

        runtime.Input.SetPointerPosition(At(1.4f)); // past the end: the most
        rig.Run(GameWorld.Frame);
        Assert.Equal(1f, Volume.Level);

        // The pointer has been off the track since the last frame, yet the drag goes on because
        // the button is still held.
        runtime.Input.SetPointerPosition(At(0.6f));
        rig.Run(GameWorld.Frame);
        runtime.Input.SetPointerButton(false);
        rig.Run(GameWorld.Frame);
        runtime.Input.SetPointerPosition(At(0.1f)); // released: moving no longer sets it
        rig.Run(GameWorld.Frame);
        Assert.Equal(0.6f, Volume.Level, 2);
        Assert.Equal("60%", slider.text_Level.Text);
    }

    [Fact]
    public void The_minus_and_plus_keys_step_it_anywhere_show_a_badge_for_a_moment_and_plus_turns_sound_on()
    {
        var rig = HudRig.Start(before: HudRig.Veteran);
        var keys = rig.World.Runtime.FindObjectOfType<VolumeKeys>()!;

        Key(rig, Engine.Input.Key.Minus);
        Key(rig, Engine.Input.Key.KeypadMinus);
        Assert.Equal(0.8f, Volume.Level);
        Assert.Equal((true, "VOLUME 80%"), (keys.badge.ActiveSelf, keys.text_Badge.Text));
        rig.Run(1.3);
        Assert.False(keys.badge.ActiveSelf);

        // Muted at 0.8, one press of plus must both switch sound on and step up, so the global
        // volume reads 0.9 and not 0.
        DataManager.isSound = false;
        Key(rig, Engine.Input.Key.Equal);
        Assert.True(DataManager.isSound);
        Assert.Equal(0.9f, rig.World.Runtime.Audio.GlobalVolume);
        Key(rig, Engine.Input.Key.KeypadPlus);
        // The press before already reached 1, so this one has to stop at the top.
        Key(rig, Engine.Input.Key.KeypadPlus);
        Assert.Equal(1f, Volume.Level);
    }

    [Fact]
    public void Typing_a_name_steps_no_volume()
    {
        // Started without the veteran state, since the name field belongs to character selection.
        // Once focused, it must keep the minus key from the volume, and nothing may be written to
        // the store either.
        var rig = HudRig.Start();
        var name = rig.Hud.CharacterSelection.inputField_PlayerName;
        name.Focus();

        Key(rig, Engine.Input.Key.Minus);

        Assert.Equal(1f, Volume.Level);
        Assert.False(rig.World.Store.HasKey(OwnKeys.Volume));
    }
}
