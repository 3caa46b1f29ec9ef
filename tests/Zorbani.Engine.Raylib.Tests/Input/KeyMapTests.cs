/*
 * Holds the translation from raylib key codes to engine keys, first for single samples and then
 * across the whole table.
 */
using Raylib_cs;
using Zorbani.Engine.Input;
using Zorbani.Engine.Raylib.Input;

namespace Zorbani.Engine.Raylib.Tests.Input;

public class KeyMapTests
{
    [Theory]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.Enter, Key.Enter)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.F12, Key.F12)]
    [InlineData(KeyboardKey.A, Key.None)]
    [InlineData(KeyboardKey.Null, Key.None)]
    public void RaylibKeysMapToTheKeysTheGameReads(KeyboardKey raylib, Key key) => Assert.Equal(key, KeyMap.FromRaylib((int)raylib));

    [Fact]
    public void EveryEngineKeyButNoneHasARaylibKey()
    {
        // Sets let several indexes give the same engine key, while a missing key or a None entry
        // still fails.
        var mapped = Enumerable.Range(0, KeyMap.Count).Select(KeyMap.KeyAt).ToHashSet();

        Assert.Equal(Enum.GetValues<Key>().Where(k => k != Key.None).ToHashSet(), mapped);
    }
}
