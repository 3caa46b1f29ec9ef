/*
 * Starts the game once per case with a language set by the locale, ZORBANI_LANG or the command
 * line, then reads the choice back from the run's log.
 */
namespace Zorbani.Desktop.Tests.Window;

/// <summary>The language a real run starts in: the system's locale, ZORBANI_LANG, and "--lang" over both.</summary>
public sealed class LanguageWindowTests(VirtualScreen screen) : WindowTest(screen)
{
    /// <summary>
    /// With only LANG set, the run's own language is logged as "none" and the system's is shown; in
    /// the other rows the run's own wins.
    /// </summary>
    [WindowTheory]
    [InlineData("en", "ko", "en", "", "--lang", "en")]
    [InlineData("en", "ko", "en", "ZORBANI_LANG=en")]
    [InlineData("en", "en", "none", "LANG=en_US.UTF-8")]
    [InlineData("ko", "en", "ko", "LANG=en_GB.UTF-8", "--lang=ko")]
    public void TheGameStartsInTheLanguageAskedFor(string shown, string system, string run, string variable, params string[] args)
    {
        var environment = new Dictionary<string, string>(StringComparer.Ordinal);
        // An empty variable adds nothing; otherwise the first '=' divides it, so
        // "LANG=en_US.UTF-8" gives LANG and en_US.UTF-8.
        if (variable.Length > 0)
        {
            environment[variable[..variable.IndexOf('=', StringComparison.Ordinal)]] = variable[(variable.IndexOf('=', StringComparison.Ordinal) + 1)..];
        }

        var shot = Path.Combine(WarmDataFolder(), "shot.png");
        var result = Play(environment, [.. args, "--data-dir", Path.GetDirectoryName(shot)!, "--screenshot", shot, "--after", "title"]);

        Assert.True(result.ExitCode == 0 && File.Exists(shot), "The run did not end with its screenshot: " + result);
        Assert.Contains($"[info] Texts in {shown} (the system's: {system}, this run's: {run})", result.Log, StringComparison.Ordinal);
    }
}
