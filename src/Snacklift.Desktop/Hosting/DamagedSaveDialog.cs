/*
 * Runs its own small draw loop until a choice is made or the window has to close. Each pass of Ask
 * works out the layout from the current window size, tests keys and mouse against it, and only
 * then draws, so the clickable areas match what is painted in that pass. Decide hands the choice
 * to the SaveStartup and turns the outcome into the return value. Button only paints, and Inside
 * does the hit test.
 */
using System.Numerics;
using Raylib_cs;
using Snacklift.Desktop.Rendering.Text;
using Snacklift.Desktop.Rendering.Ui;
using Snacklift.Engine.Diagnostics;

namespace Snacklift.Desktop.Hosting;

/// <summary>
/// A small dialog in the window about a damaged save: what happened and where the damaged file
/// went, with "Restore backup" (when there is a good backup) and "New game". Keys: R restores,
/// N starts anew.
/// </summary>
internal static class DamagedSaveDialog
{
    private static readonly Color Panel = new(38, 51, 92, 255);
    private static readonly Color Text = new(255, 246, 229, 255);
    private static readonly Color Restore = new(46, 196, 182, 255);
    private static readonly Color Fresh = new(255, 159, 28, 255);

    /// <summary>Shows the dialog until the player chooses; false when the window was closed or a signal ended the game instead.</summary>
    public static bool Ask(SaveStartup save, FontLibrary fonts, UiPainter painter, ShutdownSignals signals, ILogSink log)
    {
        log.Write("Asking the player what to do with the damaged save.");
        // One layout per text, kept across frames and updated on each pass.
        var message = new TextLayout();
        var restoreText = new TextLayout();
        var freshText = new TextLayout();
        // Leaving through this condition makes no choice: save.Choose is not called and the result
        // is false.
        while (!Raylib.WindowShouldClose() && !signals.Requested)
        {
            var width = GameWindow.PixelWidth;
            var height = GameWindow.PixelHeight;
            // Sizes below are in units of a 540 x 960 design, scaled by the tighter side: a 1920 x
            // 1080 window gives min(3.56, 1.125) = 1.125 pixels a unit.
            var unit = MathF.Min(width / 540f, height / 960f);
            var box = new Vector2(MathF.Min(width - (40 * unit), 480 * unit), 420 * unit);
            var corner = new Vector2((width - box.X) / 2f, (height - box.Y) / 2f);
            // Two buttons and three 20-unit gaps fill the box: for 480 units, (480 - 60) / 2 = 210
            // each.
            var buttonSize = new Vector2((box.X - (60 * unit)) / 2f, 64 * unit);
            var restoreAt = corner + new Vector2(20 * unit, box.Y - buttonSize.Y - (20 * unit));
            var freshAt = new Vector2(corner.X + box.X - buttonSize.X - (20 * unit), restoreAt.Y);
            if (!save.CanRestore)
            {
                // With no backup the single button is centred, and the restore key, click and
                // drawing are all skipped.
                freshAt = new Vector2(corner.X + ((box.X - buttonSize.X) / 2f), restoreAt.Y);
            }

            // The layout is in pixels but the mouse is reported in points, so without this scaling
            // clicks would miss on a high-density display.
            var mouse = Raylib.GetMousePosition() * GameWindow.PixelsPerPoint;
            var clicked = Raylib.IsMouseButtonReleased(MouseButton.Left);
            // Tested before "New game", so restoring wins if R and N are pressed in the same
            // frame. Both choices return before BeginDrawing, leaving no frame half drawn.
            if (save.CanRestore && (Raylib.IsKeyPressed(KeyboardKey.R) || (clicked && Inside(mouse, restoreAt, buttonSize))))
            {
                return Decide(save, log, restore: true);
            }

            if (Raylib.IsKeyPressed(KeyboardKey.N) || (clicked && Inside(mouse, freshAt, buttonSize)))
            {
                return Decide(save, log, restore: false);
            }

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Rendering.SceneRendererColors.Backdrop);
            painter.Begin();
            // A translucent black shape 8 units lower acts as the shadow; it must be drawn before
            // the panel that covers it.
            UiPainter.Shape(ScreenFrame.At(corner + new Vector2(0, 8 * unit)), box, Part.Whole, 28 * unit, 14 * unit, false, new Color(0, 0, 0, 90), new Color(0, 0, 0, 90));
            UiPainter.Shape(ScreenFrame.At(corner), box, Part.Whole, 28 * unit, 1, false, Panel, Panel);
            // The text gets 420 - 64 - 60 = 296 units of height and starts 24 down, ending at 320,
            // above the buttons at 336.
            var textSize = new Vector2(box.X - (40 * unit), box.Y - buttonSize.Y - (60 * unit));
            message.Update(fonts.Regular, save.Message, 1, 20 * unit, textSize.X, textSize.Y, wrapLines: true, TextAnchor.TopLeft);
            TextPainter.Draw(ScreenFrame.At(corner + new Vector2(20 * unit, 24 * unit)), message, fonts.Regular, Text);
            if (save.CanRestore)
            {
                Button(restoreAt, buttonSize, unit, Restore, "Restore backup", restoreText, fonts);
            }

            Button(freshAt, buttonSize, unit, Fresh, "New game", freshText, fonts);
            painter.End();
            // Also polls input, so the tests at the top of the loop see fresh key and mouse
            // states.
            Raylib.EndDrawing();
            fonts.Refresh();
        }

        return false;
    }

    /// <summary>
    /// The result tells whether a store is available after the choice, not which choice was made.
    /// </summary>
    private static bool Decide(SaveStartup save, ILogSink log, bool restore)
    {
        log.Write(restore ? "The player chose to restore the backup." : "The player chose a new game.");
        save.Choose(restore);
        return save.Store is not null;
    }

    private static void Button(Vector2 at, Vector2 size, float unit, Color color, string label, TextLayout layout, FontLibrary fonts)
    {
        UiPainter.Shape(ScreenFrame.At(at), size, Part.Whole, 20 * unit, 1, false, color, color);
        layout.Update(fonts.Bold, label, 1, 24 * unit, size.X, size.Y, wrapLines: false, TextAnchor.Centre);
        TextPainter.Draw(ScreenFrame.At(at), layout, fonts.Bold, new Color(27, 36, 64, 255));
    }

    /// <summary>
    /// Edges count as inside on all four sides.
    /// </summary>
    private static bool Inside(Vector2 point, Vector2 at, Vector2 size) =>
        point.X >= at.X && point.Y >= at.Y && point.X <= at.X + size.X && point.Y <= at.Y + size.Y;
}
