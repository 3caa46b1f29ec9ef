using Zorbani.Desktop.LifeCycle;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Raylib.Window;

namespace Zorbani.Desktop.Tests.Unit;

/// <summary>The window comes back where it was, fitted to the screen it finds.</summary>
public sealed class WindowPlacementTests
{
    // x, y, width, height as kept; then as fitted to a 1920-wide screen of the given height.
    [Theory]
    [InlineData(new[] { 100, 50, 540, 960 }, 1080, new[] { 100, 50, 540, 960 })] // kept as it was where it fits
    [InlineData(new[] { 300, 200, 720, 1280 }, 800, new[] { 300, 80, 405, 720 })] // the screen shrank: 9:16 kept, 90 % high
    [InlineData(new[] { 3000, 2000, 540, 960 }, 1080, new[] { 1380, 120, 540, 960 })] // a second monitor gone
    [InlineData(new[] { -900, -40, 540, 960 }, 1080, new[] { 0, 0, 540, 960 })] // above and left of the screen
    [InlineData(new[] { 10, 10, 20, 30 }, 1080, new[] { 10, 10, 180, 320 })] // smaller than the game allows
    public void APlacementIsFittedToTheScreen(int[] kept, int screenHeight, int[] expected)
    {
        foreach (var fullscreen in new[] { false, true })
        {
            var fitted = new WindowPlacement(kept[0], kept[1], kept[2], kept[3], fullscreen)
                .FitTo(0, 0, 1920, screenHeight, RaylibWindow.MinWidth, RaylibWindow.MinHeight);
            Assert.Equal(new WindowPlacement(expected[0], expected[1], expected[2], expected[3], fullscreen), fitted);
        }
    }

    [Fact]
    public void AMonitorOfUnknownSizeOnlyKeepsTheMinimum() =>
        Assert.Equal(new WindowPlacement(-5, 9000, 180, 960, false), new WindowPlacement(-5, 9000, 100, 960, false).FitTo(0, 0, 0, 0, 180, 320));

    [Fact]
    public void TheFileKeepsAPlacementAndABadOneIsNone()
    {
        using var folder = new TempFolder("zorbani-window-placement");
        using var log = LogCapture.Install();
        var config = Path.Combine(folder.Path, "config");

        Assert.Null(WindowPlacementFile.Read(config));

        WindowPlacementFile.Write(config, new WindowPlacement(-20, 40, 600, 1000, true));
        Assert.Equal(new WindowPlacement(-20, 40, 600, 1000, true), WindowPlacementFile.Read(config));

        foreach (var bad in new[] { "{", "[]", "{\"x\":1,\"y\":2,\"width\":0,\"height\":5,\"fullscreen\":false}", "{\"x\":\"1\",\"y\":2,\"width\":3,\"height\":5,\"fullscreen\":false}", "{\"x\":1,\"y\":2,\"width\":3,\"height\":5}" })
        {
            File.WriteAllText(Path.Combine(config, WindowPlacementFile.FileName), bad);
            Assert.Null(WindowPlacementFile.Read(config));
        }

        Assert.Equal(5, log.Count(LogLevel.Warning));
    }
}
