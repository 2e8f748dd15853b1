/*
 * Checks the parts of a world label that a drawing host relies on: a change count that tells when
 * the text must be laid out again, a font size that follows the parent's scale, and a world list
 * that holds the live labels. No test runs a step, so these values must be right as soon as a
 * property or the active state changes.
 */
using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;

namespace Snacklift.Engine.Tests.World;

public sealed class WorldLabelTests
{
    [Fact]
    public void The_change_count_moves_only_when_the_laid_out_text_changes()
    {
        var runtime = TestRuntime.Create();
        var label = new GameObject("Name").AddComponent<WorldLabel>();
        var start = label.ChangeCount;

        // None of these three may move the count: the text is already empty, colour does not
        // affect layout, and neither does setting a size of −1.
        label.Text = "";
        label.Color = Graphics.Color.Black;
        label.FontSize = -1;
        Assert.Equal(start, label.ChangeCount);
        label.Text = "Sam";
        label.Text = "Sam";
        Assert.Equal(start + 1, label.ChangeCount);
        // Size and alignment each add one to the count, which makes three with the single change
        // to "Sam".
        label.FontSize = 0.5f;
        label.Alignment = Snacklift.Engine.UI.HorizontalAlignment.Left;
        Assert.Equal(start + 3, label.ChangeCount);
        label.Text = null!;
        Assert.Equal("", label.Text);
        Assert.Same(label, runtime.World.Labels[0]);
    }

    [Fact]
    public void A_copy_keeps_the_text_and_scales_with_its_parent()
    {
        var runtime = TestRuntime.Create();
        var template = GameObject.CreateTemplate("WeightText");
        var label = template.AddComponent<WorldLabel>();
        label.Text = "+12";
        label.FontSize = 0.5f;
        var pivot = new GameObject("Pivot");
        pivot.Transform.LocalScale = new Vector3(3);

        var copy = runtime.Instantiate(label, pivot.Transform);

        Assert.Equal("+12", copy.Text);
        // The label's own size times the pivot's scale: 0.5 × 3 = 1.5. The template's label stays
        // out of the world's list.
        Assert.Equal(1.5f, copy.WorldFontSize, 5);
        Assert.Single(runtime.World.Labels);
    }

    [Fact]
    public void Hidden_and_destroyed_labels_leave_the_list_the_host_draws()
    {
        var runtime = TestRuntime.Create();
        var a = new GameObject("A").AddComponent<WorldLabel>();
        var b = new GameObject("B").AddComponent<WorldLabel>();

        a.GameObject.SetActive(false);
        Assert.Equal([b], [.. runtime.World.Labels]);
        b.GameObject.Destroy();
        Assert.Empty(runtime.World.Labels);
        a.GameObject.SetActive(true);
        Assert.Same(a, runtime.World.Labels[0]);
    }
}
