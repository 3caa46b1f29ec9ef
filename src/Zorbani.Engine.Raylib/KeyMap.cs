using Raylib_cs;
using Zorbani.Engine.Input;

namespace Zorbani.Engine.Raylib;

/// <summary>The raylib keys behind the engine's keys.</summary>
public static class KeyMap
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Pairs =
    [
        (Key.Escape, KeyboardKey.Escape),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Space, KeyboardKey.Space),
        (Key.Backspace, KeyboardKey.Backspace),
        (Key.Tab, KeyboardKey.Tab),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.F12, KeyboardKey.F12),
    ];

    public static int Count => Pairs.Length;

    public static Key KeyAt(int index) => Pairs[index].Key;

    public static KeyboardKey RaylibKeyAt(int index) => Pairs[index].Raylib;

    /// <summary>The engine key of a raylib key code, or <see cref="Key.None"/> for keys the game does not read.</summary>
    public static Key FromRaylib(int code)
    {
        foreach (var (key, raylib) in Pairs)
        {
            if ((int)raylib == code)
            {
                return key;
            }
        }

        return code == (int)KeyboardKey.KpEnter ? Key.Enter : Key.None;
    }
}
