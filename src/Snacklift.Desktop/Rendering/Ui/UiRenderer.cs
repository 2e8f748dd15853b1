/*
 * Turns the engine's UI draw list into Raylib draw calls once a frame. Draw fetches the list,
 * prepares new pictures, fills the panel table, then walks the items in order, setting the scissor
 * and handing each to a panel, image or label method. Panels take two steps tied together by
 * index: FillPanelTable stores a row per item in panelRows, and the walk reads it back. FrameOf
 * and UnitPixels turn quads and element units into screen pixels for the other methods. Prepare
 * does the picture and glyph work ahead of drawing.
 */
using System.Numerics;
using Raylib_cs;
using Snacklift.Desktop.Rendering.Text;
using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Image = Snacklift.Engine.UI.Image;
using Picture = Snacklift.Engine.Graphics.Picture;

namespace Snacklift.Desktop.Rendering.Ui;

/// <summary>
/// Draws the UI model in the order of the runtime's draw list, letterboxed into the window:
/// images as shaded, rounded panels or as pictures, with their fills; labels with the TrueType
/// font, laid out again only when they change; buttons in the tint and squeeze of their state;
/// group opacity; masks as scissor rectangles.
/// </summary>
internal sealed class UiRenderer(FontLibrary fonts, TextureCache textures) : IDisposable
{
    /// <summary>
    /// Keyed by instance, so two labels with the same text keep a layout each. An entry lasts from
    /// the label's first draw until ForgetDestroyedLabels finds the label destroyed.
    /// </summary>
    private readonly Dictionary<Label, TextLayout> layouts = new(ReferenceEqualityComparer.Instance);
    private readonly List<Label> gone = [];
    private readonly Stack<TextLayout> spareLayouts = new();
    private readonly PanelTable panels = new();
    /// <summary>
    /// Runs parallel to the draw list: entry i is the table row of item i, or -1 when that item is
    /// not drawn from the table.
    /// </summary>
    private readonly List<int> panelRows = new(256);
    private readonly List<Picture> newPictures = [];
    private long frame;
    /// <summary>
    /// Together with scissor, this is what Clip last told Raylib. Both must change only there, or
    /// Clip would skip a change that is needed.
    /// </summary>
    private bool scissorOn;
    private UiRect scissor;

    /// <summary>Lets go of the panel table on the graphics card.</summary>
    public void Dispose() => panels.Dispose();

    /// <summary>Draws the UI, inside <paramref name="painter"/>'s pass.</summary>
    public void Draw(Runtime runtime, UiPainter painter)
    {
        var items = runtime.Ui.CollectDrawList();
        var mapping = runtime.Ui.Mapping;
        frame++;
        // A single new picture is left to textures.Get in DrawImage; two or more go through
        // Prepare together.
        PrepareNewPictures(items, atLeast: 2);
        FillPanelTable(items, mapping);
        painter.UsePanels(panels);
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.IsInvisible)
            {
                continue;
            }

            Clip(item, mapping);
            switch (item.Graphic)
            {
                // The order of the cases matters: an image with a row is drawn from the table, and
                // an image left at -1 (a picture, a radial fill, a panel without area) falls to
                // the next case.
                case Image image when panelRows[i] >= 0:
                    DrawPanel(item, mapping, panelRows[i]);
                    break;
                case Image image:
                    DrawImage(item, image, mapping);
                    break;
                case Label label:
                    DrawLabel(item, label, mapping);
                    break;
            }
        }

        // A default item has no graphic, so Clip takes it as unmasked and ends a scissor left on
        // by the last item. Without this, whatever is drawn next would be cut off too.
        Clip(default, mapping);
        if (frame % 600 == 0)
        {
            ForgetDestroyedLabels();
        }
    }

    /// <summary>Pictures shown for the first time, when there are <paramref name="atLeast"/> of them, are made side by side.</summary>
    private void PrepareNewPictures(ReadOnlySpan<UiDrawItem> items, int atLeast)
    {
        foreach (ref readonly var item in items)
        {
            if (!item.IsInvisible && item.Graphic is Image { Picture: { } picture } && !textures.IsReady(picture) && !newPictures.Contains(picture))
            {
                newPictures.Add(picture);
            }
        }

        if (newPictures.Count >= atLeast)
        {
            textures.Prepare(newPictures);
        }

        // Cleared below the threshold as well, so a lone picture does not count towards the next
        // frame's batch.
        newPictures.Clear();
    }

    /// <summary>
    /// Builds the frame from three mapped corners, so a turned quad keeps its direction. The axes
    /// have length 1 and the edge lengths go into size: an upper edge that maps to (0, 200) gives
    /// the axis (0, 1) and a width of 200. An edge without length gets the screen's own axis, which
    /// avoids a division by zero.
    /// </summary>
    private static ScreenFrame FrameOf(UiQuad quad, ScreenMapping mapping, out Vector2 size)
    {
        var topLeft = mapping.ReferenceToScreen(quad.TopLeft);
        var across = mapping.ReferenceToScreen(quad.TopRight) - topLeft;
        var down = mapping.ReferenceToScreen(quad.BottomLeft) - topLeft;
        size = new Vector2(across.Length(), down.Length());
        return new ScreenFrame(
            topLeft,
            size.X > 0 ? across / size.X : Vector2.UnitX,
            size.Y > 0 ? down / size.Y : Vector2.UnitY);
    }

    private void DrawImage(in UiDrawItem item, Image image, ScreenMapping mapping)
    {
        var color = ColorBytes.From(item.Color);
        if (image.Picture is { } picture)
        {
            var frame = FrameOf(item.Map(image.GetPictureRect()), mapping, out var size);
            var texture = textures.Get(picture);
            var whole = new Rectangle(0, 0, picture.Width, picture.Height);
            // A linear fill shows a rectangular part of the picture; otherwise the fill is radial
            // and becomes a wedge, given by its start and sweep in degrees.
            if (image.TryGetLinearFill(out var shown))
            {
                UiPainter.Textured(frame, size, PartOf(shown), texture, whole, color);
            }
            else
            {
                UiPainter.TexturedWedge(frame, size, image.RadialStartDegrees, image.RadialSweepDegrees, texture, color);
            }

            return;
        }

        DrawPanelShapes(item, image, mapping);
    }

    /// <summary>
    /// The panels of <paramref name="items"/> drawn in one pass get their rows, in draw order, and
    /// the table goes to the graphics card before any of them is drawn. A radial fill keeps its shapes.
    /// </summary>
    private void FillPanelTable(ReadOnlySpan<UiDrawItem> items, ScreenMapping mapping)
    {
        panels.Clear();
        panelRows.Clear();
        foreach (ref readonly var item in items)
        {
            // Skipped items add their -1 as well; leaving one out would shift the rows of all
            // items after it.
            var row = -1;
            if (!item.IsInvisible && item.Graphic is Image { Picture: null } image && image.TryGetLinearFill(out var shown)
                && LayersOf(item, image, mapping, PartOf(shown)) is { } layers)
            {
                row = panels.Add(layers);
            }

            panelRows.Add(row);
        }

        panels.Upload();
    }

    /// <summary>What the shadow, outline and fill of a panel are, in its own pixels; null when it has no area.</summary>
    private static PanelLayers? LayersOf(in UiDrawItem item, Image image, ScreenMapping mapping, Part part)
    {
        var style = image.Style;
        var frame = FrameOf(item.Quad, mapping, out var size);
        if (size.X <= 0 || size.Y <= 0)
        {
            return null;
        }

        var unit = UnitPixels(item, mapping);
        var ellipse = style.Shape == PanelShape.Circle;
        var radius = style.Shape == PanelShape.RoundedRectangle ? style.CornerRadius * unit : 0f;
        // Shadow and outline colours come from the style, so the item's opacity is applied to them
        // here, while the fill colours are derived from item.Color. The shadow offset is given
        // along the screen and has to be turned into the panel's own axes.
        var (shadow, offset, softness) = style.HasShadow
            ? (ColorBytes.From(style.ShadowColor, item.Opacity), ToLocal(frame, style.ShadowOffset * unit), MathF.Max(1f, style.ShadowSoftness * unit))
            : (default(Color), Vector2.Zero, 1f);
        // Half the shorter side is the limit: on a 100 by 40 panel, an outline of 30 pixels
        // becomes 20.
        var (outline, width) = style.HasOutline
            ? (ColorBytes.From(style.OutlineColor, item.Opacity), MathF.Min(style.OutlineWidth * unit, MathF.Min(size.X, size.Y) / 2f))
            : (default(Color), 0f);
        return new PanelLayers(size / 2f, MathF.Max(0, radius), ellipse, width, outline, offset, softness, shadow,
            ColorBytes.From(style.TopColor(item.Color)), ColorBytes.From(style.BottomColor(item.Color)), part);
    }

    /// <summary>A screen offset in the frame's own axes.</summary>
    private static Vector2 ToLocal(in ScreenFrame frame, Vector2 offset)
    {
        // Solves offset = x * AxisX + y * AxisY by Cramer's rule. For a quarter turn, with axes
        // (0, 1) and (-1, 0), the determinant is 1 and the offset (0, 4) comes out as (4, 0).
        // Nearly parallel axes give no usable solution, so the offset is then returned unchanged.
        var (a, b) = (frame.AxisX, frame.AxisY);
        var determinant = (a.X * b.Y) - (a.Y * b.X);
        return MathF.Abs(determinant) < 1e-6f
            ? offset
            : new Vector2(((offset.X * b.Y) - (offset.Y * b.X)) / determinant, ((a.X * offset.Y) - (a.Y * offset.X)) / determinant);
    }

    /// <summary>A panel in one pass: its quad covers the panel and its shadow.</summary>
    private void DrawPanel(in UiDrawItem item, ScreenMapping mapping, int row)
    {
        var frame = FrameOf(item.Quad, mapping, out var size);
        var offset = panels.ShadowOffsetOf(row);
        // The box spans the panel and its copy moved by the shadow offset: for a 100 by 40 panel
        // and the offset (6, -4), min is (0, -4) and max is (106, 40).
        var min = Vector2.Min(Vector2.Zero, offset);
        var max = Vector2.Max(size, size + offset);
        UiPainter.Panel(frame, size, min, max, row);
    }

    /// <summary>A panel with a radial fill, as three wedges of shapes: shadow, outline, fill.</summary>
    private static void DrawPanelShapes(in UiDrawItem item, Image image, ScreenMapping mapping)
    {
        var color = ColorBytes.From(item.Color);
        var style = image.Style;
        var frame = FrameOf(item.Quad, mapping, out var size);
        var unit = UnitPixels(item, mapping);
        var ellipse = style.Shape == PanelShape.Circle;
        var radius = style.Shape == PanelShape.RoundedRectangle ? style.CornerRadius * unit : 0f;
        var linear = image.TryGetLinearFill(out var shown);
        var part = PartOf(shown);

        if (style.HasShadow)
        {
            var shadow = ColorBytes.From(style.ShadowColor, item.Opacity);
            var offset = style.ShadowOffset * unit;
            // Here the offset stays in screen terms, without the ToLocal step of LayersOf, because
            // it moves the frame itself.
            UiPainter.Shape(frame.Moved(offset), size, Part.Whole, radius, MathF.Max(1f, style.ShadowSoftness * unit), ellipse, shadow, shadow);
        }

        var inner = frame;
        var innerSize = size;
        var innerRadius = radius;
        if (style.HasOutline)
        {
            var outline = ColorBytes.From(style.OutlineColor, item.Opacity);
            var width = MathF.Min(style.OutlineWidth * unit, MathF.Min(size.X, size.Y) / 2f);
            if (linear)
            {
                UiPainter.Shape(frame, size, part, radius, 1f, ellipse, outline, outline);
            }
            else
            {
                UiPainter.ShapeWedge(frame, size, image.RadialStartDegrees, image.RadialSweepDegrees, radius, ellipse, outline, outline);
            }

            // The fill is drawn over the outline's shape, smaller by the outline width on each
            // side, so a rim stays visible. A 100 by 40 panel with radius 8 and width 3 gets a 94
            // by 34 fill with radius 5.
            inner = frame.Inset(width, width);
            innerSize = size - new Vector2(2 * width);
            innerRadius = MathF.Max(0, radius - width);
        }

        var top = ColorBytes.From(style.TopColor(item.Color));
        var bottom = ColorBytes.From(style.BottomColor(item.Color));
        if (linear)
        {
            UiPainter.Shape(inner, innerSize, part, innerRadius, 1f, ellipse, top, bottom);
        }
        else
        {
            UiPainter.ShapeWedge(inner, innerSize, image.RadialStartDegrees, image.RadialSweepDegrees, innerRadius, ellipse, top, bottom);
        }
    }

    private void DrawLabel(in UiDrawItem item, Label label, ScreenMapping mapping)
    {
        var frame = FrameOf(item.Quad, mapping, out var size);
        var unit = UnitPixels(item, mapping);
        var pixels = label.FontSize * unit;
        // Text below 2 pixels is not drawn: size 12 at 0.15 pixels per unit gives 1.8. Returning
        // this early also means that no layout is made for it.
        if (pixels < 2f || size.X <= 0)
        {
            return;
        }

        if (!layouts.TryGetValue(label, out var layout))
        {
            layout = spareLayouts.Count > 0 ? spareLayouts.Pop() : new TextLayout();
            layouts[label] = layout;
        }

        var face = fonts.Face(label.Bold);
        var anchor = new TextAnchor((byte)label.HorizontalAlignment, (byte)label.VerticalAlignment);
        layout.Update(face, label.Text, label.ChangeCount, pixels, size.X, size.Y, label.Wrap, anchor, shrink: label.ShrinkToFit);

        // Painted from back to front: shadow, outline, text, then the caret, which a negative
        // CaretIndex turns off.
        if (label.HasShadow)
        {
            TextPainter.Draw(frame.Moved(label.ShadowOffset * unit), layout, face, ColorBytes.From(label.ShadowColor, item.Opacity));
        }

        if (label.HasOutline)
        {
            TextPainter.DrawOutline(frame, layout, face, ColorBytes.From(label.OutlineColor, item.Opacity), label.OutlineWidth * unit);
        }

        var color = ColorBytes.From(item.Color);
        TextPainter.Draw(frame, layout, face, color);

        var caret = label.CaretIndex;
        if (caret >= 0)
        {
            var (x, top) = layout.CaretAt(caret);
            var caretFrame = frame.Inset(x, top);
            // The caret is 8 percent of the font size wide, but at least 2 pixels: 2 at a size of
            // 20, 4 at 50.
            UiPainter.Shape(caretFrame, new Vector2(MathF.Max(2f, pixels * 0.08f), layout.CaretHeight), Part.Whole, 1f, 1f, false, color, color);
        }
    }

    /// <summary>
    /// Makes ready, without the window, what drawing <paramref name="items"/> will need: the pictures
    /// (rendered, with their mipmaps) and the labels' glyph atlases (made, not uploaded).
    /// </summary>
    public void Prepare(ReadOnlySpan<UiDrawItem> items, ScreenMapping mapping)
    {
        // The threshold is 1 here, unlike in Draw, so that even a lone picture is made ahead of
        // time.
        PrepareNewPictures(items, atLeast: 1);
        foreach (ref readonly var item in items)
        {
            if (!item.IsInvisible && item.Graphic is Label label)
            {
                var pixels = label.FontSize * UnitPixels(item, mapping);
                // Uses the pixel size and the limit of DrawLabel; change them together, or atlases
                // are prepared for text that is not drawn, or missing for text that is.
                if (pixels >= 2f)
                {
                    fonts.Face(label.Bold).Prepare(FontSizes.AtlasSizeFor(pixels));
                }
            }
        }
    }

    /// <summary>Screen pixels per element unit (for font sizes, radii, outline widths).</summary>
    private static float UnitPixels(in UiDrawItem item, ScreenMapping mapping)
    {
        // The geometric mean turns uneven scaling into one factor: a scale of (4, 1) counts as 2,
        // times mapping.Scale. Abs keeps the root valid for a mirrored element, where one scale is
        // negative.
        var scale = item.Scale;
        return MathF.Sqrt(MathF.Abs(scale.X * scale.Y)) * mapping.Scale;
    }

    private static Part PartOf(UiRect shown) => new(shown.X, shown.Y, shown.Right, shown.Bottom);

    /// <summary>Sets the scissor to the item's mask (or none); Raylib flushes the batch when it changes.</summary>
    private void Clip(in UiDrawItem item, ScreenMapping mapping)
    {
        var wanted = item.Graphic is not null && item.IsClipped;
        var rect = wanted ? mapping.ReferenceToScreen(item.Clip) : default;
        if (wanted == scissorOn && rect == scissor)
        {
            return;
        }

        if (scissorOn)
        {
            Raylib.EndScissorMode();
        }

        scissorOn = wanted;
        scissor = rect;
        if (wanted)
        {
            // Rounded outwards, so that pixels the mask covers only partly stay visible: edges at
            // 10.4 and 20.2 give x = 10 and a width of 11.
            var x = (int)MathF.Floor(rect.X);
            var y = (int)MathF.Floor(rect.Y);
            Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(rect.Right) - x, (int)MathF.Ceiling(rect.Bottom) - y);
        }
    }

    private void ForgetDestroyedLabels()
    {
        foreach (var label in layouts.Keys)
        {
            if (label.IsDestroyed)
            {
                gone.Add(label);
            }
        }

        foreach (var label in gone)
        {
            if (layouts.Remove(label, out var layout))
            {
                // Forget comes before the layout is put aside, because DrawLabel will hand it to a
                // different label, whose ChangeCount could happen to be the same.
                layout.Forget();
                spareLayouts.Push(layout);
            }
        }

        gone.Clear();
    }
}
