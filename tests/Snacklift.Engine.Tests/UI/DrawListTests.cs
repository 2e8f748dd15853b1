/*
 * Builds small canvases and checks what CollectDrawList reports for them: the order of the
 * graphics, their quads in reference units, and their clip, opacity and colour. Tests that change
 * something or press a button collect again afterwards and compare the new list with the old
 * expectation. The last three tests need no list and ask a label or an image directly about its
 * change count, fill or picture rectangle. Positions run right and down from the top left, so a
 * rectangle's far edges are its position plus its size.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;

namespace Snacklift.Engine.Tests.UI;

public sealed class DrawListTests
{
    /// <summary>
    /// Reduces a draw list to the names of the game objects holding the graphics, in draw order, so
    /// an expected order can be written as plain strings.
    /// </summary>
    private static List<string> Order(ReadOnlySpan<UiDrawItem> items)
    {
        var names = new List<string>();
        foreach (var item in items)
        {
            names.Add(item.Graphic.GameObject.Name);
        }

        return names;
    }

    [Fact]
    public void Canvases_draw_by_sort_order_and_each_tree_depth_first_in_sibling_order()
    {
        var runtime = UiKit.Create();
        // The popup canvas is made before the HUD, so creation order and sort order disagree and
        // the expected list can come from the sort order alone.
        var popup = Canvas.Create("Popup", Canvas.PopupOrder);
        var hud = Canvas.Create("HUD", Canvas.HudOrder);
        var panel = UiKit.Panel(hud.Transform, "panel", 0, 0, 500, 500);
        UiKit.Panel(panel.Transform, "panel/child", 0, 0, 10, 10);
        UiBuilder.AddLabel("title", hud.Transform, "Hi");
        var hidden = UiKit.Panel(hud.Transform, "hidden", 0, 0, 10, 10);
        hidden.GameObject.SetActive(false);
        UiKit.Panel(popup.Transform, "dialog", 0, 0, 10, 10);
        var disabled = UiKit.Panel(popup.Transform, "disabled", 0, 0, 10, 10);
        // The third way to be left out or kept: an inactive object and a disabled graphic are both
        // missing from the list, though their siblings stay.
        disabled.Enabled = false;

        Assert.Equal(["panel", "panel/child", "title", "dialog"], Order(runtime.Ui.CollectDrawList()));

        // Moving the panel behind the title in sibling order takes its child along, since the tree
        // is walked depth first.
        panel.Transform.SetAsLastSibling();
        Assert.Equal(["title", "panel", "panel/child", "dialog"], Order(runtime.Ui.CollectDrawList()));
    }

    [Fact]
    public void Items_carry_reference_quads_through_nested_placement_and_scale()
    {
        var runtime = UiKit.Create();
        var hud = Canvas.Create("HUD");
        var box = UiKit.Panel(hud.Transform, "box", 100, 200, 400, 300);
        var inner = UiKit.Panel(box.Transform, "inner", 10, 20, 50, 60);
        // The box keeps its top-left corner and doubles to 800 × 600. The inner panel's offset
        // doubles as well: 100 + 2 × 10 = 120 and 200 + 2 × 20 = 240, with its size going from 50
        // × 60 to 100 × 120.
        box.Transform.LocalScale = new Vector3(2, 2, 1);

        var items = runtime.Ui.CollectDrawList();

        Assert.Equal(new UiRect(100, 200, 800, 600), items[0].Quad.Bounds);
        Assert.Equal(new UiRect(120, 240, 100, 120), items[1].Quad.Bounds);
        Assert.Equal(new Vector2(2, 2), items[1].Scale);
        Assert.Same(inner, items[1].Graphic);
        Assert.False(items[1].IsClipped);
    }

    [Fact]
    public void Opacity_multiplies_down_through_canvas_groups_and_the_colour_takes_the_state_tint()
    {
        var runtime = UiKit.Create();
        var hud = Canvas.Create("HUD");
        var outer = UiBuilder.AddElement("outer", hud.Transform).Stretch();
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiBuilder.AddElement("inner", outer).Stretch();
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var button = UiBuilder.AddButton("button", inner, new Color(1, 1, 1, 0.8f));
        button.RectTransform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(200, 200));
        button.PressedTint = new Color(0.5f, 0.5f, 0.5f);

        var item = runtime.Ui.CollectDrawList()[0];
        // The two groups give 0.5 × 0.5 = 0.25. The button's own alpha of 0.8 isn't part of
        // Opacity but is multiplied into the colour, which makes 0.2.
        Assert.Equal(0.25f, item.Opacity, 5);
        Assert.Equal(0.2f, item.Color.A, 5);
        Assert.Equal(0.2f, button.TargetGraphic!.EffectiveAlpha, 5);

        // Pressing brings in the tint: each white channel is multiplied by 0.5 while the alpha
        // stays at 0.2.
        runtime.Press(150, 150);
        item = runtime.Ui.CollectDrawList()[0];
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.2f), item.Color);
    }

    [Fact]
    public void A_button_added_before_its_graphic_still_takes_the_tint_once_started()
    {
        var runtime = UiKit.Create();
        var hud = Canvas.Create("HUD");
        var element = UiBuilder.AddElement("button", hud.Transform).Place(Vector2.Zero, Vector2.Zero, new Vector2(200, 200));
        var button = element.GameObject.AddComponent<Button>();
        // Added after the button, so there is no graphic to tint when the button component is
        // created; the step below gives the button its start.
        element.GameObject.AddComponent<Image>();
        button.Interactable = false;

        runtime.Step(UiKit.Frame);

        Assert.Equal(button.DisabledTint.A, runtime.Ui.CollectDrawList()[0].Color.A);
    }

    [Fact]
    public void A_turned_element_hits_and_draws_along_its_turned_edges()
    {
        var runtime = UiKit.Create();
        var clicks = new List<string>();
        var hud = Canvas.Create("HUD");
        var button = UiKit.CountingButton(hud.Transform, "bar", 300, 500, 400, 40, clicks);
        // The anchored position stays while the pivot moves to the centre, so the unturned bar
        // covers x 100 to 500 and y 480 to 520. Turned by 90 degrees it covers x 280 to 320 and y
        // 300 to 700.
        button.RectTransform.Pivot = new Vector2(0.5f, 0.5f); // now centred on (300, 500)
        button.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        var quad = runtime.Ui.CollectDrawList()[0].Quad;
        Assert.Equal(new UiRect(280, 300, 40, 400), Round(quad.Bounds));
        Assert.False(quad.IsAxisAligned);

        runtime.Click(300, 320); // on the turned bar, outside where it lay unturned
        runtime.Click(450, 500); // inside the unturned place, outside the turned bar
        Assert.Equal(["bar"], clicks);
    }

    /// <summary>
    /// Rounds to two decimals, because turning by an angle leaves small float errors that an exact
    /// comparison of rectangles would reject.
    /// </summary>
    private static UiRect Round(UiRect r) => new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));

    [Fact]
    public void A_pressed_button_draws_squeezed_about_its_centre_with_its_children()
    {
        var runtime = UiKit.Create();
        var hud = Canvas.Create("HUD");
        var button = UiBuilder.AddButton("button", hud.Transform, Color.White, text: "Go");
        button.RectTransform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(200, 100));
        // The button spans 200 × 100 around (200, 150). At half size it is 100 × 50 around the
        // same point, which puts its corner at (150, 125).
        button.PressScale = 0.5f;

        runtime.Press(150, 150);
        var items = runtime.Ui.CollectDrawList();

        Assert.Equal(new UiRect(150, 125, 100, 50), items[0].Quad.Bounds);
        Assert.Equal(new Vector2(200, 150), items[1].Quad.Center); // the label shrinks with it
        Assert.Equal(new Vector2(0.5f, 0.5f), items[1].Scale);

        runtime.Release(150, 150);
        Assert.Equal(new UiRect(100, 100, 200, 100), runtime.Ui.CollectDrawList()[0].Quad.Bounds);
    }

    [Fact]
    public void Nested_masks_clip_to_their_overlap()
    {
        var runtime = UiKit.Create();
        var hud = Canvas.Create("HUD");
        var outer = UiKit.Panel(hud.Transform, "outer", 100, 100, 400, 400);
        outer.GameObject.AddComponent<RectMask>();
        // The inner panel sits at (300, 300) and reaches to 700, while the outer one ends at 500.
        // What they share is 300 to 500 both ways, the 200 × 200 clip expected for the leaf.
        var inner = UiKit.Panel(outer.Transform, "inner", 200, 200, 400, 400);
        inner.GameObject.AddComponent<RectMask>();
        UiKit.Panel(inner.Transform, "leaf", 0, 0, 50, 50);

        var items = runtime.Ui.CollectDrawList();

        Assert.False(items[0].IsClipped); // a mask clips what is below it, not itself
        Assert.Equal(new UiRect(100, 100, 400, 400), items[1].Clip);
        Assert.Equal(new UiRect(300, 300, 200, 200), items[2].Clip);
    }

    [Fact]
    public void A_label_counts_only_real_changes_of_its_laid_out_text()
    {
        // The result isn't used, but the call has to come first, since the canvas and label are
        // made without being handed a runtime.
        _ = UiKit.Create();
        var label = UiBuilder.AddLabel("money", Canvas.Create("HUD").Transform, "12");
        // Taken after the label is built, so the test counts from here and doesn't depend on what
        // building it added.
        var before = label.ChangeCount;

        label.Text = "12";
        label.Color = Color.Black;
        label.OutlineWidth = 4;
        Assert.Equal(before, label.ChangeCount);

        label.Text = "13";
        label.Bold = true;
        label.Bold = true;
        label.Text = null!;
        // Three changes count: the text "13", the first switch to bold, and the null text, which
        // is stored as empty. Setting bold a second time changes nothing.
        Assert.Equal(before + 3, label.ChangeCount);
        Assert.Equal("", label.Text);
    }

    [Fact]
    public void Fills_report_the_shown_part_for_each_method_and_origin()
    {
        _ = UiKit.Create();
        var image = UiBuilder.AddPanel("timer", Canvas.Create("HUD").Transform, Color.White);
        image.FillAmount = 0.25f;

        image.FillMethod = FillMethod.Horizontal;
        Assert.True(image.TryGetLinearFill(out var shown));
        Assert.Equal(new UiRect(0, 0, 0.25f, 1), shown);
        image.FillOrigin = FillOrigin.Right;
        image.TryGetLinearFill(out shown);
        // Filling from the right leaves the shown quarter starting at 1 - 0.25 = 0.75.
        Assert.Equal(new UiRect(0.75f, 0, 0.25f, 1), shown);

        image.FillMethod = FillMethod.Vertical;
        image.FillOrigin = FillOrigin.Default;
        image.TryGetLinearFill(out shown);
        Assert.Equal(new UiRect(0, 0.75f, 1, 0.25f), shown); // from the bottom

        image.FillMethod = FillMethod.Radial360;
        image.FillClockwise = false;
        // A radial fill can't be told as a rectangle, so the method returns false and the angles
        // are read instead: a quarter of 360 is 90, negative for anticlockwise.
        Assert.False(image.TryGetLinearFill(out _));
        Assert.Equal((0f, -90f), (image.RadialStartDegrees, image.RadialSweepDegrees));

        // Amounts above 1 are held at 1, and NaN counts as an empty fill.
        image.FillAmount = 7;
        Assert.Equal(1f, image.FillAmount);
        image.FillAmount = float.NaN;
        Assert.True(image.IsFillEmpty);
    }

    [Fact]
    public void A_picture_kept_in_proportion_is_centred_in_its_rectangle()
    {
        _ = UiKit.Create();
        var picture = new Picture("wide", 200, 100, () => new byte[200 * 100 * 4]);
        var image = UiBuilder.AddImage("icon", Canvas.Create("HUD").Transform, picture);
        image.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100));

        // The 200 × 100 picture is halved to fit a width of 100, giving a height of 50; the 50
        // units left over are split evenly, so it starts at y = 25.
        Assert.Equal(new UiRect(0, 25, 100, 50), image.GetPictureRect());
        image.PreserveAspect = false;
        Assert.Equal(new UiRect(0, 0, 100, 100), image.GetPictureRect());
    }
}
