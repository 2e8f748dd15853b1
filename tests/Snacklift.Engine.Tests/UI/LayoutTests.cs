/*
 * Checks where elements end up: the canvas's mapping to world units and screen pixels, the anchor
 * rules when a parent changes size, and the copying of a template button. Elements are placed in
 * the canvas's reference space of 1080 × 1920 units, and results are read back through the canvas,
 * the UI system or the draw list. Results that pass through scaling are compared with a tolerance
 * or after rounding.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;

namespace Snacklift.Engine.Tests.UI;

public sealed class LayoutTests
{
    [Fact]
    public void A_canvas_is_the_reference_space_at_a_hundred_units_per_world_unit()
    {
        _ = UiKit.Create();
        var hud = Canvas.Create("HUD");
        var rect = hud.RectTransform;

        Assert.Equal(new UiRect(0, 0, 1080, 1920), rect.Rect);
        Assert.Equal(new Vector3(0.01f, 0.01f, 1), rect.LocalScale);
        // The middle of the canvas, (540, 960), divided by 100 units per world unit gives (5.4,
        // 9.6). The distance check allows for float error from the 0.01 scale.
        Assert.True(Vector3.Distance(new Vector3(5.4f, 9.6f, 0), hud.ReferenceToWorld(new Vector2(540, 960))) < 1e-4f);

        // A coin scattered by one world unit moves 100 reference units.
        var coin = UiKit.Panel(hud.Transform, "coin", 500, 500, 40, 40);
        var start = hud.WorldToReference(coin.Transform.Position);
        coin.Transform.Position += new Vector3(1, 0, 0);
        Assert.True(Vector2.Distance(start + new Vector2(100, 0), hud.WorldToReference(coin.Transform.Position)) < 1e-3f);
    }

    [Fact]
    public void A_scripted_tap_finds_an_element_on_the_screen()
    {
        var runtime = UiKit.Create();
        runtime.Screen.Width = 1920; // wide: 656-pixel bars left and right, 0.5625 pixels per unit
        runtime.Screen.Height = 1080;
        var hud = Canvas.Create("HUD");
        var panel = UiKit.Panel(hud.Transform, "panel", 100, 200, 400, 300);

        Assert.True(runtime.Ui.TryGetScreenCenter(panel.GameObject, out var pixels));
        // The panel's centre is (100 + 200, 200 + 150) = (300, 350) in reference units. The side
        // bar is added to x alone, as the canvas fills the screen's height.
        Assert.Equal(new Vector2(656 + (300 * 0.5625f), 350 * 0.5625f), pixels);
        // An object outside any canvas has no screen centre to report, which is told by false and
        // not by an exception.
        Assert.False(runtime.Ui.TryGetScreenCenter(new GameObject("plain"), out _));
    }

    /// <summary>
    /// An element's size is its anchors' span of the parent plus the size delta, and its pivot lies
    /// at the anchored position. First row: 1000 - 40 = 960 wide, starting at 20. Second row: the
    /// right edge is at 1000 - 10 = 990, so the left is at 890, and at 490 once the parent is 600
    /// wide.
    /// </summary>
    [Theory]
    // anchor min, anchor max, pivot, position, size delta; parent 1000 × 500, then 600 × 900
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -40f, 20, 20, 960, 460, 20, 20, 560, 860)] // stretched with 20-unit margins
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -10f, 10f, 100f, 50f, 890, 10, 100, 50, 490, 10, 100, 50)] // pinned to the top-right corner
    [InlineData(0.5f, 1f, 0.5f, 1f, 0.5f, 1f, 0f, -30f, 200f, 80f, 400, 390, 200, 80, 200, 790, 200, 80)] // centred above the bottom edge
    [InlineData(0f, 0.5f, 1f, 0.5f, 0.5f, 0.5f, 0f, 0f, 0f, 100f, 0, 200, 1000, 100, 0, 400, 600, 100)] // a full-width band in the middle
    public void Anchors_keep_an_element_in_place_when_its_parent_resizes(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float x1, float y1, float w1, float h1, float x2, float y2, float w2, float h2)
    {
        var runtime = UiKit.Create();
        var hud = Canvas.Create("HUD");
        var parent = UiBuilder.AddElement("parent", hud.Transform).Place(Vector2.Zero, Vector2.Zero, new Vector2(1000, 500));
        var child = UiBuilder.AddPanel("child", parent, Color.White).RectTransform;
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.AnchoredPosition = new Vector2(posX, posY);
        child.SizeDelta = new Vector2(sizeX, sizeY);

        Assert.Equal(new UiRect(x1, y1, w1, h1), Near(hud.GetReferenceQuad(child).Bounds));
        // The parent alone is resized; the child's own values stay as set, so the new rectangle
        // must follow from its anchors.
        parent.SizeDelta = new Vector2(600, 900);
        Assert.Equal(new UiRect(x2, y2, w2, h2), Near(hud.GetReferenceQuad(child).Bounds));
        // The draw list must agree with the direct query. The child is item 0, since the plain
        // parent element has no graphic to draw.
        Assert.Equal(new UiRect(x2, y2, w2, h2), Near(runtime.Ui.CollectDrawList()[0].Quad.Bounds));
    }

    [Fact]
    public void A_copied_button_calls_its_own_components_and_keeps_its_look()
    {
        var runtime = UiKit.Create();
        var hud = Canvas.Create("HUD");
        var template = GameObject.CreateTemplate("RowTemplate", ui: true);
        var background = template.AddComponent<Image>();
        background.Color = Color.FromHex("#3366ff");
        var button = template.AddComponent<Button>();
        var counter = template.AddComponent<ClickCounter>();
        // The listener is bound to the template's own counter. Copying has to point it at the
        // counter on the same copy, or clicks on the copies would add up on the template.
        button.onClick.AddListener(counter.Count);
        button.PressScale = 0.9f;

        var first = runtime.Instantiate(template, hud.Transform);
        var second = runtime.Instantiate(template, hud.Transform);
        first.RectTransform!.Place(Vector2.Zero, new Vector2(0, 0), new Vector2(500, 100));
        second.RectTransform!.Place(Vector2.Zero, new Vector2(0, 200), new Vector2(500, 100));
        // The point lies in the second copy, which covers y 200 to 300, and below the first, which
        // ends at 100. The first copy's and the template's counters must therefore stay at 0.
        runtime.Click(100, 250);

        Assert.Equal((0, 1, 0), (first.GetComponent<ClickCounter>()!.Clicks, second.GetComponent<ClickCounter>()!.Clicks, counter.Clicks));
        var copy = second.GetComponent<Button>()!;
        Assert.Same(second.GetComponent<Image>(), copy.TargetGraphic);
        Assert.Equal(0.9f, copy.PressScale);
        Assert.Equal(Color.FromHex("#3366ff"), copy.TargetGraphic!.Color);

        // Listeners added to one copy stay with it.
        copy.onClick.AddListener(() => { });
        // The first copy still has just the listener it got from the template.
        Assert.Equal(1, first.GetComponent<Button>()!.onClick.ListenerCount);
    }

    /// <summary>
    /// Rounds to three decimals to drop the float error that the canvas scale brings into the
    /// quads.
    /// </summary>
    private static UiRect Near(UiRect r) => new(MathF.Round(r.X, 3), MathF.Round(r.Y, 3), MathF.Round(r.Width, 3), MathF.Round(r.Height, 3));

    /// <summary>
    /// Counts calls on its own instance, so the totals show which object's component a copied
    /// listener reached.
    /// </summary>
    public sealed class ClickCounter : Component
    {
        public int Clicks { get; private set; }

        public void Count() => Clicks++;
    }
}
