using System.Numerics;
using System.Text;
using Raylib_cs;
using Snacklift.Desktop.Hosting;
using Snacklift.Engine.Input;

namespace Snacklift.Desktop.Input;

/// <summary>
/// Feeds the devices into the runtime's input model between frames: the mouse is the primary
/// pointer and the first touch, the wheel stands in for pinch zoom, further touches come when the
/// platform reports them, keys and typed text go to the focused text input. Positions are drawing
/// pixels, y down. On an X11 display every press and release of the mouse button comes in order
/// (<see cref="X11ButtonEvents"/>), also a press and a release between two frames; elsewhere the
/// button's state is read once a frame. A key pressed and released between two frames counts.
/// </summary>
internal sealed class RaylibInput : IDisposable
{
    private const int MaxTouches = 10;

    private readonly (int Id, Vector2 Position)[] touches = new (int, Vector2)[MaxTouches];
    private readonly bool[] buttonEvents = new bool[64];
    private X11ButtonEvents? buttons;
    private bool opened;

    public void Poll(InputState input)
    {
        var scale = GameWindow.PixelsPerPoint;
        var pointer = Raylib.GetMousePosition() * scale;
        input.SetPointerPosition(pointer);
        PollButton(input);

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            input.AddWheel(wheel);
        }

        // The held mouse is the first touch in the input model itself; real touches beyond the
        // first, where the platform reports them, follow it.
        var count = 0;
        var reported = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        for (var i = 1; i < reported && count < MaxTouches; i++)
        {
            touches[count++] = (Raylib.GetTouchPointId(i) + 1, Raylib.GetTouchPosition(i) * scale);
        }

        input.SetTouches(touches.AsSpan(0, count));

        // Raylib queues key presses: a key pressed and released again since the last frame, or
        // released and tapped again while the last frame saw it held, is pressed here first, so the
        // state read below completes a press the frame sees.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (KeyMap.FromRaylib(code) is var pressed and not Key.None)
            {
                input.PressKey(pressed);
            }
        }

        for (var key = Key.None + 1; key < Key.Count; key++)
        {
            input.SetKey(key, Raylib.IsKeyDown(KeyMap.ToRaylib(key)));
        }

        // Held editing keys repeat in the text input itself, on the runtime's clock.
        for (var codepoint = Raylib.GetCharPressed(); codepoint > 0; codepoint = Raylib.GetCharPressed())
        {
            AddCodepoint(input, codepoint);
        }
    }

    public void Dispose() => buttons?.Dispose();

    private void PollButton(InputState input)
    {
        if (!opened)
        {
            opened = true;
            buttons = X11ButtonEvents.TryOpen();
        }

        if (buttons is null)
        {
            input.SetPointerButton(Raylib.IsMouseButtonDown(MouseButton.Left));
            return;
        }

        // A press counts where the window takes it (the pointer over it); a release always ends a press.
        var count = buttons.Drain(buttonEvents);
        for (var i = 0; i < count; i++)
        {
            var down = buttonEvents[i];
            if (down && !Raylib.IsCursorOnScreen())
            {
                continue;
            }

            input.SetPointerButton(down);
        }
    }

    private static void AddCodepoint(InputState input, int codepoint)
    {
        if (codepoint > 0x10FFFF || codepoint is >= 0xD800 and <= 0xDFFF)
        {
            return;
        }

        Span<char> chars = stackalloc char[2];
        var length = new Rune(codepoint).EncodeToUtf16(chars);
        input.AddText(chars[..length]);
    }
}
