using System.Text.Json.Nodes;

namespace Zorbani.Desktop.Tests.Window;

/// <summary>The window opens as the player left it: full screen stays full screen, and a window too tall for the screen fits it.</summary>
public sealed class WindowPlacementWindowTests(VirtualScreen screen) : WindowTest(screen)
{
    [WindowFact]
    public void FullScreenIsRememberedAndATooLargeWindowIsFittedToTheScreen()
    {
        var data = WarmDataFolder();
        var placement = Path.Combine(data, "window.json");

        // Full screen by F11, then quit: the next start opens full screen without the key.
        Screenshots(data, ["title+1.5s"], "--key", "F11@title");
        Assert.True(JsonNode.Parse(File.ReadAllText(placement))!["fullscreen"]!.GetValue<bool>(), "Full screen was not kept");
        var again = Screenshots(data, ["title+1s"])[0];
        Assert.Equal((1280, 1440), (again.Width, again.Height));

        // Kept on a larger screen than this one (1280 x 1440): 90 % of its height, the kept shape, on the screen.
        File.WriteAllText(placement, """{"x":2000,"y":100,"width":600,"height":3000,"fullscreen":false}""");
        var fitted = Screenshots(data, ["title+1s"])[0];
        Assert.Equal((259, 1296), (fitted.Width, fitted.Height));
        var kept = JsonNode.Parse(File.ReadAllText(placement))!;
        Assert.InRange(kept["x"]!.GetValue<int>(), 0, 1280 - 259);
        Assert.InRange(kept["y"]!.GetValue<int>(), 0, 1440 - 1296);
    }
}
