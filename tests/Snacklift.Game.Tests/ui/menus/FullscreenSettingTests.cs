/*
 * Tests the fullscreen switch against a fake window that records what it is asked. Open registers
 * the window as a service before the HUD starts, opens the settings and hands back the switch
 * found in the scene. A null window registers nothing, which gives the case where there is nothing
 * to switch.
 */
using Snacklift.Game.Platform;
using Snacklift.Game.Ui.Menus;

namespace Snacklift.Game.Tests.Ui.Menus;

/// <summary>The settings' fullscreen switch asks the window and shows the window as it is, however it was switched.</summary>
public sealed class FullscreenSettingTests
{
    private sealed class FakeWindow : IWindowControl
    {
        public List<bool> Asked { get; } = [];

        /// <summary>
        /// The setter is public so that a test can change the state without going through
        /// SetFullscreen, and so without an entry in Asked.
        /// </summary>
        public bool IsFullscreen { get; set; }

        public void SetFullscreen(bool fullscreen)
        {
            Asked.Add(fullscreen);
            IsFullscreen = fullscreen;
        }
    }

    private static (HudRig Rig, Setting_Fullscreen Switch) Open(IWindowControl? window)
    {
        var rig = HudRig.Start(before: () =>
        {
            HudRig.Veteran();
            if (window is not null)
            {
                GameRuntime.Current.Services.Set(window);
            }
        });
        HudRig.Press(rig.Hud.InGame.btn_Setting);
        rig.Run(GameWorld.Frame);
        return (rig, rig.World.Runtime.FindObjectOfType<Setting_Fullscreen>()!);
    }

    [Fact]
    public void The_switch_asks_the_window_and_follows_it_when_f11_switched_it()
    {
        var window = new FakeWindow();
        var (rig, toggle) = Open(window);
        Assert.Equal((false, true), (toggle.obj_On.ActiveSelf, toggle.obj_Off.ActiveSelf));

        HudRig.Press(toggle.btn_Toggle);
        // The look is checked after a frame, as the switch may take the window's state over when
        // the frame runs.
        rig.Run(GameWorld.Frame);
        Assert.Equal([true], window.Asked);
        Assert.Equal((true, false), (toggle.obj_On.ActiveSelf, toggle.obj_Off.ActiveSelf));

        window.IsFullscreen = false; // F11, in the host
        rig.Run(GameWorld.Frame);
        Assert.Equal((false, true), (toggle.obj_On.ActiveSelf, toggle.obj_Off.ActiveSelf));
    }

    [Fact]
    public void Without_a_window_to_switch_the_switch_shows_off_and_takes_no_press()
    {
        var (_, toggle) = Open(window: null);

        // Click returns false because the button refuses the press.
        Assert.False(toggle.btn_Toggle.Click());
        Assert.True(toggle.obj_Off.ActiveSelf);
    }
}
