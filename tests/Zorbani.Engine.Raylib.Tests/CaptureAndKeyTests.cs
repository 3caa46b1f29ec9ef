/*
 * Checks two pure helpers of the backend: turning premultiplied RGBA pixels back to straight
 * colour, and mapping Raylib key codes to the engine's keys, where a key the game does not read
 * gives None.
 */
using Raylib_cs;
using Zorbani.Engine.Input;
using Zorbani.Engine.Raylib.Capture;
using Zorbani.Engine.Raylib.Input;

namespace Zorbani.Engine.Raylib.Tests;

public class CaptureAndKeyTests
{
    [Fact]
    public void PremultipliedPixelsGetTheirStraightColourBack()
    {
        byte[] pixels =
        [
            100, 50, 0, 128,
            10, 20, 30, 255,
            0, 0, 0, 0,
            64, 64, 64, 64,
            200, 0, 0, 100,
        ];

        PngCapture.Unpremultiply(pixels);

        // 50 at alpha 128 gives 99.6, rounded to 100; 200 at alpha 100 would give 510 and is held
        // at 255.
        Assert.Equal(new byte[] { 199, 100, 0, 128, 10, 20, 30, 255, 0, 0, 0, 0, 255, 255, 255, 64, 255, 0, 0, 100 }, pixels);
    }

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
        // A set, so an engine key reached from two Raylib keys, as Enter is, counts once.
        var mapped = Enumerable.Range(0, KeyMap.Count).Select(KeyMap.KeyAt).ToHashSet();

        Assert.Equal(Enum.GetValues<Key>().Where(k => k != Key.None).ToHashSet(), mapped);
    }
}
