using System.Text.Json.Nodes;

namespace Zorbani.Desktop.Tests.Window;

/// <summary>The desktop keys in the real window: F11 fills the screen with the canvas letterboxed, M mutes through the settings.</summary>
public sealed class DesktopKeysWindowTests(VirtualScreen screen) : WindowTest(screen)
{
    [WindowFact]
    public void F11GoesFullscreenKeepingTheCanvasAspectAndMMutesInTheSettings()
    {
        using var folder = new TempFolder("zorbani-keys");
        var shot = folder.File("shot.png");
        WarmCache.CopyInto(folder.Path, Screen.Environment);

        // The picture a second and a half after the key, as the window manager takes its time to resize.
        var run = Play("--data-dir", folder.Path, "--window", "540x960", "--key", "F11@title", "--key", "M@title+5", "--screenshot", shot, "--after", "title+1.5s");

        Assert.True(run.ExitCode == 0 && File.Exists(shot), "The run did not end with its screenshot: " + run);
        var picture = PngImage.Load(shot);
        Assert.Equal((1280, 1440), (picture.Width, picture.Height));

        // The 9:16 canvas fills the height: 810 pixels wide in the middle, bars beside it.
        var left = new Box(0, 0, 230, 1440);
        var right = new Box(1050, 0, 230, 1440);
        Assert.Equal(left.Width * left.Height, Pixels.Count(picture, left, Palette.IsBar));
        Assert.Equal(right.Width * right.Height, Pixels.Count(picture, right, Palette.IsBar));
        Assert.True(Pixels.Share(picture, new Box(240, 0, 800, 1440), Palette.IsBar) < 0.2, "The canvas area is mostly bar colour");

        var entries = JsonNode.Parse(File.ReadAllText(folder.File("settings.json")))!["entries"]!;
        Assert.Equal((0, 0), (entries["BGM"]!["int"]!.GetValue<int>(), entries["SFX"]!["int"]!.GetValue<int>()));
    }
}
