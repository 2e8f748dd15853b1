/*
 * Checks that a key bound to a button's name clicks it once per press, and not at all when a tap
 * could not get through. One theory builds the same scene for each case, a button low on the
 * screen and a text field at the top, then changes it according to the situation text before
 * pressing the key.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Input;
using Snacklift.Engine.UI;

namespace Snacklift.Engine.Tests.UI;

/// <summary>Keys press a scene's buttons only where a tap could reach them.</summary>
public sealed class ShortcutKeysTests
{
    /// <summary>
    /// Situation, button name given to the shortcut, expected clicks. A situation without a case in
    /// the switch below leaves the scene as built.
    /// </summary>
    public static TheoryData<string, string, int> Cases => new()
    {
        { "on screen", "Convert", 1 },
        { "on screen, by path", "HUD/Bar/Convert", 1 },
        { "under an open panel", "Convert", 0 },
        { "not interactable", "Convert", 0 },
        { "hidden", "Convert", 0 },
        { "while a name is typed", "Convert", 0 },
        { "no such button", "Sell", 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_key_presses_its_button_once_per_press_and_only_where_a_tap_could_reach_it(string situation, string buttonName, int expectedClicks)
    {
        var runtime = UiKit.Create();
        var clicks = new List<string>();
        var hud = Canvas.Create("HUD");
        var bar = UiBuilder.AddElement("Bar", hud.Transform);
        bar.Place(Vector2.Zero, Vector2.Zero, new Vector2(1080, 1920));
        var button = UiKit.CountingButton(bar, "Convert", 100, 1600, 400, 200, clicks);
        var field = UiBuilder.AddTextInput("Name", hud.Transform, Color.White, Color.Black);
        field.RectTransform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(800, 120));
        // Added before the scene is changed, so the shortcut has to judge the button's state when
        // the key goes down.
        runtime.AddSystem(new ShortcutKeys([new KeyShortcut(Key.C, buttonName, "Convert")]));
        switch (situation)
        {
            case "under an open panel":
                // The panel covers the whole reference area on a higher canvas, while the button
                // beneath stays active and interactable.
                UiKit.Panel(Canvas.Create("Popups", Canvas.PopupOrder).Transform, "Backdrop", 0, 0, 1080, 1920);
                break;
            case "not interactable":
                button.Interactable = false;
                break;
            case "hidden":
                button.GameObject.SetActive(false);
                break;
            case "while a name is typed":
                runtime.Click(500, 160);
                // Confirms the setup: the field must hold the focus before the key is tried.
                Assert.True(field.IsFocused);
                break;
        }

        runtime.Input.SetKey(Key.C, true);
        runtime.Step(UiKit.Frame, 3); // held: one press
        runtime.Input.SetKey(Key.C, false);
        // Runs a frame with the key up, so a click on release would show in the count too.
        runtime.Step(UiKit.Frame);

        Assert.Equal(expectedClicks, clicks.Count);
    }
}
