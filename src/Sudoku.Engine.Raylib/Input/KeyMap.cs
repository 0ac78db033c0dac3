/*
 * Pairs runtime key codes with Raylib keys in one list, built once when the class is initialized.
 * InputPump walks it to poll each key, and InputCollector also turns it into a dictionary by
 * Raylib key, so a Raylib key listed twice would make that constructor throw.
 */
using Raylib_cs;

namespace Sudoku.Engine.Raylib.Input;

/// <summary>The runtime's key names and the keyboard keys that produce them.</summary>
internal static class KeyMap
{
    /// <summary>Every key the runtime knows that a keyboard has, with its Raylib key.</summary>
    public static readonly IReadOnlyList<(KeyCode code, KeyboardKey key)> Keys = Build();

    private static List<(KeyCode, KeyboardKey)> Build()
    {
        var map = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.KeypadEnter, KeyboardKey.KpEnter),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.RightArrow, KeyboardKey.Right), (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
        };
        // Adding i relies on both enums numbering their digits consecutively: i = 3 pairs Alpha3
        // with Three and Keypad3 with Kp3.
        for (int i = 0; i <= 9; i++)
        {
            map.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
            map.Add((KeyCode.Keypad0 + i, KeyboardKey.Kp0 + i));
        }
        for (int i = 0; i < 26; i++) map.Add((KeyCode.A + i, KeyboardKey.A + i));
        // Covers F1 to F12, as i stops at 11.
        for (int i = 0; i < 12; i++) map.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return map;
    }
}
