namespace Snacklift.Engine.Input;

/// <summary>The keys the game and its text input know. The host maps its own key codes onto these.</summary>
public enum Key : byte
{
    None,
    Space,
    Enter,
    Escape,
    Backspace,
    Delete,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    LeftShift,
    RightShift,
    LeftControl,
    RightControl,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,

    /// <summary>The minus key of the main keyboard.</summary>
    Minus,

    /// <summary>The key with = and + of the main keyboard.</summary>
    Equal,

    /// <summary>The keypad's minus.</summary>
    KeypadMinus,

    /// <summary>The keypad's plus.</summary>
    KeypadPlus,

    /// <summary>One past the last key; the size of per-key tables.</summary>
    Count,
}
