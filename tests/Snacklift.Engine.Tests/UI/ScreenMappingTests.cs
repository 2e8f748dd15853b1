using System.Numerics;
using Snacklift.Engine.UI;

namespace Snacklift.Engine.Tests.UI;

public sealed class ScreenMappingTests
{
    [Theory]
    // width, height, dpi → pixels per unit, left margin, top margin
    [InlineData(540, 960, 1, 0.5, 0, 0)] // the default window: the reference shape at half size
    [InlineData(540, 1200, 1, 0.5, 0, 120)] // taller: bars above and below
    [InlineData(1920, 1080, 1, 0.5625, 656, 0)] // wide: bars left and right
    [InlineData(1000, 1000, 1, 0.520833, 219, 0)] // square
    [InlineData(1080, 1920, 2, 1, 0, 0)] // 540 × 960 logical pixels at DPI 2
    public void Letterboxes_the_reference_space_centred_at_the_largest_scale_that_fits(float width, float height, float dpi, float scale, float left, float top)
    {
        var mapping = new ScreenMapping(width, height, dpi);

        Assert.Equal(scale, mapping.Scale, 4);
        Assert.Equal(new Vector2(left, top), mapping.Offset);
        var viewport = mapping.Viewport;
        Assert.True(viewport.Width <= width + 0.01f && viewport.Height <= height + 0.01f);
        Assert.True(MathF.Abs(viewport.Width - width) < 0.01f || MathF.Abs(viewport.Height - height) < 0.01f, "one side fills the window");

        // Screen ↔ reference round trip, and the reference corners land on the viewport's corners.
        var point = new Vector2(123, 1456);
        var back = mapping.ScreenToReference(mapping.ReferenceToScreen(point));
        Assert.True(Vector2.Distance(point, back) < 1e-3f);
        Assert.Equal(new Vector2(viewport.X, viewport.Y), mapping.ReferenceToScreen(Vector2.Zero));
        Assert.True(Vector2.Distance(new Vector2(viewport.Right, viewport.Bottom), mapping.ReferenceToScreen(new Vector2(1080, 1920))) < 1e-2f);

        // The visible reference rectangle is the whole window.
        var visible = mapping.VisibleReference;
        Assert.True(Vector2.Distance(Vector2.Zero, mapping.ReferenceToScreen(new Vector2(visible.X, visible.Y))) < 1e-2f);
        Assert.True(Vector2.Distance(new Vector2(width, height), mapping.ReferenceToScreen(new Vector2(visible.Right, visible.Bottom))) < 1e-2f);
    }

    [Fact]
    public void High_density_keeps_the_layout_of_the_same_logical_window()
    {
        var normal = new ScreenMapping(540, 960, 1);
        var dense = new ScreenMapping(1080, 1920, 2);

        // The same logical mouse position hits the same reference point.
        var logical = new Vector2(270, 480);
        Assert.Equal(normal.ScreenToReference(normal.LogicalToScreen(logical)), dense.ScreenToReference(dense.LogicalToScreen(logical)));
        Assert.Equal(2 * normal.Scale, dense.Scale);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 960)]
    [InlineData(float.NaN, 960)]
    public void A_minimised_window_still_maps_to_finite_numbers(float width, float height)
    {
        var mapping = new ScreenMapping(width, height);
        var point = mapping.ScreenToReference(new Vector2(10, 10));
        Assert.True(float.IsFinite(point.X) && float.IsFinite(point.Y));
    }
}
