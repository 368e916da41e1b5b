/*
 * Numbers the keys upwards from 0 without gaps, so a key cast to int can index the per-key arrays
 * in Input and DeviceTransitions.
 */
namespace Zarn.Engine;

/// <summary>Keyboard keys the game and its developer scenes read.</summary>
public enum Key
{
    NONE = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    ALPHA_0, ALPHA_1, ALPHA_2, ALPHA_3, ALPHA_4, ALPHA_5, ALPHA_6, ALPHA_7, ALPHA_8, ALPHA_9,
    SPACE, ENTER, ESCAPE, BACKSPACE, TAB, DELETE, HOME, END,
    LEFT_ARROW, RIGHT_ARROW, UP_ARROW, DOWN_ARROW,
    LEFT_SHIFT, RIGHT_SHIFT, LEFT_CONTROL, RIGHT_CONTROL, LEFT_ALT, RIGHT_ALT,
    BACK_QUOTE, MINUS, EQUALS, PAGE_UP, PAGE_DOWN,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    /// <summary>
    /// Must stay last: it sizes those arrays and is the bound that rejects out-of-range keys.
    /// </summary>
    COUNT,
}
