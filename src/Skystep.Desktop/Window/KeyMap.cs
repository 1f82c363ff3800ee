/*
 * Pairs engine keys with raylib's in one fixed table, which Find reads in reverse, from a raylib
 * key to its engine key.
 */
using Raylib_cs;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>The keyboard keys behind each of the engine's keys.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Enter has two rows, so KpEnter gives it too; each physical key has one row only, so Find's
    /// answer doesn't depend on row order.
    /// </summary>
    public static readonly IReadOnlyList<(Key Key, KeyboardKey Physical)> All =
    [
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.A, KeyboardKey.A),
        (Key.D, KeyboardKey.D),
        (Key.W, KeyboardKey.W),
        (Key.S, KeyboardKey.S),
        (Key.Space, KeyboardKey.Space),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Enter, KeyboardKey.KpEnter),
        (Key.Escape, KeyboardKey.Escape),
        (Key.Backspace, KeyboardKey.Backspace),
        (Key.LeftAlt, KeyboardKey.LeftAlt),
        (Key.RightAlt, KeyboardKey.RightAlt),
        (Key.F11, KeyboardKey.F11),
        (Key.F12, KeyboardKey.F12),
    ];

    public static Key? Find(KeyboardKey physical)
    {
        foreach (var (key, mapped) in All)
        {
            if (mapped == physical)
            {
                return key;
            }
        }

        // A key with no row, such as F5, ends here as null.
        return null;
    }
}
