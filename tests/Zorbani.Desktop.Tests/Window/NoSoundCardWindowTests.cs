using System.Text.RegularExpressions;

namespace Zorbani.Desktop.Tests.Window;

/// <summary>A machine without a sound card: one line says the game runs silent, and nothing else about audio is printed.</summary>
public sealed partial class NoSoundCardWindowTests : WindowTest
{
    private readonly VirtualScreen screen;

    public NoSoundCardWindowTests(VirtualScreen screen)
        : base(screen) => this.screen = screen;

    [WindowFact]
    public void WithoutADeviceOneLineSaysSoAndTheSoundLibrariesStayQuiet()
    {
        using var folder = new TempFolder("zorbani-no-sound");

        // An empty sound configuration: no default device, as on a machine without a card.
        var config = folder.File("alsa-none.conf");
        File.WriteAllText(config, "");
        var environment = new Dictionary<string, string>(screen.Environment) { ["ALSA_CONFIG_PATH"] = config };
        var shot = folder.File("shot.png");
        WarmCache.CopyInto(folder.File("data"), screen.Environment);

        var run = GameExecutable.Run(environment, TimeSpan.FromSeconds(120), "--data-dir", folder.File("data"), "--screenshot", shot, "--after", "title");

        Assert.True(run.ExitCode == 0 && File.Exists(shot), "The game did not run without sound: " + run);
        Assert.Single(NoDeviceLine().Matches(run.Log));
        Assert.DoesNotContain("ALSA", run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("AUDIO:", run.Output + run.Errors, StringComparison.Ordinal);
    }

    [GeneratedRegex(@"^\S+ \S+ \[info\] No audio device: the game runs silent$", RegexOptions.Multiline)]
    private static partial Regex NoDeviceLine();
}
