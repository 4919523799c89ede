/*
 * Pairs runtime key codes with Raylib keys in one table, built when the type initialises;
 * RaylibInput loops over it for held and released keys and inverts it into a dictionary for
 * pressed ones, so a Raylib key listed twice would make that inversion throw.
 */
using Raylib_cs;
using Runtime.Input;

namespace App.Desktop;

/// <summary>Which Raylib key stands for each of the runtime's key codes.</summary>
internal static class KeyMap
{
    /// <summary>Every key code the runtime knows, with its Raylib key.</summary>
    public static readonly (KeyCode Code, KeyboardKey Key)[] All = Build();

    private static (KeyCode, KeyboardKey)[] Build()
    {
        var map = new List<(KeyCode, KeyboardKey)>();
        // Relies on both enums numbering the letters consecutively: i = 2 pairs C with C.
        for (var i = 0; i < 26; i++) map.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) map.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) map.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        // Listed by hand, as these follow no shared run; RaylibInput ignores a key absent from the
        // table, such as the right Shift.
        map.AddRange(
        [
            (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.UpArrow, KeyboardKey.Up),
            (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftShift, KeyboardKey.LeftShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl),
        ]);
        return [.. map];
    }
}
