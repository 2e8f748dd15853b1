using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Input;
using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;

namespace Snacklift.Engine.Tests.UI;

/// <summary>Builds small UIs and drives the pointer and keyboard in reference units, one 1/60 s frame at a time.</summary>
internal static class UiKit
{
    public const double Frame = 1.0 / 60.0;

    /// <summary>A runtime whose window shows the reference space at half size (540 × 960 pixels).</summary>
    public static Runtime Create()
    {
        var runtime = TestRuntime.Create();
        runtime.Screen.Width = 540;
        runtime.Screen.Height = 960;
        return runtime;
    }

    /// <summary>A button with a plain panel, placed by its top-left corner, that counts its clicks.</summary>
    public static Button CountingButton(Transform parent, string name, float x, float y, float width, float height, List<string> clicks)
    {
        var button = UiBuilder.AddButton(name, parent, Color.White);
        button.RectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        button.onClick.AddListener(() => clicks.Add(name));
        return button;
    }

    public static Image Panel(Transform parent, string name, float x, float y, float width, float height)
    {
        var panel = UiBuilder.AddPanel(name, parent, Color.Black);
        panel.RectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return panel;
    }

    public static void MoveTo(this Runtime runtime, float x, float y)
    {
        runtime.Input.SetPointerPosition(ToScreen(runtime, x, y));
        runtime.Step(Frame);
    }

    public static void Press(this Runtime runtime, float x, float y)
    {
        runtime.Input.SetPointerPosition(ToScreen(runtime, x, y));
        runtime.Input.SetPointerButton(true);
        runtime.Step(Frame);
    }

    public static void Release(this Runtime runtime, float x, float y)
    {
        runtime.Input.SetPointerPosition(ToScreen(runtime, x, y));
        runtime.Input.SetPointerButton(false);
        runtime.Step(Frame);
    }

    public static void Click(this Runtime runtime, float x, float y)
    {
        runtime.Press(x, y);
        runtime.Release(x, y);
    }

    /// <summary>Presses and releases at each place in turn, all between two frames (a touchpad's quick taps), then runs one frame.</summary>
    public static void QuickClicks(this Runtime runtime, params (float X, float Y)[] places)
    {
        foreach (var (x, y) in places)
        {
            runtime.Input.SetPointerPosition(ToScreen(runtime, x, y));
            runtime.Input.SetPointerButton(true);
            runtime.Input.SetPointerButton(false);
        }

        runtime.Step(Frame);
    }

    public static void Type(this Runtime runtime, string text)
    {
        runtime.Input.AddText(text);
        runtime.Step(Frame);
    }

    public static void Tap(this Runtime runtime, Key key)
    {
        runtime.Input.SetKey(key, true);
        runtime.Step(Frame);
        runtime.Input.SetKey(key, false);
        runtime.Step(Frame);
    }

    private static Vector2 ToScreen(Runtime runtime, float x, float y) =>
        ScreenMapping.From(runtime.Screen).ReferenceToScreen(new Vector2(x, y));
}
