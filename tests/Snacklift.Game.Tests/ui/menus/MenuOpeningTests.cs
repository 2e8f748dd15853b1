/*
 * Opens the upgrade, bag and settings menus from the HUD and checks what each does to the game's
 * input, the popup flag, the sounds and the log. Parts maps a menu to its opening button, panel
 * and close button, so one theory covers all three. The flags are static members of GameManager,
 * and the tests read them after a frame has run on the open panel.
 */
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;
using Snacklift.Game.Ui.Hud;

namespace Snacklift.Game.Tests.Ui.Menus;

/// <summary>The HUD opens each menu as a modal panel and its close button gives the game its input back.</summary>
public sealed class MenuOpeningTests
{
    public enum Menu
    {
        Upgrade,
        Bag,
        Setting,
    }

    private static (Button Open, GameObject Panel, Button Close) Parts(Panel_InGame hud, Menu menu) => menu switch
    {
        Menu.Upgrade => (hud.btn_Upgrade, hud.upgrade.GameObject, hud.upgrade.btn_Close),
        Menu.Bag => (hud.btn_Bag, hud.bag.GameObject, hud.bag.btn_Close),
        _ => (hud.btn_Setting, hud.setting.GameObject, hud.setting.btn_Close),
    };

    /// <summary>
    /// The bag gives one click where the others give two, one for opening and one for closing, and
    /// it alone logs a line when opened.
    /// </summary>
    [Theory]
    [InlineData(Menu.Upgrade, 2, null)]
    [InlineData(Menu.Bag, 1, "Plimo - Click_Bag")]
    [InlineData(Menu.Setting, 2, null)]
    public void A_menu_is_modal_while_open_and_its_close_gives_the_input_back(Menu menu, int clicks, string? openLine)
    {
        var rig = HudRig.Start(before: HudRig.Veteran);
        var (open, panel, close) = Parts(rig.Hud.InGame, menu);
        // Checked before the press, so that the later false is known to come from opening the
        // menu.
        Assert.True(GameManager.isGameInputEnable);
        rig.World.Log.Clear();

        HudRig.Press(open);
        // Other lines may be logged on opening; those starting with Plimo and a dash, or
        // containing Click, are compared, and a null openLine expects none of them.
        Assert.Equal(openLine is null ? [] : [openLine], rig.World.Log.Lines.Where(l => l.StartsWith("Plimo - ", StringComparison.Ordinal) || l.Contains("Click", StringComparison.Ordinal)));
        rig.Run(GameWorld.Frame);
        // ActiveInHierarchy also requires the parents to be active, which ActiveSelf on the panel
        // would not show.
        Assert.True(panel.ActiveInHierarchy);
        Assert.True(GameManager.isPopUpShowing);
        Assert.False(GameManager.isGameInputEnable);

        HudRig.Press(close);
        Assert.False(panel.ActiveSelf);
        Assert.False(GameManager.isPopUpShowing);
        Assert.True(GameManager.isGameInputEnable);
        Assert.Equal(clicks, rig.Clicks);
    }

    [Fact]
    public void The_upgrade_panel_announces_each_opening_and_closing_once_calling_the_opener_back_before_it_hides()
    {
        var rig = HudRig.Start(before: HudRig.Veteran);
        var heard = new List<string>();
        EventManager.OnUpgradePanel_Open += () => heard.Add("open");
        // The handler notes the state at the moment of the event. The expected text thus shows
        // that the popup flag is cleared and the panel already hidden when the closing is
        // announced.
        EventManager.OnUpgradePanel_Close += () => heard.Add($"close, popup {GameManager.isPopUpShowing}, shown {rig.Hud.InGame.upgrade.GameObject.ActiveSelf}");

        HudRig.Press(rig.Hud.InGame.btn_Upgrade);
        rig.Run(GameWorld.Frame);
        HudRig.Press(rig.Hud.InGame.upgrade.btn_Close);

        // Comparing the whole list also fails on a second opening or closing event.
        Assert.Equal(["open", "close, popup False, shown False"], heard);
    }

    [Fact]
    public void The_menus_dim_the_hud_and_catch_every_press_behind_them()
    {
        var rig = HudRig.Start(before: HudRig.Veteran);
        HudRig.Press(rig.Hud.InGame.btn_Setting);
        rig.Run(GameWorld.Frame);
        var backdrop = rig.Hud.InGame.setting.Transform.Find("Backdrop")!.GameObject.GetComponent<Image>()!;

        Assert.True(backdrop.RaycastTarget);
        // The backdrop has to cover the full 1080 by 1920 reference area from its origin, or
        // presses at the edges would reach the HUD.
        Assert.Equal(Vector(0, 0, 1080, 1920), Bounds(backdrop.RectTransform));
    }

    private static (float, float, float, float) Vector(float x, float y, float w, float h) => (x, y, w, h);

    /// <summary>
    /// Measures the rect in the reference units of its canvas and rounds to whole units, so that
    /// float error does not break the exact comparison.
    /// </summary>
    private static (float, float, float, float) Bounds(RectTransform rect)
    {
        var canvas = rect.GameObject.GetComponentInParent<Canvas>()!;
        var quad = canvas.GetReferenceQuad(rect);
        var b = quad.Bounds;
        return (MathF.Round(b.X), MathF.Round(b.Y), MathF.Round(b.Width), MathF.Round(b.Height));
    }
}
