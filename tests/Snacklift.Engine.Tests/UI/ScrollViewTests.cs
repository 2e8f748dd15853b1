/*
 * Drives a scroll view through a headless runtime with simulated presses, moves, clicks and wheel
 * turns, then checks its offset, its clicks and its draw list. Bag builds the shared scene afresh
 * for each test and returns the runtime, the view and a list that collects the names of clicked
 * rows. Pointer positions match the units the list is placed in, so a list position is pointer y
 * minus 200 plus the scroll offset.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Running;
using Snacklift.Engine.UI;

namespace Snacklift.Engine.Tests.UI;

public sealed class ScrollViewTests
{
    /// <summary>
    /// The distance from one row's top to the next. The buttons are 4 units shorter, so row 4
    /// covers list positions 400 to 496 and a gap follows it.
    /// </summary>
    private const float RowHeight = 100f;

    /// <summary>A bag-like list: a 600-unit viewport at y 200 holding 30 rows of buttons.</summary>
    private static (Runtime Runtime, ScrollView Scroll, List<string> Clicks) Bag()
    {
        var runtime = UiKit.Create();
        var clicks = new List<string>();
        var hud = Canvas.Create("HUD");
        var scroll = UiBuilder.AddScrollView("bag", hud.Transform, out var content);
        scroll.RectTransform.Place(Vector2.Zero, new Vector2(100, 200), new Vector2(800, 600));
        content.SizeDelta = new Vector2(0, 30 * RowHeight);
        for (var i = 0; i < 30; i++)
        {
            var row = UiBuilder.AddButton($"row{i}", content, Color.White);
            row.RectTransform.Place(Vector2.Zero, new Vector2(0, i * RowHeight), new Vector2(800, RowHeight - 4));
            var name = row.GameObject.Name;
            row.onClick.AddListener(() => clicks.Add(name));
        }

        return (runtime, scroll, clicks);
    }

    [Fact]
    public void A_drag_scrolls_the_list_and_clicks_no_row()
    {
        var (runtime, scroll, clicks) = Bag();
        // With inertia on, the list could glide on after the release and the exact offsets below
        // would not hold.
        scroll.Inertia = false;

        runtime.Press(500, 650); // row 4
        runtime.MoveTo(500, 600);
        runtime.MoveTo(500, 450);
        runtime.MoveTo(500, 350);
        runtime.Release(500, 350);

        Assert.Empty(clicks);
        // 650 - 350 = 300: the whole way from the press counts, including the part spent crossing
        // the drag threshold.
        Assert.Equal(300f, scroll.ScrollOffset, 2);
        Assert.Equal(-300f, scroll.Content!.AnchoredPosition.Y, 2);

        // Under the pointer now: list position 350 - 200 + 300 = 450, row 4 again.
        runtime.Click(500, 350);
        Assert.Equal(["row4"], clicks);
    }

    [Fact]
    public void A_small_wobble_under_the_drag_threshold_still_clicks()
    {
        var (runtime, _, clicks) = Bag();

        runtime.Press(500, 650);
        // About 11 units from the press, and 660 - 200 = 460 is still inside row 4.
        runtime.MoveTo(505, 660);
        runtime.Release(505, 660);

        Assert.Equal(["row4"], clicks);
    }

    [Fact]
    public void The_offset_stays_between_the_top_and_the_end_of_the_list()
    {
        var (runtime, scroll, _) = Bag();
        // 3000 units of rows less the 600 the viewport shows: 2400.
        Assert.Equal(30 * RowHeight - 600, scroll.MaxScrollOffset);

        runtime.Press(500, 300);
        runtime.MoveTo(500, 700); // dragging down at the top
        runtime.Release(500, 700);
        Assert.Equal(0f, scroll.ScrollOffset);

        scroll.NormalizedPosition = 1;
        Assert.Equal(scroll.MaxScrollOffset, scroll.ScrollOffset);
        scroll.ScrollOffset = 1e9f;
        Assert.Equal(scroll.MaxScrollOffset, scroll.ScrollOffset);

        // The list gets shorter: the offset follows on the next frame.
        scroll.Content!.SizeDelta = new Vector2(0, 800);
        runtime.Step(UiKit.Frame);
        // 800 - 600 = 200, down from the 2400 set above.
        Assert.Equal(200f, scroll.ScrollOffset);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer()
    {
        var (runtime, scroll, _) = Bag();
        // The wheel acts on what lies under the pointer, so the pointer has to be over the list
        // first.
        runtime.MoveTo(500, 500);

        runtime.Input.AddWheel(-2); // towards the player: down the list
        runtime.Step(UiKit.Frame);
        Assert.Equal(2 * scroll.WheelStep, scroll.ScrollOffset);

        // Five steps up from an offset of two would end above the top, so the offset stops at 0.
        runtime.Input.AddWheel(5);
        runtime.Step(UiKit.Frame);
        Assert.Equal(0f, scroll.ScrollOffset);

        // The list is at the top with room to scroll down, so an unchanged 0 shows that the turn
        // did not reach it.
        runtime.MoveTo(500, 1500); // off the list
        runtime.Input.AddWheel(-2);
        runtime.Step(UiKit.Frame);
        Assert.Equal(0f, scroll.ScrollOffset);
    }

    [Fact]
    public void A_released_fling_glides_on_and_comes_to_rest()
    {
        var (runtime, scroll, _) = Bag();

        runtime.Press(500, 700);
        // Eight moves, from 680 to 400, give the view a steady upward motion to take its release
        // velocity from.
        for (var y = 680; y >= 400; y -= 40)
        {
            runtime.MoveTo(500, y);
        }

        runtime.Release(500, 400);
        var atRelease = scroll.ScrollOffset;
        Assert.True(scroll.Velocity > 0);

        runtime.Step(UiKit.Frame, frames: 600);
        Assert.True(scroll.ScrollOffset > atRelease);
        // Compared without tolerance: the glide has to stop fully within the 600 frames, not just
        // become very slow.
        Assert.Equal(0f, scroll.Velocity);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_mask_are_neither_drawn_nor_hit()
    {
        var (runtime, scroll, clicks) = Bag();
        runtime.Step(UiKit.Frame);

        var drawn = Names(runtime.Ui.CollectDrawList());
        Assert.Contains("row0", drawn);
        Assert.Contains("row5", drawn);
        // Row 5 covers 500 to 596 and is inside the 600-unit viewport. Row 6 starts at exactly
        // 600, so touching the edge does not count as visible.
        Assert.DoesNotContain("row6", drawn);
        // Rows that are wholly visible carry the clip as well. Assert.All passes on an empty list,
        // so the row0 check above is what guarantees there are rows to test.
        Assert.All(DrawnRows(runtime.Ui.CollectDrawList()), item => Assert.True(item.IsClipped));

        // Row 8 lies below the viewport, at y 1000: a click there hits nothing.
        runtime.Click(500, 1010);
        Assert.Empty(clicks);
        Assert.False(runtime.Ui.IsPointerOverUi);

        scroll.ScrollIntoView(scroll.Content!.Find("row8")!.GameObject.RectTransform!);
        // The view scrolls just far enough to bring the row's bottom edge, 896, to the viewport's
        // bottom: 896 - 600 = 296.
        Assert.Equal(8 * RowHeight + (RowHeight - 4) - 600, scroll.ScrollOffset);
        // 750 - 200 + 296 = 846, inside row 8's 800 to 896.
        runtime.Click(500, 750);
        Assert.Equal(["row8"], clicks);
    }

    /// <summary>
    /// Copies the names out of the span into a list, which the collection asserts can take.
    /// </summary>
    private static List<string> Names(ReadOnlySpan<UiDrawItem> items)
    {
        var names = new List<string>();
        foreach (var item in items)
        {
            names.Add(item.Graphic.GameObject.Name);
        }

        return names;
    }

    /// <summary>
    /// Keeps the rows only, by name prefix, so other graphics in the draw list are not held to the
    /// clipping check.
    /// </summary>
    private static List<UiDrawItem> DrawnRows(ReadOnlySpan<UiDrawItem> items)
    {
        var rows = new List<UiDrawItem>();
        foreach (var item in items)
        {
            if (item.Graphic.GameObject.Name.StartsWith("row", StringComparison.Ordinal))
            {
                rows.Add(item);
            }
        }

        return rows;
    }
}
