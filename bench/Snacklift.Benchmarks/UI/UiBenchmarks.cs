/*
 * Builds a fixed interface in code, with a HUD, a bag list, a popup and a toast on four canvases,
 * and measures what a frame of it costs once nothing changes. Setup creates the runtime, makes it
 * current, lets the three Build methods fill it, then steps it until the lists have grown. Both
 * benchmarks step that same runtime, so they time a settled scene, and FrameAndDraw adds a read of
 * the draw list. Setup also runs FrameAndDraw itself for a direct byte count.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Running;
using Snacklift.Engine.Timing;
using Snacklift.Engine.UI;

namespace Snacklift.Benchmarks.UI;

/// <summary>
/// The UI's share of a frame in steady play: a HUD of 16 buttons with labels and fill bars, an
/// open bag of 30 rows in a scroll view, a popup with a focused text input and a toast, with the
/// mouse resting over a button. One frame (input pass) and one frame plus the renderer's
/// draw-list walk. Bar: 0 bytes per frame. The setup also prints the bytes allocated over 1,000
/// frames, measured on the thread (GC.GetAllocatedBytesForCurrentThread).
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private Runtime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { Clock = new ManualClock(), Log = NullLogSink.Instance });
        // Has to come before the Build methods: they create canvases without being handed a
        // runtime.
        runtime.MakeCurrent();
        BuildHud();
        BuildBag();
        BuildPopupAndToast();

        // Reference point (150, 150) falls on btn_0, placed at (100, 100) with size 200 × 120, and
        // above the bag panel, which starts at y = 300. Nothing presses the pointer, so the scene
        // stays in its hover state.
        runtime.Input.SetPointerPosition(ScreenMapping.From(runtime.Screen).ReferenceToScreen(new Vector2(150, 150)));
        runtime.Step(1.0 / 60.0, 240); // warm up: starts, list growth

        // Read after the 240 warm-up frames (4 s of game time), so first-time growth is left out
        // of the count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            FrameAndDraw();
        }

        // Taken before the message is built, so the string formatting and the extra draw-list call
        // below do not count.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.Out.WriteLine($"UI steady frames: {bytes} bytes allocated over 1000 frames with the draw list ({runtime.Ui.CollectDrawList().Length} items).");
    }

    [Benchmark]
    public void Frame() => runtime.Step(1.0 / 60.0);

    [Benchmark]
    public float FrameAndDraw()
    {
        // Steps first, so the list read below belongs to the frame just run.
        runtime.Step(1.0 / 60.0);

        // What a renderer reads of every item.
        var sum = 0f;
        foreach (ref readonly var item in runtime.Ui.CollectDrawList())
        {
            sum += item.Quad.Center.X + item.Color.A + item.Scale.Y;
            if (item.Graphic is Label label)
            {
                sum += label.ChangeCount + label.CaretIndex;
            }
        }

        // Returning the sum makes the reads count as used, so the JIT cannot drop the loop.
        return sum;
    }

    private void BuildHud()
    {
        var hud = Canvas.Create("HUD", Canvas.HudOrder);
        for (var i = 0; i < 16; i++)
        {
            // Four columns 220 apart and rows 140 apart: button 5 goes to (100 + 1 × 220, 100 + 1
            // × 140) = (320, 240).
            var button = UiBuilder.AddButton($"btn_{i}", hud.Transform, Color.FromHex("#3a7bd5"), PanelStyle.Rounded(24).Shaded().WithShadow(), $"Button {i}");
            button.RectTransform.Place(Vector2.Zero, new Vector2(100 + (i % 4 * 220), 100 + (i / 4 * 140)), new Vector2(200, 120));
            button.onClick.AddListener(() => { });
        }

        for (var i = 0; i < 3; i++)
        {
            var bar = UiBuilder.AddPanel($"image_Timer{i}", hud.Transform, Color.White, PanelStyle.Rounded(12));
            bar.RectTransform.Place(Vector2.Zero, new Vector2(100, 1400 + (i * 60)), new Vector2(880, 40));
            bar.FillMethod = FillMethod.Horizontal;
            // Gives 0.3, 0.6 and 0.9, so the bars are all partly filled.
            bar.FillAmount = 0.3f * (i + 1);
        }
    }

    private void BuildBag()
    {
        var bagCanvas = Canvas.Create("Bag", Canvas.PopupOrder);
        var panel = UiBuilder.AddPanel("Panel_Bag", bagCanvas.Transform, new Color(0.1f, 0.1f, 0.15f, 0.95f), PanelStyle.Rounded(40));
        panel.RectTransform.Place(Vector2.Zero, new Vector2(60, 300), new Vector2(960, 1300));
        var scroll = UiBuilder.AddScrollView("list", panel.Transform, out var content);
        scroll.RectTransform.Stretch(20, 120, 20, 20);
        // Room for 30 rows at a pitch of 160, 4,800 in all; rows are 150 high, which leaves gaps
        // of 10. The row count and pitch here must match the loop below.
        content.SizeDelta = new Vector2(0, 30 * 160);
        // One picture is shared by the 30 rows; its buffer is 64 × 64 pixels of four bytes.
        var icon = new Picture("food", 64, 64, () => new byte[64 * 64 * 4]);
        for (var i = 0; i < 30; i++)
        {
            var row = UiBuilder.AddButton($"row{i}", content, Color.FromHex("#2b2b3a"), PanelStyle.Rounded(20));
            row.RectTransform.Place(Vector2.Zero, new Vector2(0, i * 160), new Vector2(920, 150));
            UiBuilder.AddImage("icon", row.Transform, icon).RectTransform.Place(Vector2.Zero, new Vector2(10, 10), new Vector2(130, 130));
            UiBuilder.AddLabel("name", row.Transform, $"Weight {i}", 44).RectTransform.Place(Vector2.Zero, new Vector2(160, 10), new Vector2(500, 60));
            UiBuilder.AddLabel("power", row.Transform, $"{i * 12}k", 40).RectTransform.Place(Vector2.Zero, new Vector2(160, 80), new Vector2(500, 60));
        }

        // 400 ÷ 160 = 2.5, so the view starts halfway down the third row and cuts it at the edge.
        scroll.ScrollOffset = 400;
    }

    private void BuildPopupAndToast()
    {
        // One above the bag's order, so the two canvases do not tie.
        var popup = Canvas.Create("Popup", Canvas.PopupOrder + 1);
        popup.GameObject.AddComponent<CanvasGroup>().Alpha = 0.9f;
        var input = UiBuilder.AddTextInput("input_Name", popup.Transform, Color.White, Color.Black, "Your name", 12);
        input.RectTransform.Place(Vector2.Zero, new Vector2(140, 1700), new Vector2(800, 120));
        input.Text = "Player";
        // Leaves the input focused for the measured frames, so its editing state is part of their
        // cost.
        input.Focus();

        var toasts = Canvas.Create("Toasts", Canvas.ToastOrder);
        var toast = UiBuilder.AddPanel("toast", toasts.Transform, new Color(0, 0, 0, 0.7f), PanelStyle.Rounded(30));
        toast.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(700, 100));
        UiBuilder.AddLabel("text", toast.Transform, "Saved!", 40).RectTransform.Stretch();
    }
}
