/*
 * Translates between the game's keys and Raylib's key codes through two arrays built once, when
 * the class is first used. One table is written by hand and the other is derived from it, so a new
 * key is added in a single place. RaylibInput.Poll uses both directions each frame: code to key
 * for queued presses, key to code for held state.
 */
using Raylib_cs;
using Snacklift.Engine.Input;

namespace Snacklift.Desktop.Input;

/// <summary>Raylib's key codes for the keys the game knows.</summary>
internal static class KeyMap
{
    private static readonly KeyboardKey[] Codes = Build();
    /// <summary>
    /// Must stay below Codes: static fields initialize in textual order, so Invert would otherwise
    /// receive null.
    /// </summary>
    private static readonly Key[] Keys = Invert(Codes);

    /// <summary>Raylib's code for <paramref name="key"/>; <see cref="KeyboardKey.Null"/> for none.</summary>
    public static KeyboardKey ToRaylib(Key key) => (uint)key < (uint)Codes.Length ? Codes[(int)key] : KeyboardKey.Null;

    /// <summary>The game's key for Raylib's <paramref name="code"/>; <see cref="Key.None"/> for a key the game does not know.</summary>
    public static Key FromRaylib(int code) => (uint)code < (uint)Keys.Length ? Keys[code] : Key.None;

    private static Key[] Invert(KeyboardKey[] codes)
    {
        // Sized by the largest mapped code: right control is 345 in Raylib, giving 346 slots, with
        // unmapped codes left at the default key.
        var keys = new Key[(int)codes.Max() + 1];
        for (var key = Key.None + 1; key < Key.Count; key++)
        {
            // A key without a code is skipped, or it would claim slot 0, which Raylib uses for no
            // key.
            if (codes[(int)key] != KeyboardKey.Null)
            {
                keys[(int)codes[(int)key]] = key;
            }
        }

        return keys;
    }

    private static KeyboardKey[] Build()
    {
        var codes = new KeyboardKey[(int)Key.Count];
        codes[(int)Key.Space] = KeyboardKey.Space;
        codes[(int)Key.Enter] = KeyboardKey.Enter;
        codes[(int)Key.Escape] = KeyboardKey.Escape;
        codes[(int)Key.Backspace] = KeyboardKey.Backspace;
        codes[(int)Key.Delete] = KeyboardKey.Delete;
        codes[(int)Key.Tab] = KeyboardKey.Tab;
        codes[(int)Key.Left] = KeyboardKey.Left;
        codes[(int)Key.Right] = KeyboardKey.Right;
        codes[(int)Key.Up] = KeyboardKey.Up;
        codes[(int)Key.Down] = KeyboardKey.Down;
        codes[(int)Key.Home] = KeyboardKey.Home;
        codes[(int)Key.End] = KeyboardKey.End;
        codes[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        codes[(int)Key.RightShift] = KeyboardKey.RightShift;
        codes[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        codes[(int)Key.RightControl] = KeyboardKey.RightControl;
        // Relies on both enums listing the letters consecutively; the digit and F-key loops need
        // the same of their ranges.
        for (var i = 0; i < 26; i++)
        {
            codes[(int)Key.A + i] = KeyboardKey.A + i;
        }

        for (var i = 0; i < 10; i++)
        {
            codes[(int)Key.Digit0 + i] = KeyboardKey.Zero + i;
        }

        for (var i = 0; i < 12; i++)
        {
            codes[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        }

        codes[(int)Key.Minus] = KeyboardKey.Minus;
        codes[(int)Key.Equal] = KeyboardKey.Equal;
        codes[(int)Key.KeypadMinus] = KeyboardKey.KpSubtract;
        codes[(int)Key.KeypadPlus] = KeyboardKey.KpAdd;
        return codes;
    }
}
