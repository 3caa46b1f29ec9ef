using Zorbani.Desktop.LifeCycle;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Raylib;

namespace Zorbani.Desktop.Tests.Unit;

/// <summary>The window comes back where it was, fitted to the screen it finds.</summary>
public sealed class WindowPlacementTests
{
    public static TheoryData<WindowPlacement, WindowPlacement> Fits => new()
    {
        // Kept as it was on a screen it fits.
        { new(100, 50, 540, 960, false), new(100, 50, 540, 960, false) },

        // The screen shrank from 1440 to 800 high: 9:16 kept, on the screen.
        { new(300, 200, 720, 1280, false), new(300, 0, 450, 800, false) },

        // Off the right and bottom edges (a second monitor gone): moved back whole.
        { new(3000, 2000, 540, 960, true), new(1380, 120, 540, 960, true) },

        // Above and left of the screen.
        { new(-900, -40, 540, 960, false), new(0, 0, 540, 960, false) },

        // Smaller than the game allows.
        { new(10, 10, 20, 30, false), new(10, 10, 180, 320, false) },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void APlacementIsFittedToTheScreen(WindowPlacement kept, WindowPlacement expected)
    {
        var screenHeight = kept.Height == 1280 ? 800 : 1080;
        Assert.Equal(expected, kept.FitTo(0, 0, 1920, screenHeight, RaylibWindow.MinWidth, RaylibWindow.MinHeight));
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
