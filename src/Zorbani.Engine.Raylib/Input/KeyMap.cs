using Raylib_cs;
using Zorbani.Engine.Input;

namespace Zorbani.Engine.Raylib.Input;

/// <summary>The raylib keys behind the engine's keys, paired by name, so a key the engine adds is read at once.</summary>
public static class KeyMap
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Pairs = BuildPairs();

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

    private static (Key, KeyboardKey)[] BuildPairs()
    {
        var pairs = new List<(Key, KeyboardKey)>();
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key != Key.None && Enum.TryParse<KeyboardKey>(key.ToString(), out var raylib))
            {
                pairs.Add((key, raylib));
            }
        }

        return [.. pairs];
    }
}
